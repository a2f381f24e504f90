/*
 * Keeps frame tasks in a list and resumes them phase by phase. Start runs a task's first step at
 * once, and Resume then offers it each phase. Stopping only sets a flag; the list shrinks solely
 * at the end of EndOfFrame, so indexes hold while tasks run.
 */
namespace Kelo.Engine;

internal enum Phase
{
    FixedStep,
    Update,
    EndOfFrame,
}

/// <summary>Resumes a game's frame tasks in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<FrameTask> tasks = [];

    public int Count => tasks.Count(task => task.IsRunning);

    public FrameTask Start(IEnumerable<Wait> steps, Node node, object owner)
    {
        var task = new FrameTask(steps, node, owner);
        // Added before its first step, so tasks started by that step come after it.
        tasks.Add(task);
        task.Resume(null);
        return task;
    }

    public void StopAll(object owner)
    {
        foreach (var task in tasks.Where(task => task.Owner == owner))
        {
            task.Stop();
        }
    }

    public void Resume(Phase phase)
    {
        // The count is taken beforehand, so tasks started during this pass wait for the next one.
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            if (tasks[i].IsRunning)
            {
                tasks[i].Resume(phase);
            }
        }

        if (phase == Phase.EndOfFrame)
        {
            RemoveFinished();
        }
    }

    private void RemoveFinished()
    {
        int kept = 0;
        // Running tasks move down over finished ones, keeping their order. Count is read anew each
        // time, as a finally block run by Unwind may start a task.
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].IsRunning)
            {
                tasks[kept++] = tasks[i];
            }
            else
            {
                tasks[i].Unwind();
            }
        }

        tasks.RemoveRange(kept, tasks.Count - kept);
    }
}
