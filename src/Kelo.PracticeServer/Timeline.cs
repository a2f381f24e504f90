namespace Kelo.PracticeServer;

/// <summary>What a routine waits for: some seconds, cut short once a condition holds.</summary>
public readonly record struct Pause(double Seconds, Func<bool>? Unless = null)
{
    public static Pause Until(Func<bool> condition) => new(double.PositiveInfinity, condition);
}

/// <summary>Runs the server's timed routines, which are iterators of <see cref="Pause"/>s, on the injected clock.</summary>
public sealed class Timeline(TimeProvider clock, Action<Exception> onFault)
{
    private readonly long startedAt = clock.GetTimestamp();
    private readonly List<Routine> routines = [];

    /// <summary>Seconds since the server started.</summary>
    public double Now => clock.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Starts a routine at the next tick; disposing the result stops it.</summary>
    /// <param name="onBroken">Runs soon after an exception has ended the routine.</param>
    public IDisposable Run(IEnumerable<Pause> steps, Action? onBroken = null)
    {
        routines.Add(new Routine(steps.GetEnumerator(), onBroken));
        return routines[^1];
    }

    public IDisposable After(double seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Pause> Steps()
        {
            yield return new Pause(seconds);
            action();
        }
    }

    public void Tick()
    {
        double now = Now;
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            try
            {
                routines[i].Resume(now);
            }
            catch (Exception fault)
            {
                routines[i].Dispose();
                onFault(fault);
                if (routines[i].OnBroken is { } tidyUp)
                {
                    After(0, tidyUp);
                }
            }
        }

        routines.RemoveAll(static routine => routine.IsOver);
    }

    private sealed class Routine(IEnumerator<Pause> steps, Action? onBroken) : IDisposable
    {
        private double due;
        private Func<bool>? cutShort;

        public Action? OnBroken => onBroken;

        public bool IsOver { get; private set; }

        public void Resume(double now)
        {
            if (!IsOver && (now >= due || cutShort?.Invoke() == true))
            {
                bool goesOn = steps.MoveNext();
                IsOver |= !goesOn;
                (due, cutShort) = (now + steps.Current.Seconds, steps.Current.Unless);
            }
        }

        public void Dispose() => IsOver = true;
    }
}
