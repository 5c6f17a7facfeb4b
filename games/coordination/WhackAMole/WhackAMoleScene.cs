/*
 * Builds the node tree of whack-a-mole in code and wires it into the game manager and the tutorial
 * script. Build hands its callbacks to the shared scene builder: Setup fills the playing side with
 * the HUD, nine holes and effects, while BuildDemo and DemoClip make the demonstration. HoleView
 * draws the holes of both, and Hole adds the controller, animator, bursts and tap area that only
 * the game's holes need. Clips and lookups reach nodes by path, so node names here must match the
 * paths in WH_HoleAnimations. Setup looks up the demonstration's mole, so the demonstration has to
 * exist before Setup runs.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>
/// The whack-a-mole scene: the count of hits against the target with its bar at the top, the field of nine
/// holes under it (those in play shown), and the tutorial's two holes, a mole to hit and a stump to leave.
/// </summary>
public static class WhackAMoleScene
{
    /// <summary>
    /// Shared by the card and the field below it: Setup keeps this height plus 16 units, 136 in
    /// all, free of holes.
    /// </summary>
    private const float HudHeight = 120f;
    /// <summary>
    /// Each name serves both as a node's name and as the start of a path in Setup or DemoClip, so
    /// the two uses cannot drift apart.
    /// </summary>
    private const string DemoMole = "DemoMole", DemoStump = "DemoStump", DemoCross = "DemoCross";
    /// <summary>
    /// With holes 200 units wide, centres at -132 and 132 leave a gap of 64 between the two.
    /// </summary>
    private static readonly Vector2 MoleAt = new(-132, -10), StumpAt = new(132, -10);

    public static void Build(World world) =>
        FreeScene.Build<WH_GameManager, WH_TutorialScript>(Game.WhackAMole, WH_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(WH_GameManager game, FreeSceneParts parts)
    {
        game.musicLoop = GameSounds.Music(Game.WhackAMole);
        game.bonkTopo = SoundKit.Effect(Sfx.MoleHit);
        game.bonkMadera = SoundKit.Effect(Sfx.WoodHit);
        (game.logrado, game.total, game.bar) = Hud(parts.Play, parts.Accent);
        // The shake moves this group, stretched over the play area, so it comes back to rest wherever it belongs.
        var shaker = Ui.Group(parts.Play, "Shaker");
        // The field hangs under the shaker while the HUD and confetti hang under the play area, so
        // a stump hit shakes the holes but not the count.
        var field = Node.CreateUI("Field", shaker);
        field.Rect.Stretch(0, 0, 0, HudHeight + 16);
        game.holesArea = field;
        // All nine are built whatever the level, because the manager only switches them on or off:
        // level index 0 shows the first three, index 6 and up all nine.
        for (var i = 0; i < WH_Level.MaxHoles; i++)
            game.holes.Add(Hole(field, i));
        game.cameraShake = CameraShake.AddTo(shaker, 0.3f, 16f);
        game.VictoryEffect = GameEffects.Confetti(parts.Play);
        var script = parts.Tutorial.Script.RequireComponent<WH_TutorialScript>();
        // The path ends in the design's name because the mole is created without a name of its
        // own; a renamed node along the way makes this lookup fail.
        script.mole = parts.TutorialDemo.Find(DemoMole + "/" + WH_HoleAnimations.MolePath + "/" + WH_Mole.Design.Name)!.RequireComponent<Character>();
    }

    // The count of hits, its target and the bar between them, on a card across the top of the play area.
    private static (Label Hits, Label Target, IFillable Bar) Hud(Node play, Color accent)
    {
        var card = GamePieces.Card(play, "Hud");
        card.RaycastTarget = false;
        card.Rect.StretchWidth(HudHeight, 0, anchorY: 1f);
        // Moves the card down by half its height, 60 units, so that it hangs below the top edge
        // instead of straddling it.
        card.Rect.AnchoredPosition = new Vector2(0, -HudHeight / 2);
        var head = Ui.Image(card.Node, WH_Art.MoleHead(), size: new Vector2(84, 77), name: "MoleHead");
        head.RaycastTarget = false;
        head.Rect.Place(Anchors.Left, new Vector2(84, 77), new Vector2(24, 4));
        // The row is laid out by hand from the left: hits take 118 to 214, the slash 214 to 244,
        // the target 250 to 346, and the bar starts at 360. Widening one means moving those after
        // it.
        var hits = Count(card.Node, "logrado", Palette.Darken(accent, 0.2f), Anchors.Left, new Vector2(118, 0));
        var slash = Count(card.Node, "Slash", Palette.TextMuted, Anchors.Left, new Vector2(214, 0));
        slash.Text = "/";
        slash.Rect.SizeDelta = new Vector2(30, 70);
        var target = Count(card.Node, "total", Palette.TextDark, Anchors.Left, new Vector2(250, 0));
        var bar = MenuStyle.Bar(card.Node, accent, "Bar");
        // The stretch goes to the parent of the returned node, since the returned part is the
        // filling whose amount the manager sets.
        bar.Node.Parent!.Rect.Stretch(360, 40, 32, 40);
        return (hits, target, bar);
    }

    private static Label Count(Node parent, string name, Color colour, Vector2 anchor, Vector2 at)
    {
        var label = Ui.Label(parent, "0", 56, colour, bold: true, name: name);
        label.Rect.Place(anchor, new Vector2(96, 70), at);
        // Longer numbers shrink from 56 down to 30 to stay in the 96-unit box rather than wrap or
        // run into the neighbour.
        label.AutoSize = true;
        label.MaxSize = 56;
        label.MinSize = 30;
        label.Wrap = false;
        return label;
    }

    /// <summary>A hole of the field: its mound, the pop-ups that rise behind the mound's lip, their effects and its tap area.</summary>
    public static WH_HoleController Hole(Node field, int index)
    {
        var (node, mole) = HoleView(field, "Hole_" + index);
        var hole = node.AddComponent<WH_HoleController>();
        hole.mole = mole;
        // These are the same clips the animator's controller plays. The hole reads their lengths
        // to decide when it is free again, so a different clip here would put its timing out of
        // step with the picture.
        hole.appearTopoAnim = WH_HoleAnimations.appearTopoAnim;
        hole.appearToconAnim = WH_HoleAnimations.appearToconAnim;
        hole.hitTopoAnim = WH_HoleAnimations.hitTopoAnim;
        hole.hitToconAnim = WH_HoleAnimations.hitToconAnim;
        hole.hideTopoAnim = WH_HoleAnimations.hideTopoAnim;
        hole.hideToconAnim = WH_HoleAnimations.hideToconAnim;
        var centre = new Vector2(0, WH_HoleController.Size.Y * 0.1f);
        hole.hitParticles = Burst(node, "HitParticles", FxArt.Sparkle(), Palette.Gold, centre);
        hole.hitTocon = Burst(node, "HitTocon", WH_Art.Chip(), Palette.White, centre);
        // An invisible fill catches the pointer over the hole, as the mound, stump and lip
        // pictures let it through; the controller on the parent node then handles the tap.
        var touch = Ui.Fill(node, Color.Clear, "Touch");
        touch.RaycastTarget = true;
        var animator = node.AddComponent<Animator>();
        animator.Controller = WH_HoleAnimations.Controller;
        hole.holeAnim = animator;
        return hole;
    }

    /// <summary>The pictures of a hole, the pop-ups down; the game's holes and the tutorial's share them.</summary>
    private static (Node Hole, Character Mole) HoleView(Node parent, string name)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, WH_HoleController.Size);
        var moundSize = new Vector2(WH_Art.MoundWidth, WH_Art.MoundHeight);
        var moundLift = 10f;
        var mound = Ui.Image(node, WH_Art.Mound(), size: moundSize, name: "Mound");
        mound.RaycastTarget = false;
        mound.Rect.Place(Anchors.Bottom, moundSize, new Vector2(0, moundLift));
        var window = Node.CreateUI("Window", node);
        // The window's lower edge lies at the bottom of the mound's mouth: the lift, plus half the
        // mound's height, less the mouth's vertical radius. The clip cuts off whatever sinks below
        // that edge.
        var windowBottom = moundLift + WH_Art.MoundHeight / 2 - WH_Art.MouthRadiusY;
        window.Rect.Place(Anchors.Bottom, new Vector2(WH_HoleController.Size.X, WH_HoleController.Size.Y - windowBottom), new Vector2(0, windowBottom));
        window.AddComponent<RectClip>();
        var item = Node.CreateUI("Item", window);
        // Starts the pop-up at its lowered place, 147 + 12 = 159 units down, the same depth the
        // clips use, so nothing peeps out before the first animation.
        item.Rect.Place(Anchors.Bottom, WH_HoleController.ItemSize, new Vector2(0, -WH_HoleAnimations.Depth));
        var moleBox = Node.CreateUI("Mole", item);
        moleBox.Rect.Stretch();
        var mole = WH_Mole.Create(moleBox);
        moleBox.SetActive(false);
        var stump = Ui.Image(item, WH_Art.Stump(), name: "Stump");
        stump.RaycastTarget = false;
        stump.Rect.Stretch();
        stump.Node.SetActive(false);
        // Added after the window so that it is drawn over the pop-up's foot, which then seems to
        // stand inside the mound.
        var lip = Ui.Image(node, WH_Art.Lip(), size: moundSize, name: "Lip");
        lip.RaycastTarget = false;
        lip.Rect.Place(Anchors.Bottom, moundSize, new Vector2(0, moundLift));
        return (node, mole);
    }

    private static ParticleSystem Burst(Node parent, string name, Sprite sprite, Color colour, Vector2 at)
    {
        var burst = GameEffects.Sparkles(parent, name, colour, 14, new FloatRange(160f, 300f), new FloatRange(0.35f, 0.6f));
        // Stopped at once, so that nothing sparkles until the hole plays the burst on a hit.
        burst.Stop();
        burst.Sprite = sprite;
        burst.Size = new FloatRange(18f, 34f);
        burst.Spin = new FloatRange(-400f, 400f);
        burst.Gravity = new Vector2(0, -600f);
        burst.Node.Rect.AnchoredPosition = at;
        return burst;
    }

    // The tutorial: a mole rises on the left and the hand taps it; then a stump rises on the right, marked
    // with a cross, and the hand leaves it alone.
    private static void BuildDemo(Node demo)
    {
        foreach (var (name, at) in new[] { (DemoMole, MoleAt), (DemoStump, StumpAt) })
        {
            var (hole, mole) = HoleView(demo, name);
            hole.Rect.AnchoredPosition = at;
            // The open help stops the game's clock, which WH_Mole.Create puts the mole on; real
            // time keeps this one moving.
            mole.RealTime = true;
            // HoleView leaves both pop-ups switched off and these holes have no animator to show
            // them. The demonstration clip only moves them, so the one wanted is switched on here
            // for good.
            hole.Find(name == DemoMole ? WH_HoleAnimations.MolePath : WH_HoleAnimations.StumpPath)!.SetActive(true);
        }
        var cross = GamePieces.Mark(demo, right: false, 96);
        cross.Name = DemoCross;
        cross.Rect.Place(Anchors.Center, new Vector2(96), StumpAt + new Vector2(0, 40));
    }

    /// <summary>
    /// One loop in seconds: the mole rises from 0.3 to 0.55, is tapped at 1.1 and is down by 1.4;
    /// the stump rises from 2.3 to 2.55, stays until 4.2 and is down by 4.45. The cross shows from
    /// 2.75 until the stump starts to sink.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        const float length = 5.2f, rise = 0.3f, tap = 1.1f, stumpUp = 2.3f, stumpDown = 4.2f;
        var up = WH_HoleAnimations.AppearTime;
        var depth = -WH_HoleAnimations.Depth;
        // The tap lands 40 units above the hole's middle, and its event is named after the
        // script's method, so the wince comes with the hand. The matching event at 0 calms the
        // mole again for the next round.
        var clip = TutorialClips.Taps(length, new DemoTap(tap, MoleAt + new Vector2(0, 40), Event: nameof(WH_TutorialScript.BonkMole)));
        var mole = TutorialPanel.InDemo(DemoMole + "/" + WH_HoleAnimations.ItemPath);
        var stump = TutorialPanel.InDemo(DemoStump + "/" + WH_HoleAnimations.ItemPath);
        return clip
            .Curve(mole, AnimProperty.PositionY, new Keyframe(0f, depth), new Keyframe(rise, depth), new Keyframe(rise + up, 0f),
                new Keyframe(tap + 0.1f, -6f), new Keyframe(tap + WH_HoleAnimations.HitTime, depth))
            .Curve(stump, AnimProperty.PositionY, new Keyframe(0f, depth), new Keyframe(stumpUp, depth), new Keyframe(stumpUp + up, 0f),
                new Keyframe(stumpDown, 0f), new Keyframe(stumpDown + WH_HoleAnimations.HideTime, depth))
            .Active(TutorialPanel.InDemo(DemoCross), (0f, false), (stumpUp + up + 0.2f, true), (stumpDown, false))
            .Event(0f, nameof(WH_TutorialScript.CalmMole));
    }
}
