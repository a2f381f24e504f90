namespace Kelo.Engine;

/// <summary>What a frame task waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double duration = 0, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => new(WaitKind.Seconds);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }

    internal double Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tested at once, then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Waits for a task that runs by itself.</summary>
    public static Wait For(FrameTask task) => Until(() => !task.IsRunning);

    /// <summary>Runs the steps as part of the waiting task, so that they stop with it.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
    Nested,
}
