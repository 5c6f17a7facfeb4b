/*
 * Pins when the engine calls component hooks, steps routines and delayed invokes, and swaps
 * scenes. Nested components append what happens to them to a list; a test drives a World frame by
 * frame and compares that list with the expected order. Nodes are given no world, so each test
 * builds its World before its first Node. Frame lengths are passed in by hand, so a wait ends
 * after a known number of frames.
 */
using System.Collections;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var world = new World();
        var probe = new Node("a").AddComponent<Probe>();
        // AddComponent on a visible node has run Awake and OnEnable before it returns; Start waits
        // for the first frame.
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);

        world.RunFrame(0.016f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], probe.Calls);

        // Cleared so that the last two entries can only come from the second frame, where
        // OnDisable has to precede OnDestroy.
        probe.Calls.Clear();
        var destroyer = new Node("b").AddComponent<DestroyOnUpdate>();
        destroyer.Target = probe.Node;
        world.RunFrame(0.016f);
        Assert.False(probe.Node.IsAlive);
        Assert.Equal("OnDestroy", probe.Calls[^1]);
        Assert.Equal("OnDisable", probe.Calls[^2]);
    }

    private sealed class DestroyOnUpdate : Component
    {
        public Node? Target { get; set; }
        protected internal override void Update()
        {
            // Target is cleared after the first Destroy, so a later Update returns here.
            if (Target is null)
                return;
            Target.Destroy();
            Assert.True(Target.IsAlive, "destroy takes effect at the end of the frame");
            Target = null;
        }
    }

    [Fact]
    public void A_hidden_node_wakes_its_components_when_first_shown()
    {
        var world = new World();
        var parent = new Node("p");
        parent.SetActive(false);
        var probe = new Node("c", parent).AddComponent<Probe>();
        world.RunFrame(0.016f);
        // Under a hidden parent even Awake is held back, and the frame calls nothing.
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        world.RunFrame(0.016f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], probe.Calls);
        // Hiding calls OnDisable inside SetActive; no frame runs before the check.
        parent.SetActive(false);
        Assert.Equal("OnDisable", probe.Calls[^1]);
    }

    private sealed class Stepper : Component
    {
        public List<string> Steps { get; } = new();
        public IEnumerator Run()
        {
            Steps.Add("first");
            // A null resumes on the next frame. The wait below counts 0.5 s of game time, which
            // RunFor(0.6f, 0.1f) gets past.
            yield return null;
            Steps.Add("next frame");
            yield return Wait.Seconds(0.5f);
            Steps.Add("after wait");
        }

        public void Mark() => Steps.Add("invoked");
    }

    [Fact]
    public void Routines_step_at_once_stop_on_hide_and_invokes_survive_stop_all()
    {
        var world = new World();
        var s = new Node("s").AddComponent<Stepper>();
        s.StartRoutine(s.Run());
        Assert.Equal(["first"], s.Steps);
        world.RunFrame(0.1f);
        Assert.Equal(["first", "next frame"], s.Steps);
        world.RunFor(0.6f, 0.1f);
        Assert.Equal("after wait", s.Steps[^1]);

        s.Steps.Clear();
        s.StartRoutine(s.Run());
        // The invoke is kept apart from routines: StopAllRoutines ends Run after its first step,
        // yet Mark still fires at 0.2 s, with the node hidden.
        s.Invoke(nameof(Stepper.Mark), 0.2f);
        s.StopAllRoutines();
        s.Node.SetActive(false);
        world.RunFor(1f, 0.1f);
        Assert.Equal(["first", "invoked"], s.Steps);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_but_not_real_time_waits()
    {
        var world = new World();
        var s = new Node("s").AddComponent<Stepper>();
        var done = new List<string>();
        IEnumerator Game() { yield return Wait.Seconds(0.3f); done.Add("game"); }
        IEnumerator Real() { yield return Wait.RealSeconds(0.3f); done.Add("real"); }
        s.StartRoutine(Game());
        s.StartRoutine(Real());
        // At scale 0 a second of frames adds nothing to the game wait. Its whole 0.3 s is still to
        // run when the scale returns to 1, and the 0.5 s run then covers it.
        world.Time.TimeScale = 0;
        world.RunFor(1f, 0.05f);
        Assert.Equal(["real"], done);
        world.Time.TimeScale = 1;
        world.RunFor(0.5f, 0.05f);
        Assert.Equal(["real", "game"], done);
    }

    [Fact]
    public void Scene_load_replaces_objects_keeps_survivors_and_resets_time_scale()
    {
        var registry = new SceneRegistry();
        registry.Register("One", _ => new Node("one"));
        registry.Register("Two", _ => new Node("two"));
        var world = new World(registry);
        world.Scenes.LoadNow("One");
        var keeper = new Node("keeper");
        keeper.KeepAcrossScenes();
        world.Time.TimeScale = 0;
        // Load only queues the scene: "one" can still be found until the next frame makes the
        // swap, even at time scale 0.
        Scenes.Load("Two");
        Assert.NotNull(world.FindNode("one"));
        world.RunFrame(0.016f);
        Assert.Null(world.FindNode("one"));
        Assert.NotNull(world.FindNode("two"));
        Assert.True(keeper.IsAlive);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal("Two", Scenes.Active);
    }
}
