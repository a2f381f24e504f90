namespace Kelo.Engine;

/// <summary>Plays the clip of its current state. A state without a clip leaves the pose as it is.</summary>
public sealed class Animator<TState>(TState initial = default) : Component
    where TState : struct
{
    private readonly Dictionary<TState, Clip> clips = [];
    private Clip? playing;
    private double elapsed;
    private int nextEvent;

    public float Speed { get; set; } = 1;

    /// <summary>Changing the state first brings a one-off clip to its end, so none of its events is lost.</summary>
    public TState State
    {
        get;
        set
        {
            if (EqualityComparer<TState>.Default.Equals(field, value))
            {
                return;
            }

            if (playing is { Loops: false })
            {
                Show(1);
            }

            field = value;
            Play();
        }
    } = initial;

    public Clip this[TState state]
    {
        set => clips[state] = value;
    }

    protected override void OnCreate() => Play();

    protected internal override void OnUpdate()
    {
        if (playing is { } clip)
        {
            elapsed += Game.FrameSeconds * Speed;
            Show((float)Math.Min(1, elapsed / clip.Seconds));
        }
    }

    private void Play()
    {
        (playing, elapsed, nextEvent) = (clips.GetValueOrDefault(State), 0, 0);
        Show(0);
    }

    private void Show(float progress)
    {
        if (playing is not { } clip)
        {
            return;
        }

        clip.Pose(progress);

        // An event may change the state, which replaces the clip.
        while (ReferenceEquals(playing, clip) && nextEvent < clip.Events.Count && clip.Events[nextEvent].At <= progress)
        {
            clip.Events[nextEvent++].Raise();
        }

        if (progress >= 1 && ReferenceEquals(playing, clip))
        {
            (playing, elapsed, nextEvent) = (clip.Loops ? clip : null, 0, 0);
        }
    }
}
