/*
 * Checks the animator from clip to node: events, tracks, state changes, rebinding and playback
 * time, plus the clip player and camera shake built on clips. Most tests put clips into an
 * AnimatorController and pass it to Build, which adds a Receiver and an Animator to one node.
 * Setting the controller binds events to methods and tracks to child nodes, so the receiver and
 * the children must exist by then. Frames then advance the playback, and the tests read the
 * receiver's log, the node's transform or CurrentState.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Motion;

public class AnimatorTests
{
    private sealed class Receiver : Component
    {
        public List<string> Log { get; } = new();
        public void A() => Log.Add("A");
        public void B() => Log.Add("B");
        public void C() => Log.Add("C");
        /// <summary>
        /// Private on purpose of the binding check: an event reaches a handler by name, whatever
        /// its access.
        /// </summary>
        private void Count(int n) => Log.Add($"Count {n}");
        public void Say(string text) => Log.Add($"Say {text}");
        public void Point(Node node) => Log.Add($"Point {node.Name}");
    }

    /// <summary>
    /// The Receiver is added before the controller is set, because binding looks up the event
    /// methods on the node and throws if one is missing. Callers that animate children pass in a
    /// node whose tree is already built.
    /// </summary>
    private static (World world, Animator animator, Receiver receiver) Build(AnimatorController controller, Node? node = null)
    {
        node ??= new Node("actor");
        var receiver = node.AddComponent<Receiver>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        return (node.World, animator, receiver);
    }

    private static AnimatorController OneState(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("Main", clip);
        return controller;
    }

    /// <summary>
    /// X rises evenly from 0 to 10 over one second, so ten times the playback position can be read
    /// straight from the node. The events sit at the start, the middle and the end.
    /// </summary>
    private static AnimationClip Walk(bool loop = true) =>
        new AnimationClip("Walk", 1f, loop).Event(0f, "A").Event(0.5f, "B").Event(1f, "C")
            .Curve("", AnimProperty.PositionX, new Keyframe(0, 0, KeyInterpolation.Linear), new Keyframe(1, 10, KeyInterpolation.Linear));

    /// <summary>
    /// At 2.25 s two loops and the A of the third have passed, but not its B at 2.5 s. The second
    /// case covers 25 * 0.1 = 2.5 s in a single frame and must still fire everything on the way,
    /// including the B that lies exactly on the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.25f, "A B C A B C A")]
    [InlineData(25f, 0.1f, "A B C A B C A B")]
    public void Events_fire_once_each_time_playback_passes_them_in_order(float timeScale, float seconds, string expected)
    {
        var world = new World();
        var (_, _, receiver) = Build(OneState(Walk()));
        world.Time.TimeScale = timeScale;
        world.RunFor(seconds, 0.1f);
        Assert.Equal(expected, string.Join(" ", receiver.Log));
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_end_event_once_and_holds_its_last_pose()
    {
        var world = new World();
        var (_, animator, receiver) = Build(OneState(Walk(loop: false)));
        world.RunFor(3f, 0.1f);
        Assert.Equal(["A", "B", "C"], receiver.Log);
        // The clip ended after 1 s of the 3 s run; X stays at the last key instead of going back
        // to 0.
        Assert.Equal(10f, animator.Transform.LocalPosition.X);
        Assert.True(animator.CurrentState.NormalizedTime >= 1f);
    }

    [Fact]
    public void Events_pass_int_string_and_node_arguments()
    {
        var world = new World();
        var marker = new Node("marker");
        // Two events share the time 0.2 and fire in the order they were added.
        var clip = new AnimationClip("Talk", 0.3f).Event(0.1f, "Count", 3).Event(0.2f, "Say", "hi").Event(0.2f, "Point", marker);
        var (_, _, receiver) = Build(OneState(clip));
        world.RunFor(0.5f, 0.1f);
        Assert.Equal(["Count 3", "Say hi", "Point marker"], receiver.Log);
    }

    /// <summary>
    /// The error comes while the controller is being set, long before playback could reach the
    /// event at 0.5 s. Its message names the missing method, or the signature that does not fit the
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("Missing", null, "Missing")]
    [InlineData("Count", "three", "Count(Int32)")]
    [InlineData("A", 1, "A()")]
    public void An_event_without_a_fitting_method_fails_when_the_controller_is_set(string method, object? argument, string mentioned)
    {
        _ = new World();
        var clip = new AnimationClip("Bad", 1f).Event(0.5f, method, argument);
        var error = Assert.Throws<InvalidOperationException>(() => Build(OneState(clip)));
        Assert.Contains(mentioned, error.Message);
    }

    [Fact]
    public void A_track_on_a_missing_child_fails_when_the_controller_is_set()
    {
        _ = new World();
        // A track path is relative to the animator's node, with an empty path for the node itself.
        // This actor has no children, so the path cannot be resolved.
        var clip = new AnimationClip("Arm", 1f).Curve("Body/Arm", AnimProperty.Rotation, new Keyframe(0, 0));
        var error = Assert.Throws<InvalidOperationException>(() => Build(OneState(clip)));
        Assert.Contains("Body/Arm", error.Message);
    }

    /// <summary>
    /// Idle is added first and so is the default state. Win lasts 0.5 s and goes back to Idle at
    /// exit time 1, which counts in clip lengths. Left needs both of its conditions; Lane2 can be
    /// entered from any state.
    /// </summary>
    private static AnimatorController IdleAndWin()
    {
        var controller = new AnimatorController().AddTrigger("win").AddBool("selected").AddFloat("dir").AddInt("lane");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Event(0f, "A"));
        controller.AddState("Win", new AnimationClip("WinClip", 0.5f).Event(0f, "B"));
        controller.AddState("Left", new AnimationClip("LeftClip", 1f, loop: true));
        controller.AddState("Lane2", new AnimationClip("Lane2Clip", 1f, loop: true));
        controller.AddTransition("Idle", "Win").OnTrigger("win");
        controller.AddTransition("Win", "Idle").AfterExitTime(1f);
        controller.AddTransition("Idle", "Left").WhenBool("selected", true).WhenLess("dir", -0.5f);
        controller.AddAnyStateTransition("Lane2").WhenEquals("lane", 2);
        return controller;
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_takes()
    {
        var world = new World();
        var (_, animator, receiver) = Build(IdleAndWin());
        world.RunFrame(0.1f);
        // Setting a trigger twice before a frame leaves one flag, not a count of two, so Win is
        // entered once.
        animator.SetTrigger("win");
        animator.SetTrigger("win");
        world.RunFrame(0.1f);
        Assert.Equal("Win", animator.CurrentState.Name);
        Assert.False(animator.GetTrigger("win"));
        // Win ends after 0.5 s and Idle starts afresh, which fires its A again. The further 0.5 s
        // stays short of Idle's next loop, so the log gets no fourth entry.
        world.RunFor(0.7f, 0.1f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        world.RunFor(0.5f, 0.1f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(["A", "B", "A"], receiver.Log);
    }

    [Fact]
    public void Bool_float_and_int_conditions_all_have_to_hold()
    {
        var world = new World();
        var (_, animator, _) = Build(IdleAndWin());
        animator.SetFloat("dir", -1f);
        world.RunFrame(0.1f);
        Assert.Equal("Idle", animator.CurrentState.Name);
        animator.SetBool("selected", true);
        world.RunFrame(0.1f);
        Assert.Equal("Left", animator.CurrentState.Name);
        animator.SetInteger("lane", 2);
        // The first frame takes the transition and already plays its 0.1 s in Lane2. The second
        // brings the time to 0.2; it would be 0.1 if the condition, which still holds, restarted
        // the state.
        world.RunFrame(0.1f);
        world.RunFrame(0.1f);
        Assert.Equal("Lane2", animator.CurrentState.Name);
        Assert.Equal(0.2f, animator.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void A_transition_with_neither_condition_nor_exit_time_is_refused()
    {
        _ = new World();
        var controller = IdleAndWin();
        controller.AddTransition("Left", "Idle");
        // AddTransition accepts the bare transition; the exception comes when Build sets the
        // controller.
        Assert.Throws<InvalidOperationException>(() => Build(controller));
    }

    [Fact]
    public void The_default_state_replays_when_shown_again_but_not_when_shown_twice()
    {
        var world = new World();
        var parent = new Node("parent");
        var (_, animator, receiver) = Build(OneState(Walk()), new Node("actor", parent));
        world.RunFor(0.4f, 0.1f);
        // The node is already shown, so this must change nothing: the next frame goes on from 4 to
        // 5 rather than restarting at 1.
        animator.Node.SetActive(true);
        world.RunFrame(0.1f);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);

        parent.SetActive(false);
        // Time spent hidden does not advance the clip. Showing the parent starts the default state
        // from 0, so a single frame puts X at 1 and fires A again.
        world.RunFor(0.3f, 0.1f);
        parent.SetActive(true);
        world.RunFrame(0.1f);
        Assert.Equal(1f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(["A", "B", "A"], receiver.Log);
    }

    [Fact]
    public void Rebind_restores_the_first_values_the_parameters_and_the_default_state()
    {
        var world = new World();
        var node = new Node("actor");
        // Set before the controller, since this is the position that Rebind has to bring back.
        node.Transform.LocalPosition = new Vector2(-3, 7);
        var (_, animator, _) = Build(IdleAndWin(), node);
        animator.AddComponent<Tint>();
        var controller = animator.Controller!;
        controller.AddState("Slide", Walk());
        // The state was added after the controller had been bound, so it is assigned again to bind
        // the new clip.
        animator.Controller = controller;
        // The second argument is a start position in clip lengths: 0.5 plus a frame of 0.1 s gives
        // 0.6, hence X = 6.
        animator.Play("Slide", 0.5f);
        animator.SetBool("selected", true);
        world.RunFrame(0.1f);
        Assert.Equal(6f, node.Transform.LocalPosition.X, 3);

        animator.Rebind();
        Assert.Equal(new Vector2(-3, 7), node.Transform.LocalPosition);
        Assert.False(animator.GetBool("selected"));
        Assert.Equal(new AnimatorStateInfo("Idle", 0f, 1f, true), animator.CurrentState);
        // Lengths are looked up by the clip's name, "WinClip", not by the state's name, "Win".
        Assert.Equal(0.5f, animator.GetClipLength("WinClip"));
    }

    [Fact]
    public void An_animator_on_real_time_goes_on_while_the_time_scale_is_0()
    {
        var world = new World();
        var (_, paused, _) = Build(OneState(Walk()));
        var (_, help, _) = Build(OneState(Walk()), new Node("help"));
        // Both animators play the same clip in the same world, so this setting alone decides which
        // one moves while game time stands still.
        help.UnscaledTime = true;
        world.Time.TimeScale = 0f;
        world.RunFor(0.5f, 0.1f);
        Assert.Equal(0f, paused.Transform.LocalPosition.X);
        Assert.Equal(5f, help.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Tracks_animate_colour_alpha_scale_and_visibility_of_children()
    {
        var world = new World();
        var root = new Node("root");
        var child = new Node("Child", root);
        var grand = new Node("Grand", child);
        var tint = child.AddComponent<Tint>();
        var group = grand.AddComponent<CanvasGroup>();
        var clip = new AnimationClip("Show", 1f)
            .Colors("Child", new ColorKey(0, Color.Black, KeyInterpolation.Linear), new ColorKey(1, Color.White, KeyInterpolation.Linear))
            .Curve("Child/Grand", AnimProperty.Alpha, new Keyframe(0, 1, KeyInterpolation.Linear), new Keyframe(1, 0, KeyInterpolation.Linear))
            .Curve("", AnimProperty.Scale, new Keyframe(0, 2, KeyInterpolation.Constant), new Keyframe(0.5f, 3))
            .Active("Child/Grand", (0f, true), (0.8f, false));
        Build(OneState(clip), root);
        // At 0.6 s the colour is 0.6 of the way to white and alpha is 1 - 0.6 = 0.4. The constant
        // scale key held 2 until 0.5 s and then jumped to 3. The node is hidden only from 0.8 s
        // on, which the next run passes.
        world.RunFor(0.6f, 0.1f);
        Assert.Equal(0.6f, tint.Color.R, 3);
        Assert.Equal(0.4f, group.Alpha, 3);
        Assert.Equal(new Vector2(3, 3), root.Transform.LocalScale);
        Assert.True(grand.ActiveSelf);
        world.RunFor(0.3f, 0.1f);
        Assert.False(grand.ActiveSelf);
    }

    [Fact]
    public void The_clip_player_plays_named_clips_to_their_end()
    {
        var world = new World();
        var node = new Node("pop");
        var receiver = node.AddComponent<Receiver>();
        var player = node.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip("Pop", 0.3f).Curve("", AnimProperty.Scale, new Keyframe(0, 0), new Keyframe(0.3f, 1)).Event(0.3f, "C"));
        Assert.False(player.IsPlaying);
        player.Play("Pop");
        world.RunFrame(0.1f);
        Assert.True(player.IsPlayingClip("Pop"));
        // The total of 0.4 s passes the end at 0.3 s. The player has to stop there, hold the last
        // key exactly and still fire the event that sits on the end.
        world.RunFor(0.3f, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector2.One, node.Transform.LocalScale);
        Assert.Equal(["C"], receiver.Log);
        Assert.Throws<ArgumentException>(() => player.Play("Nope"));
    }

    [Fact]
    public void Camera_shake_jitters_on_its_trigger_and_returns_exactly_to_rest()
    {
        var world = new World();
        var camera = new Node("Main Camera");
        camera.Transform.LocalPosition = new Vector2(1, 2);
        var animator = CameraShake.AddTo(camera, duration: 0.3f);
        world.RunFor(0.2f, 0.05f);
        Assert.Equal(new Vector2(1, 2), camera.Transform.LocalPosition);

        // The second round shows that the shake can be triggered again and that no offset builds
        // up from one shake to the next.
        for (var round = 0; round < 2; round++)
        {
            animator.SetTrigger(CameraShake.Trigger);
            var farthest = 0f;
            for (var i = 0; i < 6; i++)
            {
                world.RunFrame(0.05f);
                // The largest distance over six frames, which cover the 0.3 s of the shake, is
                // kept because a single frame may happen to lie close to rest.
                farthest = MathF.Max(farthest, Vector2.Distance(camera.Transform.LocalPosition, new Vector2(1, 2)));
            }
            Assert.True(farthest > 0.05f);
            world.RunFor(0.2f, 0.05f);
            Assert.Equal(new Vector2(1, 2), camera.Transform.LocalPosition);
            Assert.Equal("Idle", animator.CurrentState.Name);
        }
    }

    [Fact]
    public void Playing_animators_allocate_nothing_per_frame()
    {
        var world = new World();
        var (_, animator, receiver) = Build(IdleAndWin());
        animator.Controller!.AddState("Walk", Walk());
        // Assigned to itself so that the newly added Walk state is bound before it is played.
        animator.Controller = animator.Controller;
        animator.Play("Walk");
        // A warm-up before measuring. It stops at 0.5 s, ahead of the C event at 1 s.
        world.RunFor(0.5f, 0.1f);
        // Room for all the entries to come, so that growth of the log list is not counted as an
        // allocation by the animators.
        receiver.Log.Capacity = 64;
        IWorldSystem system = world.FindSystem<AnimatorSystem>()!;
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            // Updates the animator system directly, leaving the rest of a world frame out of the
            // measurement.
            for (var i = 0; i < 6; i++)
                system.Update();
        }));
        // C lies after the warm-up, so finding it shows that the measured updates really advanced
        // the clip and fired events.
        Assert.Contains("C", receiver.Log);
    }
}
