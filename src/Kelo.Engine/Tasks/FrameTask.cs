namespace Kelo.Engine;

/// <summary>A running iterator of <see cref="Wait"/>s.</summary>
public sealed class FrameTask
{
    // Waits are given as floats and decimals; without slack 0.1 s would take a seventh frame.
    private const double Slack = 1e-4;

    private readonly Stack<IEnumerator<Wait>> stack = new(2);
    private readonly Node node;
    private Wait wait;
    private double due;
    private long waitingSince;
    private bool isOver;

    internal FrameTask(IEnumerable<Wait> steps, Node node, object owner)
    {
        stack.Push(steps.GetEnumerator());
        this.node = node;
        Owner = owner;
    }

    public bool IsRunning => !isOver && !node.IsDestroyed;

    internal object Owner { get; }

    public void Stop() => isOver = true;

    /// <summary>Runs up to the next wait, if the present one ends in this phase. No phase means the first step.</summary>
    internal void Resume(Phase? phase)
    {
        try
        {
            if (phase is null || IsDue(phase.Value))
            {
                while (IsRunning && Step())
                {
                }
            }
        }
        catch (Exception fault)
        {
            Stop();
            node.Game.Report(fault);
        }
    }

    /// <summary>Runs the finally blocks of a task that was cut short.</summary>
    internal void Unwind()
    {
        while (stack.TryPop(out var steps))
        {
            node.Game.Guard(steps, static s => s.Dispose());
        }
    }

    private bool IsDue(Phase phase) => wait.Kind switch
    {
        WaitKind.EndOfFrame => phase == Phase.EndOfFrame,
        WaitKind.FixedStep => phase == Phase.FixedStep,
        _ when phase != Phase.Update || node.Game.Frame == waitingSince => false,
        WaitKind.Seconds => node.Game.Time + Slack >= due,
        WaitKind.RealSeconds => node.Game.RealTime + Slack >= due,
        _ => ((Func<bool>)wait.Subject!)(),
    };

    /// <returns>Whether the task can go straight on.</returns>
    private bool Step()
    {
        if (!stack.Peek().MoveNext())
        {
            stack.Pop().Dispose();
            isOver |= stack.Count == 0;
            return true;
        }

        wait = stack.Peek().Current;
        waitingSince = node.Game.Frame;
        due = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? node.Game.RealTime : node.Game.Time);
        if (wait.Subject is IEnumerable<Wait> nested)
        {
            stack.Push(nested.GetEnumerator());
            return true;
        }

        return wait.Subject is Func<bool> condition && condition();
    }
}
