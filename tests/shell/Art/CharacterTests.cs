/*
 * Tests the animated characters from their declared motions to the poses and sprites on screen.
 * Most tests call Stage, which builds a world with one character in a sized rectangle, then set a
 * trigger, run frames and read the state, face or node transforms. Beside adds a second character
 * to the same rectangle, for comparison or extra load. Others build small designs and motions of
 * their own to check the rules for declaring them. Triggers take effect when a frame runs, so a
 * test runs one before it reads the result.
 */
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Shell.Tests.Art;

public class CharacterTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Names without an arm of their own fall through to the Chef, so a new character needs an arm
    /// here before test rows can use its name.
    /// </summary>
    private static CharacterKind KindOf(string name) => name switch
    {
        "Narrator" => Narrator.Kind,
        "Starfish" => Starfish.Kind,
        "MrRow" => MrRow.Kind,
        _ => Chef.Kind,
    };

    /// <summary>A character standing in a rectangle of its own on a fresh canvas.</summary>
    private static (World World, Character Character) Stage(string kind, Vector2? room = null)
    {
        var world = new World();
        var canvas = Ui.Canvas("Test");
        var spot = Node.CreateUI("Spot", canvas);
        spot.Rect.Place(Anchors.Center, room ?? new Vector2(240, 300));
        var character = KindOf(kind).Create(spot);
        // Callers read the state, sprites and scale straight after this, so the first frame has
        // already run.
        world.RunFrame(Frame);
        return (world, character);
    }

    /// <summary>Another character in the same rectangle and world.</summary>
    private static Character Beside(World world, Character first, string kind)
    {
        // Create is given no world, so the new nodes depend on the right one being current.
        world.MakeCurrent();
        return KindOf(kind).Create(first.Node.Parent!);
    }

    // The triggers the games' rules set, the state each starts and the state it settles in.
    [Theory]
    [InlineData("Narrator", "start", "Start", "Watch")]
    [InlineData("Narrator", "finish", "Finish", "Idle")]
    [InlineData("Narrator", "end", "End", "Idle")]
    [InlineData("Narrator", "point", "Point", "Idle")]
    [InlineData("Narrator", "win", "Win", "Cheer")]
    [InlineData("Narrator", "dance", "Dance", "Idle")]
    [InlineData("Narrator", "you", "You", "Idle")]
    [InlineData("Narrator", "their", "Their", "Idle")]
    [InlineData("Narrator", "happy", "Happy", "Idle")]
    [InlineData("Narrator", "sad", "Sad", "Idle")]
    [InlineData("Starfish", "Win", "Win", "Joy")]
    [InlineData("Starfish", "Fail", "Fail", "Glum")]
    [InlineData("Chef", "talk", "Talk", "Talk")]
    [InlineData("Chef", "leave", "Leave", "Gone")]
    [InlineData("Chef", "happy", "Happy", "Idle")]
    [InlineData("Chef", "sad", "Sad", "Idle")]
    [InlineData("MrRow", "think", "Think", "Think")]
    [InlineData("MrRow", "happy", "Happy", "Chuffed")]
    [InlineData("MrRow", "sad", "Sad", "Moping")]
    public void A_trigger_plays_its_state_then_settles(string kind, string trigger, string state, string settled)
    {
        var (world, character) = Stage(kind);
        Assert.Equal("Idle", character.State);
        character.SetTrigger(trigger);
        world.RunFrame(Frame);
        Assert.Equal(state, character.State);
        // The extra 0.1 s carries the run past the clip's end. The Chef's Talk and MrRow's Think
        // name the same state twice: they must still be playing then.
        world.RunFor(character.Animator.GetClipLength(state) + 0.1f);
        Assert.Equal(settled, character.State);
    }

    [Theory]
    [InlineData("Narrator")]
    [InlineData("Starfish")]
    [InlineData("Chef")]
    [InlineData("MrRow")]
    public void Idle_brings_every_part_back_from_any_state(string kind)
    {
        // One character only ever idles and serves as the reference; the other goes through each
        // motion in turn. A part that Idle failed to reset would differ between the two.
        var (world, still) = Stage(kind);
        var moved = Beside(world, still, kind);
        foreach (var state in moved.Kind.Motions.Select(m => m.Name))
        {
            // Starting part-way in, instead of at 0, catches the motion while its parts are away
            // from rest.
            moved.Animator.Play(state, 0.45f);
            world.RunFrame(Frame);
            moved.Animator.Play("Idle");
            // The reference restarts its Idle too, so both are at the same moment of it and Idle's
            // own movement doesn't count as a difference.
            still.Animator.Play("Idle");
            world.RunFrame(Frame);
            var a = Poses(still);
            var b = Poses(moved);
            foreach (var (path, pose) in a)
            {
                Assert.True(Vector2.Distance(pose.Position, b[path].Position) < 0.01f, $"{state} leaves {path} at {b[path].Position}.");
                Assert.True(MathF.Abs(pose.Rotation - b[path].Rotation) < 0.01f, $"{state} leaves {path} turned {b[path].Rotation}.");
                Assert.True(Vector2.Distance(pose.Scale, b[path].Scale) < 0.001f, $"{state} leaves {path} scaled {b[path].Scale}.");
            }
        }
    }

    [Fact]
    public void Idle_at_rest_does_not_hold_back_the_next_motion()
    {
        var (world, narrator) = Stage("Narrator");
        // This asks for Idle while already in Idle. If the request stayed pending, it could cut
        // off the motion asked for next, which must still be playing 0.3 s after its start.
        narrator.SetTrigger(CharacterKind.IdleTrigger);
        world.RunFor(0.5f);
        narrator.SetTrigger(Narrator.Sad);
        world.RunFor(0.3f);
        Assert.Equal("Sad", narrator.State);
    }

    [Fact]
    public void A_trigger_set_again_while_its_motion_plays_plays_it_once_more()
    {
        var (world, narrator) = Stage("Narrator");
        var length = narrator.Animator.GetClipLength("Point");
        narrator.SetTrigger(Narrator.Point);
        world.RunFor(length * 0.5f);
        narrator.SetTrigger(Narrator.Point);
        // For a clip of 1 s the trigger is set at 0 and 0.5 s. At 1.1 s the first play is over and
        // the second is about 0.1 s in, hence a normalized time below 0.5. A further full length
        // passes the end of the second play, and nothing is left waiting.
        world.RunFor(length * 0.5f + 0.1f);
        Assert.Equal("Point", narrator.State);
        Assert.InRange(narrator.Animator.CurrentState.NormalizedTime, 0f, 0.5f);
        world.RunFor(length);
        Assert.Equal("Idle", narrator.State);
    }

    [Theory]
    [InlineData("Narrator", "win", "joy", "Rig/Body/Face/Eyes", "-happy")]
    [InlineData("Narrator", "sad", "sad", "Rig/Body/Face/Mouth", "-frown")]
    [InlineData("Narrator", "start", "look", "Rig/Body/Face/Eyes", "-wide")]
    [InlineData("Starfish", "Fail", "shock", "Rig/Body/Face/Mouth", "-open")]
    [InlineData("Chef", "happy", "joy", "Rig/Body/Head/Mouth", "-grin")]
    [InlineData("MrRow", "think", "ponder", "Rig/Body/Face/Eyes", "-side")]
    public void The_clips_change_the_face(string kind, string trigger, string expression, string part, string look)
    {
        var (world, character) = Stage(kind);
        var slot = character.Node.Find(part)!.GetComponent<Image>()!;
        // The calm sprite's key is kept so that the end of the test can prove the very same
        // picture returns, not just some other look.
        var calm = slot.Sprite!.Key;
        character.SetTrigger(trigger);
        world.RunFrame(Frame);
        Assert.Equal(expression, character.Expression);
        Assert.EndsWith(look, slot.Sprite!.Key);
        // Idle doesn't wait for the motion to end: a single frame later the calm face must be
        // back.
        character.SetTrigger(CharacterKind.IdleTrigger);
        world.RunFrame(Frame);
        Assert.Equal(calm, slot.Sprite!.Key);
    }

    [Fact]
    public void A_trigger_with_a_choice_plays_the_motion_whose_range_holds_the_float_and_repeats_it_after_its_end()
    {
        var design = Starfish.Design;
        Motion Wave(string name, float turn) => new Motion(name, 0.5f).Key(0.25f, Pose.None.Turn("Rig/Body", turn));
        // Each number is the upper limit of its motion's range, and infinity closes the last one.
        // So -1 falls under -0.5 and plays Left, 0 falls under 0.5 and plays Both, and 1 is left
        // for Right.
        var kind = new CharacterKind(design, new Motion("Rest", 1f, loop: true))
            .On("Play", "Side", (-0.5f, Wave("Left", -20)), (0.5f, Wave("Both", 0)), (float.PositiveInfinity, Wave("Right", 20)));
        // The idle trigger comes with the kind itself; only "Play" was declared here.
        Assert.Equal(["idle", "Play"], kind.Triggers);
        var world = new World();
        var spot = Node.CreateUI("Spot", Ui.Canvas("Test"));
        var character = kind.Create(spot);
        world.RunFrame(Frame);
        // Each pass sets the trigger one frame after the last, while a 0.5 s motion is still
        // playing. A different motion takes over at once; only the same motion waits for its end.
        foreach (var (side, state) in new[] { (-1f, "Left"), (1f, "Right"), (0f, "Both") })
        {
            character.Animator.SetFloat("Side", side);
            character.SetTrigger("Play");
            world.RunFrame(Frame);
            Assert.Equal(state, character.State);
        }
        // Set again with the same side while its motion plays, it plays once more after the end.
        character.SetTrigger("Play");
        world.RunFrame(Frame);
        Assert.Equal("Both", character.State);
        // 36 frames are 0.6 s, longer than the 0.5 s motion, so a single play would be over by
        // now. Still being in Both shows the repeat has begun.
        for (var i = 0; i < 36; i++)
            world.RunFrame(Frame);
        Assert.Equal("Both", character.State);
        // The limits must rise from one choice to the next; 0.2 after 0.5 is refused while the
        // kind is being declared.
        Assert.Throws<ArgumentException>(() => new CharacterKind(design, new Motion("Rest", 1f, loop: true))
            .On("Play", "Side", (0.5f, Wave("A", 0)), (0.2f, Wave("B", 0)), (1f, Wave("C", 0))));
    }

    [Fact]
    public void A_motion_must_name_expressions_and_parts_the_character_has()
    {
        var design = new CharacterDesign("Probe", 100, 100).Group("Rig", 50, 100);
        var unknownFace = new CharacterKind(design, new Motion("Idle", 1, loop: true).Face(0, "grumpy"));
        // Motions are checked against the design when Controller is read, not when they are
        // declared, so building the faulty kind on the line above doesn't throw.
        Assert.Throws<InvalidOperationException>(() => unknownFace.Controller);
        var unknownPart = new CharacterKind(design, new Motion("Idle", 1, loop: true).Key(0.5f, Pose.None.Turn("Rig/Tail", 10)));
        Assert.Throws<InvalidOperationException>(() => unknownPart.Controller);
        // An expression, by contrast, is checked as it is declared: "Rig" is a bare group with no
        // look called "Wide".
        Assert.Throws<ArgumentException>(() => design.Expression("grin", ("Rig", "Wide")));
    }

    [Fact]
    public void Every_copy_shares_pictures_painted_once_by_key()
    {
        var (_, first) = Stage("Narrator");
        // The first character has caused its painting by now. The second stands in a new world,
        // yet must add nothing, so the cache outlives a single world.
        var painted = SpriteCache.Count;
        var (_, second) = Stage("Narrator");
        Assert.Equal(painted, SpriteCache.Count);
        var a = first.Node.GetComponentsInChildren<Image>().Select(i => i.Sprite!).ToList();
        var b = second.Node.GetComponentsInChildren<Image>().Select(i => i.Sprite!).ToList();
        Assert.Equal(a.Count, b.Count);
        for (var i = 0; i < a.Count; i++)
        {
            // Images are paired by their order in the tree, which is the same for two copies of
            // one kind. The check is for the same object, not an equal picture.
            Assert.Same(a[i], b[i]);
            Assert.StartsWith("art/char/narrator/", a[i].Key);
        }
        var skin = Narrator.Kind.Design.Sprite("Rig/Body/Skin");
        Assert.Same(skin, Narrator.Kind.Design.Sprite("Rig/Body/Skin"));
        Assert.True(SpriteChecks.OpaquePixels(skin) > skin.Texture.Width * skin.Texture.Height / 2, "The body is painted.");
    }

    [Fact]
    public void The_looks_of_every_character_are_distinct_pictures()
    {
        foreach (var kind in new[] { Narrator.Kind, Starfish.Kind, Chef.Kind, MrRow.Kind })
        {
            var sprites = kind.Design.Sprites();
            // Pictures are cached by key, so two looks sharing a key would show the same picture.
            Assert.Equal(sprites.Count, sprites.Select(s => s.Key).Distinct().Count());
            Assert.All(sprites, s => Assert.True(SpriteChecks.OpaquePixels(s) > 0, $"{s.Key} is empty."));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_real_time_it_goes_on_while_the_game_is_paused(bool realTime)
    {
        var (world, narrator) = Stage("Narrator");
        narrator.RealTime = realTime;
        world.Time.TimeScale = 0f;
        narrator.SetTrigger(Narrator.Win);
        world.RunFor(0.4f);
        var rig = narrator.Node.Find("Rig")!.Transform.LocalPosition.Y;
        // The trigger is taken in both cases, even with game time stopped. What differs is
        // progress: on real time the jump has lifted the rig, otherwise the clip stays at 0.
        Assert.Equal("Win", narrator.State);
        if (realTime)
            Assert.True(rig > 20f, $"In the air at {rig}.");
        else
            Assert.Equal(0f, narrator.Animator.CurrentState.NormalizedTime);
    }

    [Theory]
    [InlineData(240, 300)]
    [InlineData(120, 600)]
    [InlineData(600, 170)]
    public void The_character_is_as_large_as_fits_its_rectangle_and_stands_on_its_bottom(float width, float height)
    {
        var (world, narrator) = Stage("Narrator", new Vector2(width, height));
        var size = Narrator.Kind.Design.Size;
        // The smaller ratio decides, so the character keeps its proportions and neither side
        // sticks out of the rectangle.
        var scale = MathF.Min(width / size.X, height / size.Y);
        Assert.Equal(scale, narrator.Node.Transform.LocalScale.X, 3);
        // Doubling both sides doubles the smaller ratio too, whichever side it came from. The
        // scale must follow a later resize within one frame.
        narrator.Node.Parent!.Rect.SetSize(width * 2, height * 2);
        world.RunFrame(Frame);
        Assert.Equal(scale * 2, narrator.Node.Transform.LocalScale.X, 3);
        var feet = narrator.Node.Parent.Transform.InverseTransformPoint(narrator.Node.Transform.Position);
        // The rectangle's origin is its centre and its height is now 2 x height, so its bottom
        // lies at -height. For 240 x 300 that is 600 high with the feet at -300.
        Assert.Equal(new Vector2(0, -height), feet);
    }

    [Fact]
    public void A_motion_keys_only_what_it_moves_and_a_loop_comes_back_to_its_start()
    {
        // Group points are measured downwards from the top, while node positions go up: the arm at
        // 50 in a rig at 90 rests at 90 - 50 = 40.
        var design = new CharacterDesign("Probe", 100, 100).Group("Rig", 50, 90).Group("Rig/Arm", 30, 50);
        var sway = Pose.None.Turn("Rig", 30).Lift("Rig/Arm", 8);
        // Only the middle of the 2 s loop is keyed; the rest values at 0 and 2 s come from Build.
        // The joint list decides which tracks the clip gets.
        var clip = new Motion("Sway", 2f, loop: true).Key(1f, sway)
            .Build(design, [new Joint("Rig", AnimProperty.Rotation), new Joint("Rig/Arm", AnimProperty.PositionY),
                new Joint("Rig/Arm", AnimProperty.ScaleX)]);
        var turn = clip.Tracks.Single(t => t.Path == "Rig" && t.Property == AnimProperty.Rotation).Curve;
        Assert.Equal((0f, 30f, 0f), (turn.Evaluate(0), turn.Evaluate(1), turn.Evaluate(2)));
        var lift = clip.Tracks.Single(t => t.Property == AnimProperty.PositionY).Curve;
        // Arm rests 40 above the rig's origin; the pose lifts it by 8.
        Assert.Equal((40f, 48f, 40f), (lift.Evaluate(0), lift.Evaluate(1), lift.Evaluate(2)));
        // A listed joint that the motion doesn't key still gets a track, held at its rest value,
        // here a scale of 1. Such tracks let a motion undo what another one moved.
        var untouched = clip.Tracks.Single(t => t.Property == AnimProperty.ScaleX).Curve;
        Assert.Equal((1f, 1f), (untouched.Evaluate(0), untouched.Evaluate(1.5f)));
    }

    [Fact]
    public void Playing_characters_allocate_nothing_per_frame()
    {
        var (world, narrator) = Stage("Narrator");
        var chef = Beside(world, narrator, "Chef");
        narrator.SetTrigger(Narrator.Dance);
        chef.SetTrigger(Chef.Talk);
        // This warm-up keeps what the first frames of each motion may allocate out of the
        // measurement.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            // The trigger is set inside the measured part, so taking it must not allocate either.
            narrator.SetTrigger(Narrator.Dance);
            world.RunFor(0.3f);
        }));
    }

    /// <summary>
    /// Collects the local pose of each node below the character, keyed by its path, such as
    /// "Rig/Body". The character's own node is left out, so two copies can be compared part by
    /// part. Siblings need distinct names, as a repeated path would overwrite the earlier pose.
    /// </summary>
    private static Dictionary<string, (Vector2 Position, float Rotation, Vector2 Scale)> Poses(Character character)
    {
        var poses = new Dictionary<string, (Vector2, float, Vector2)>();
        void Walk(Node node, string path)
        {
            foreach (var child in node.Children)
            {
                var p = path.Length == 0 ? child.Name : path + "/" + child.Name;
                poses[p] = (child.Transform.LocalPosition, child.Transform.LocalRotation, child.Transform.LocalScale);
                Walk(child, p);
            }
        }
        Walk(character.Node, "");
        return poses;
    }
}
