/*
 * Checks how scenes, nodes, components and tasks live and end in a running game. A test builds a
 * scene through the Play harness, steps it by frames or simulated seconds, and compares the
 * collected text or frame numbers with an exact expected list, so both order and count matter.
 * Probe components and task callbacks write into the shared trace list. xUnit makes a new instance
 * of the class for each test, so that list starts empty.
 */
namespace Kelo.Tests.Engine;

public sealed class LifecycleTests
{
    private readonly List<string> trace = [];

    [Fact]
    public void All_creation_hooks_run_before_any_start_hook_and_an_inactive_node_starts_when_activated()
    {
        Node sleeper = null!;
        using var play = Play.InScene(scene =>
        {
            scene.Add(new Node()).Attach(new Probe("a", trace));
            (sleeper = scene.Add(new Node { Active = false })).Attach(new Probe("b", trace));
            scene.Attach(new Probe("c", trace));
        });
        // Node b is inactive yet is created with the others; being inactive holds back only its
        // start.
        Assert.Equal(["create a", "create b", "create c", "start a", "start c"], trace);

        sleeper.Active = true;
        play.Frames(1);
        Assert.Equal("start b", trace[^1]);
    }

    [Fact]
    public void The_last_scene_load_wins_and_only_persistent_components_stay_published()
    {
        using var play = Play.InScene(scene =>
        {
            Registry.Current.Publish(scene.Attach(new Probe("scene", trace)));
            // Publishing under Component rather than Probe gives the two probes separate keys, so
            // the lookups at the end can tell which one is gone.
            Registry.Current.Publish<Component>(scene.Game.Persistent.Add(new Node()).Attach(new Probe("kept", trace)));
        });
        play.Game.AddScene("One", _ => trace.Add("built one"));
        play.Game.AddScene("Two", _ => trace.Add("built two"));
        // Drops the creation and start entries so that what follows shows the scene change alone.
        trace.Clear();

        play.Game.LoadScene("One");
        play.Game.LoadScene("Two");
        // Loading is put off until the next frame, which is why the second request can replace the
        // first before "One" is built.
        Assert.Empty(trace);
        play.Frames(1);

        // The old scene is torn down before the new one is built, and "kept" is missing because
        // persistent nodes are not part of that teardown.
        Assert.Equal(["disable scene", "destroy scene", "built two"], trace);
        Assert.Null(play.Game.Registry.Find<Probe>());
        Assert.NotNull(play.Game.Registry.Find<Component>());
        Assert.Contains("scene Two", play.Rig.Log.ToString());
    }

    [Fact]
    public void Waits_take_their_frames_and_a_task_ends_with_its_owner()
    {
        using var play = Play.InScene(_ => { });
        var owner = play.Inside(() => play.Game.Scene.Add(new Node()));
        long start = play.Game.Frame;
        List<long> frames = [];

        owner.Run(Steps());
        play.Frames(200);
        owner.Destroy();
        play.Frames(100);

        // At 60 frames a second: a frame leads to 1, the end of that frame is still 1, 0.1 s adds
        // 6, 0.5 s adds 30, and 50 fixed steps add 60. The condition holds at 150. The next wait
        // would end at 210, but the owner is destroyed at 200, so no eighth entry appears.
        Assert.Equal([0, 1, 1, 7, 37, 97, 150], frames);
        Assert.Equal(["unwound"], trace);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits =
            [
                Wait.Frame, Wait.EndOfFrame, Wait.Seconds(0.1f), Wait.RealSeconds(0.5),
                Wait.For(Enumerable.Repeat(Wait.FixedStep, 50)), Wait.Until(() => play.Game.Frame - start == 150), Wait.Seconds(1), Wait.Frame,
            ];
            try
            {
                foreach (var wait in waits)
                {
                    frames.Add(play.Game.Frame - start);
                    yield return wait;
                }
            }
            finally
            {
                // Runs only if the iterator is disposed when its owner goes, since the loop never
                // reaches its end here.
                trace.Add("unwound");
            }
        }
    }

    [Fact]
    public void A_fault_ends_its_own_task_only_and_fails_the_harness_run()
    {
        using var play = Play.InScene(scene =>
        {
            scene.Run(Tween.After(0.1, () => throw new InvalidOperationException("boom")));
            scene.Run(Tween.After(0.1, () => trace.Add("the other ran")));
        });

        Assert.Contains("boom", Assert.Throws<HarnessFailure>(() => play.Seconds(1)).Message);
        Assert.Equal(["the other ran"], trace);
        // Must not throw: a fault that was reported once does not fail later runs.
        play.Seconds(1);
    }

    [Fact]
    public void An_interrupted_clip_still_raises_its_events()
    {
        var animator = new Animator<int> { [1] = new Clip(1, _ => { }) { Events = [(0.5f, () => trace.Add("half")), (1, () => trace.Add("end"))] } };
        using var play = Play.InScene(scene => scene.Attach(animator));

        animator.State = 1;
        play.Seconds(0.6);
        Assert.Equal(["half"], trace);

        // State 2 has no clip, so the change cuts clip 1 off at about 0.6 s. Its event at 1 is
        // still raised, and "half" is not raised again.
        animator.State = 2;
        play.Seconds(1);
        Assert.Equal(["half", "end"], trace);
    }

    /// <summary>
    /// Writes its hooks into the caller's list, so several probes share one timeline.
    /// </summary>
    private sealed class Probe(string name, List<string> trace) : Component
    {
        protected override void OnCreate() => trace.Add($"create {name}");

        protected override void OnStart() => trace.Add($"start {name}");

        protected override void OnDisable() => trace.Add($"disable {name}");

        protected override void OnDestroy() => trace.Add($"destroy {name}");
    }
}
