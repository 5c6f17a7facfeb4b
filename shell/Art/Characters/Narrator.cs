/*
 * Defines how the narrator moves and which trigger starts which motion, while the drawing, node
 * paths and expression names come from NarratorArt and NarratorFaces. Build first makes a few
 * reusable poses, then composes motions from them as timed keys, and last wires the motions to
 * triggers on one shared CharacterKind. A pose names only some joints, so much of the timing rests
 * on what a key leaves out. Start and Win run on into looping motions; the other triggered motions
 * close with a Rest key at their full length.
 */
using BrainGames.Engine;
using static BrainGames.Shell.Art.Characters.NarratorArt;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// The narrator, whose voice is the spoken feedback: it watches the show of a memory game ("start", then
/// "finish" or "end"), points as things arrive ("point"), cheers a win ("win"), dances to music ("dance"),
/// turns to whoever plays next ("you", "their") and reacts to praise and encouragement ("happy", "sad").
/// A game puts it in a rectangle with <see cref="Create"/> and sets these triggers on its animator.
/// </summary>
public static class Narrator
{
    public const string Start = "start";
    public const string Finish = "finish";
    public const string End = "end";
    public const string Point = "point";
    public const string Win = "win";
    public const string Dance = "dance";
    public const string You = "you";
    public const string Their = "their";
    public const string Happy = "happy";
    public const string Sad = "sad";

    public static CharacterKind Kind { get; } = Build();

    /// <summary>A narrator standing in <paramref name="parent"/>'s rectangle.</summary>
    public static Character Create(Node parent, string? name = null) => Kind.Create(parent, name);

    private static CharacterKind Build()
    {
        var rest = Pose.None;
        var breatheIn = rest.Scale(Body, 0.985f, 1.03f);
        var blinkShut = rest.Scale(Eyes, 1f, 0.08f);
        var blinkOpen = rest.Scale(Eyes, 1f, 1f);
        var squash = rest.Scale(Body, 1.1f, 0.88f).Scale(Shadow, 1.06f, 1f);
        var stretch = rest.Scale(Body, 0.93f, 1.09f);
        // Names Rig at 0 and Shadow at 1 on purpose: a key that left them out would not bring a
        // jump back to the ground.
        var land = rest.Scale(Body, 1.08f, 0.92f).Lift(Rig, 0).Scale(Shadow, 1f, 1f);
        // Unlike rest, which names no joint, this sets the body's scale to 1 and so ends a squash
        // or stretch at a chosen time.
        var upright = rest.Scale(Body, 1f, 1f);
        // The arms mirror each other: negative turns raise the left one, positive turns the right
        // one.
        var armsUp = rest.Turn(ArmL, -125).Turn(ArmR, 125);
        var armsOpen = rest.Turn(ArmL, -88).Turn(ArmR, 88);
        var watching = rest.Move(Face, 0, -7).Scale(Body, 1.01f, 0.985f).Turn(ArmL, -18).Turn(ArmR, 18);

        // The shadow shrinks with height: Air(66), the high jump in win, leaves it 1 - 66/140,
        // about 0.53 of its size. At 140 it would vanish, and above that the scale turns negative.
        Pose Air(float height) => rest.Lift(Rig, height).Scale(Shadow, 1f - height / 140f, 1f - height / 140f);

        var idle = new Motion("Idle", 3.6f, loop: true)
            .Face(0, NarratorFaces.Calm)
            .Key(0.9f, breatheIn.Turn(Antenna, 5).Turn(ArmL, -3).Turn(ArmR, 3))
            .Key(1.8f, upright.Turn(Antenna, 0).Turn(ArmL, 0).Turn(ArmR, 0))
            .Key(2.7f, breatheIn.Turn(Antenna, -5).Turn(ArmL, 3).Turn(ArmR, -3))
            .Key(2.1f, blinkOpen).Key(2.17f, blinkShut).Key(2.26f, blinkOpen);

        // Ends in the watching pose with the Watch face, exactly how watch begins, so the change
        // to the loop does not show.
        var start = new Motion("Start", 1.0f)
            .Face(0, NarratorFaces.Look)
            .Key(0.12f, squash)
            .Key(0.32f, stretch.And(Air(30)).Turn(ArmR, 132).Turn(ArmL, -30).Turn(Antenna, -12))
            .Key(0.52f, land.Turn(Antenna, 10))
            .Key(0.7f, upright.Turn(ArmR, 120).Turn(ArmL, -20).Turn(Antenna, -4))
            .Key(1.0f, watching.Turn(Antenna, 0))
            .Face(0.75f, NarratorFaces.Watch);

        // Move replaces the face offset held in watching, so at 0.6 the face stands at (2, -9),
        // not (2, -16).
        var watch = new Motion("Watch", 2.4f, loop: true)
            .Face(0, NarratorFaces.Watch)
            .Key(0, watching.Turn(Antenna, 0))
            .Key(0.6f, watching.Move(Face, 2, -9).Turn(Antenna, 4))
            .Key(1.2f, watching.Scale(Body, 1f, 1.005f).Turn(Antenna, 0))
            .Key(1.8f, watching.Move(Face, -2, -9).Turn(Antenna, -4))
            .Key(1.6f, blinkOpen).Key(1.67f, blinkShut).Key(1.76f, blinkOpen);

        // Opens from watching because it follows the show. The key at 0.15 names no arms, so they
        // swing straight from 18 degrees at the start to 88 at 0.38.
        var finish = new Motion("Finish", 1.3f)
            .Face(0, NarratorFaces.Joy)
            .Key(0, watching)
            .Key(0.15f, squash.Move(Face, 0, -2))
            .Key(0.38f, stretch.And(Air(22)).And(armsOpen).Move(Face, 0, 3))
            .Key(0.6f, land.And(armsOpen).Move(Face, 0, 0))
            .Key(0.9f, upright.And(armsOpen).Turn(Antenna, 6))
            .Rest(1.3f);

        // Two nods: the face goes down to -10, up to 3, down to -8 and up to 1, and the body
        // squashes a little with each dip.
        var end = new Motion("End", 1.3f)
            .Face(0, NarratorFaces.Proud)
            .Key(0, watching)
            .Key(0.22f, rest.Move(Face, 0, -10).Scale(Body, 1.04f, 0.96f).Turn(ArmL, -30).Turn(ArmR, 30))
            .Key(0.44f, rest.Move(Face, 0, 3).Scale(Body, 0.98f, 1.02f).Turn(ArmL, -45).Turn(ArmR, 45).Turn(Antenna, -8))
            .Key(0.66f, rest.Move(Face, 0, -8).Scale(Body, 1.03f, 0.97f).Turn(Antenna, 6))
            .Key(0.9f, rest.Move(Face, 0, 1).Scale(Body, 1f, 1f).Turn(ArmL, -20).Turn(ArmR, 20))
            .Rest(1.3f);

        var point = new Motion("Point", 0.8f)
            .Face(0, NarratorFaces.Eager)
            .Key(0.12f, rest.Turn(Body, -7).Turn(ArmR, 100).Move(Face, 9, 2).Turn(Antenna, 10))
            .Key(0.55f, rest.Turn(Body, -6).Turn(ArmR, 96).Move(Face, 8, 2).Turn(Antenna, -4))
            .Rest(0.8f);

        // Two jumps, the second about half as high (66, then 34). It finishes on the ground with
        // the arms up, the pose in which cheer starts.
        var win = new Motion("Win", 1.8f)
            .Face(0, NarratorFaces.Joy)
            .Key(0.16f, squash.Turn(ArmL, 20).Turn(ArmR, -20))
            .Key(0.45f, stretch.And(Air(66)).And(armsUp).Turn(Antenna, -18))
            .Key(0.72f, land.And(armsUp).Turn(Antenna, 14))
            .Key(0.86f, upright.And(Air(0)).Turn(Antenna, 0))
            .Key(1.08f, stretch.And(Air(34)).Turn(ArmL, -140).Turn(ArmR, 140).Turn(Antenna, -10))
            .Key(1.32f, land.And(armsUp).Turn(Antenna, 8))
            .Key(1.5f, upright.And(armsUp).Turn(Antenna, 0))
            .Key(1.8f, upright.And(armsUp).And(Air(0)));

        // Each hop raises one arm further than the other, 142 against 108, and the second hop
        // swaps them and the lean.
        var cheer = new Motion("Cheer", 1.0f, loop: true)
            .Face(0, NarratorFaces.Joy)
            .Key(0, armsUp.And(Air(0)).Turn(Body, 0))
            .Key(0.25f, Air(12).Turn(ArmL, -142).Turn(ArmR, 108).Turn(Body, 4))
            .Key(0.5f, armsUp.And(Air(0)).Turn(Body, 0))
            .Key(0.75f, Air(12).Turn(ArmL, -108).Turn(ArmR, 142).Turn(Body, -4));

        // The key at 0.5 names both feet: FootL to set it down, and FootR at 0 so that its own
        // lift starts only then and not from the beginning.
        var dance = new Motion("Dance", 1.0f)
            .Face(0, NarratorFaces.Joy)
            .Key(0.25f, Air(10).Shift(Rig, -12).Turn(Body, 11).Turn(ArmL, -125).Turn(ArmR, 35).Lift(FootL, 12).Turn(Antenna, -14))
            .Key(0.5f, Air(0).Shift(Rig, 0).Turn(Body, 0).Turn(ArmL, -60).Turn(ArmR, 60).Lift(FootL, 0).Lift(FootR, 0).Turn(Antenna, 0))
            .Key(0.75f, Air(10).Shift(Rig, 12).Turn(Body, -11).Turn(ArmL, -35).Turn(ArmR, 125).Lift(FootR, 12).Turn(Antenna, 14))
            .Rest(1.0f);

        // The wave swings the right arm between 140 and 108. Body and face have the same values at
        // 0.2 and 0.8, and the keys between leave them alone.
        var you = new Motion("You", 1.3f)
            .Face(0, NarratorFaces.Proud)
            .Key(0.2f, rest.Turn(ArmR, 140).Turn(Body, -4).Move(Face, 5, -4))
            .Key(0.4f, rest.Turn(ArmR, 108))
            .Key(0.6f, rest.Turn(ArmR, 140))
            .Key(0.8f, rest.Turn(ArmR, 108).Turn(Body, -4).Move(Face, 5, -4))
            .Rest(1.3f);

        // The face returns to Calm at 1.35, shortly before the body comes to rest.
        var their = new Motion("Their", 1.5f)
            .Face(0, NarratorFaces.Think)
            .Key(0.25f, rest.Move(Face, -10, 6).Turn(Body, 6).Turn(ArmL, -25).Turn(ArmR, 30).Turn(Antenna, 12))
            .Key(1.1f, rest.Move(Face, -9, 7).Turn(Body, 5).Turn(ArmL, -25).Turn(ArmR, 26).Turn(Antenna, -6))
            .Rest(1.5f)
            .Face(1.35f, NarratorFaces.Calm);

        var happy = new Motion("Happy", 1.0f)
            .Face(0, NarratorFaces.Joy)
            .Key(0.12f, squash)
            .Key(0.32f, stretch.And(Air(36)).Turn(ArmL, -120).Turn(ArmR, 120).Turn(Antenna, -12))
            .Key(0.52f, land.Turn(ArmL, -90).Turn(ArmR, 90).Turn(Antenna, 10))
            .Key(0.7f, upright.Turn(Antenna, -4))
            .Rest(1.0f);

        // The slump is set at 0.3 and again at 1.1, so the keys between need only shake the head.
        var sad = new Motion("Sad", 1.7f)
            .Face(0, NarratorFaces.Sad)
            .Key(0.3f, rest.Scale(Body, 1.06f, 0.92f).Move(Face, 0, -10).Turn(ArmL, 12).Turn(ArmR, -12).Turn(Antenna, 32))
            .Key(0.6f, rest.Move(Face, -5, -10))
            .Key(0.85f, rest.Move(Face, 5, -10))
            .Key(1.1f, rest.Move(Face, -3, -10).Scale(Body, 1.06f, 0.92f).Turn(ArmL, 12).Turn(ArmR, -12).Turn(Antenna, 28))
            .Rest(1.7f);

        // On takes the follow-up by its name and Then adds the motion that bears it; using the
        // Name property keeps the two in step.
        return new CharacterKind(Design, idle)
            .On(Start, start, then: watch.Name)
            .Then(watch)
            .On(Finish, finish)
            .On(End, end)
            .On(Point, point)
            .On(Win, win, then: cheer.Name)
            .Then(cheer)
            .On(Dance, dance)
            .On(You, you)
            .On(Their, their)
            .On(Happy, happy)
            .On(Sad, sad);
    }
}
