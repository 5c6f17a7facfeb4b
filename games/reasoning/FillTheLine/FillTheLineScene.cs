/*
 * Builds the node tree of the line-filling game and the animation clips that move it, and gives
 * the manager the nodes it drives. Build passes two builders and the tutorial clip to the shared
 * frame: BuildBoard makes the play screen, with Shelf for its top card, and BuildDemo makes the
 * tutorial's small board. The clips find nodes by their name path and call methods by name, so
 * renaming or re-parenting a node means changing its tracks too. BuildDemo and DemoClip stay in
 * step through the same demo constants, road and naming helpers.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// The line-filling scene: a shelf with the narrator and the four toy targets at the top, the panel's board
/// under it, and the play area the toys fly across, above both.
/// </summary>
public static class FillTheLineScene
{
    /// <summary>
    /// ShelfHeight also sets the board area's top margin and lowers the end card by half of it, so
    /// a change here moves all three. A toy of 84 in a slot of 104 leaves 10 units on each side.
    /// </summary>
    public const float ShelfHeight = 190f, SlotSize = 104f, ToySize = 84f;
    /// <summary>The board's margin around its cells.</summary>
    public const float BoardPad = 16f;
    /// <summary>How far the panel slides out, beyond the widest screen.</summary>
    public const float SlideOut = 1000f;
    /// <summary>
    /// In seconds. The two halves are equal: one for the old panel leaving, one for the next
    /// arriving.
    /// </summary>
    public const float ChangeLength = 0.9f;

    public static void Build(World world) =>
        FrameScene.Build<FL_GameManager, FL_FadeFunctions, FL_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = FL_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = DemoClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(FL_GameManager manager, FrameSceneParts parts)
    {
        Shelf(manager, parts.Content);
        var area = Node.CreateUI("BoardArea", parts.Content);
        area.Rect.Stretch(16, 30, 16, ShelfHeight + 36);
        // The animator sits on this group and its clips use the empty path, so they move the group
        // itself. The frame, cells and snail are its descendants and slide or shake with it, while
        // the shelf stays still.
        var panel = Ui.Group(area, "GamePanel");
        panel.AddComponent<FL_AnimationFunctions>();
        var animator = panel.AddComponent<Animator>();
        animator.Controller = PanelAnimations();
        manager.gameAnimation_ = animator;

        var frame = Node.CreateUI("BoardFrame", panel);
        frame.Rect.Anchor(Anchors.Center);
        frame.AddComponent<ScaleToFit>();
        manager.boardFrame = frame;
        var back = Ui.Image(frame, UiArt.Panel(PanelStyle.Plain, Palette.White), name: "GameBackground");
        back.Rect.Stretch();
        back.RaycastTarget = false;
        manager.gameBackground = back;
        var squares = Node.CreateUI("Squares", frame);
        squares.Rect.Stretch(BoardPad, BoardPad, BoardPad, BoardPad);
        var grid = squares.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ChildAlignment = Alignment.MiddleCenter;
        manager.squaresContainer = squares;
        manager.containerGLG = grid;
        // Takes the same margins as Squares, so both cover the same rectangle and a position in
        // one matches the other. It comes after Squares so that the snail is drawn over the cells.
        var heads = Node.CreateUI("Head", frame);
        heads.Rect.Stretch(BoardPad, BoardPad, BoardPad, BoardPad);
        var snail = Ui.Image(heads, FL_Art.Caracol(), name: "Caracol");
        snail.Rect.Anchor(Anchors.Center);
        snail.RaycastTarget = false;
        manager.caracol = snail;

        manager.victoryEffect = GameEffects.Confetti(parts.Content);
        (manager.endCard, manager.finalTimeText_, manager.scoreText_) = EndCard.Build(parts.Content, parts.Accent, new Vector2(0, -ShelfHeight / 2));
        // Last, so the toys fly over the board and the shelf.
        manager.zonaPanel = Ui.Group(parts.Content, "ZonaPanel").AddComponent<FL_ToyZone>();
        manager.musicLoop = manager.musicaLoop = SoundKit.Music(nameof(Game.FillTheLine));
        manager.dibujandoClip = SoundKit.Effect(Sfx.Pop);
        manager.succesPanelClip = SoundKit.Effect(Sfx.Complete);
    }

    /// <summary>The narrator on the left of a card and the four toys it watches arrive, each on its slot.</summary>
    private static void Shelf(FL_GameManager manager, Node content)
    {
        var shelf = GamePieces.Card(content, "ToyShelf");
        shelf.Rect.StretchWidth(ShelfHeight, -6, anchorY: 1, margin: 20);
        shelf.RaycastTarget = false;
        var kez = Node.CreateUI("Kez", shelf.Node);
        kez.Rect.Region(new Vector2(0.01f, 0.04f), new Vector2(0.27f, 0.96f));
        manager.kezAnim = Narrator.Create(kez);
        for (var i = 0; i < FL_Art.Toys.Count; i++)
        {
            var slot = Ui.Image(shelf.Node, FL_Art.Slot(false), size: new Vector2(SlotSize), name: "Slot_" + i);
            // Shares the width from 0.3 to 0.96 of the card equally and puts each slot in the
            // middle of its share, clear of the narrator, who ends at 0.27. With four toys the
            // centres fall at 0.3825, 0.5475, 0.7125 and 0.8775.
            slot.Rect.Place(new Vector2(0.3f + (i + 0.5f) * 0.66f / FL_Art.Toys.Count, 0.5f), new Vector2(SlotSize));
            slot.Rect.Pivot = Anchors.Center;
            slot.RaycastTarget = false;
            var toy = Ui.Image(slot.Node, FL_Art.ToySprite(i), size: new Vector2(ToySize), name: "Target");
            toy.Rect.Place(Anchors.Center, new Vector2(ToySize), new Vector2(0, 3));
            toy.PreserveAspect = true;
            toy.RaycastTarget = false;
            var impact = GameEffects.Sparkles(slot.Node, "Impact", Palette.Gold, 10, new FloatRange(120f, 260f), new FloatRange(0.3f, 0.55f));
            impact.Stop(clear: true);
            // The three lists grow together, so one index means the same toy in all of them. Add
            // to all three or to none.
            manager.itemsTarget.Add(toy.Rect);
            manager.targetSlots.Add(slot);
            manager.impactParticle.Add(impact);
        }
    }

    /// <summary>The panel at rest, shaken on a failed stroke, and sliding out and the next one in between panels.</summary>
    private static AnimatorController PanelAnimations()
    {
        // A single key at zero length puts the panel back at the centre at once.
        var rest = new AnimationClip(FL_GameManager.WinAnimationReset, 0f)
            .Position("", new Vector2Key(0, Vector2.Zero));
        var shake = CameraShake.Clip(Vector2.Zero, 0.35f, 18f);
        var half = ChangeLength / 2f;
        // The panel reaches -1000 at 0.45 s, where the event builds the next one out of sight. The
        // constant key holds it there until 0.46 s, when it jumps to +1000 instead of sweeping
        // back across the screen, then slides to 0 by 0.9 s. Play resumes only with the last
        // event.
        var change = new AnimationClip(FL_GameManager.ChangePanel, ChangeLength)
            .Curve("", AnimProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(half, -SlideOut, KeyInterpolation.Constant),
                new Keyframe(half + 0.01f, SlideOut), new Keyframe(ChangeLength, 0f))
            .Event(half, nameof(FL_AnimationFunctions.GenerateNewPanel))
            .Event(ChangeLength, nameof(FL_AnimationFunctions.SetPlayingStatus));
        var controller = new AnimatorController();
        controller.AddState(FL_GameManager.WinAnimationReset, rest);
        controller.AddState(FL_GameManager.ShakePanel, shake);
        controller.AddState(FL_GameManager.ChangePanel, change);
        return controller;
    }

    // ---- the tutorial: one stroke through a ring of eight cells round a hole --------------------

    private const float DemoCell = 90f, DemoPress = 1.0f, DemoStep = 0.5f, DemoLength = 6.8f;
    // High enough that the hand on the lowest row stays clear of the rule under the demonstration.
    private static readonly Vector2 DemoCentre = new(-40, 20);
    /// <summary>
    /// Each digit is an FL_SquareType value: 2 the start, 1 a playable cell, 0 the hole. DemoRoad
    /// must begin on the 2 and go from neighbour to neighbour through each 1 once.
    /// </summary>
    private static readonly string[] DemoPanel = ["211", "101", "111"];
    private static readonly FL_RowCol[] DemoRoad = [new(0, 0), new(0, 1), new(0, 2), new(1, 2), new(2, 2), new(2, 1), new(2, 0), new(1, 0)];

    /// <summary>
    /// Rows count downwards but y grows upwards, hence 1 - row. Cell (0, 0) lands at (-130, 110)
    /// and cell (2, 2) at (50, -70).
    /// </summary>
    private static Vector2 DemoAt(FL_RowCol rc) => DemoCentre + new Vector2((rc.col_ - 1) * DemoCell, (1 - rc.row_) * DemoCell);

    private static string DemoSnail(bool facingLeft) => facingLeft ? "DemoSnailLeft" : "DemoSnail";

    /// <summary>
    /// Numbers the cells row by row, so (1, 2) is DemoCell_5. The clip's tracks look the cells up
    /// by this name.
    /// </summary>
    private static string DemoName(FL_RowCol rc) => "DemoCell_" + (rc.row_ * 3 + rc.col_);

    private static void BuildDemo(Node demo)
    {
        var back = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, FL_Art.ThemeColors[0]), size: new Vector2(3 * DemoCell + 2 * BoardPad), name: "DemoBoard");
        back.Rect.Place(Anchors.Center, back.Rect.SizeDelta, DemoCentre);
        back.RaycastTarget = false;
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
            {
                var rc = new FL_RowCol(r, c);
                var square = FL_Square.Create(demo, null, DemoName(rc));
                square.Rect.Place(Anchors.Center, new Vector2(DemoCell), DemoAt(rc));
                square.Initialize((FL_SquareType)(DemoPanel[r][c] - '0'), r, c, FL_Rules.BridgeSize(DemoCell), FL_Art.ToySprite(0));
                // The demonstration only plays back: its cells have no stroke to report to, and
                // their bases let the finger through.
                square.squareImage.RaycastTarget = false;
            }
        // One snail for each way of facing, both on the start cell; the clip shows one at a time.
        foreach (var left in new[] { false, true })
        {
            var snail = Ui.Image(demo, FL_Art.Caracol(left), size: new Vector2(DemoCell * 0.92f), name: DemoSnail(left));
            snail.Rect.Place(Anchors.Center, snail.Rect.SizeDelta, DemoAt(DemoRoad[0]));
            snail.RaycastTarget = false;
        }
    }

    /// <summary>
    /// The hand presses the snail and draws through every cell: each cell it enters loses its toy and joins the
    /// path, the cell before it bridges to it and the snail moves on. Then it lifts, the board pops, and the
    /// panel starts again.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        // The last cell is entered at 1.0 + 7 × 0.5 = 4.5 s, so the finger lifts at 4.8 s. The
        // hand is back at rest at 5.6 s, which must stay within DemoLength.
        var release = DemoPress + (DemoRoad.Length - 1) * DemoStep + 0.3f;
        // The pop scales only DemoBoard, the background; the cells are its siblings and keep their
        // size.
        var clip = new AnimationClip("Tutorial", DemoLength, loop: true)
            .Event(DemoPress, nameof(TutorialScript.HandFingerDown))
            .Event(release, nameof(TutorialScript.HandFingerUp))
            .Curve(TutorialPanel.InDemo("DemoBoard"), AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(release, 1f),
                new Keyframe(release + 0.15f, 1.06f), new Keyframe(release + 0.4f, 1f));
        var start = DemoAt(DemoRoad[0]);
        // The hand waits until 0.4 s and is on the snail by 0.9 s, just before the press. From
        // then on it moves linearly, at an even speed through the cells.
        var hand = new List<Vector2Key> { new(0f, TutorialClips.Rest), new(DemoPress - 0.6f, TutorialClips.Rest), new(DemoPress - 0.1f, start), new(DemoPress, start, KeyInterpolation.Linear) };
        var snail = new List<Vector2Key> { new(0f, start, KeyInterpolation.Constant) };
        var facingLeft = new List<(float, bool)> { (0f, false) };
        for (var k = 1; k < DemoRoad.Length; k++)
        {
            var (from, to) = (DemoRoad[k - 1], DemoRoad[k]);
            var at = DemoPress + k * DemoStep;
            var side = FL_Board.GetBridgePosition(from, to);
            hand.Add(new Vector2Key(at, DemoAt(to), KeyInterpolation.Linear));
            // Constant keys make the snail jump to a cell at the moment the hand gets there,
            // rather than glide along with it.
            snail.Add(new Vector2Key(at, DemoAt(to), KeyInterpolation.Constant));
            // A step up or down adds no key, so the snail keeps its last facing. On this road it
            // turns left at 3.5 s and stays so until the loop restarts.
            if (side is FL_BridgePosition.LEFT or FL_BridgePosition.RIGHT)
                facingLeft.Add((at, side == FL_BridgePosition.LEFT));
            var cell = TutorialPanel.InDemo(DemoName(to));
            // Each track has a key at 0, which restores the cell when the clip loops. The start
            // cell needs no Item or Base track, as Initialize already shows it as the head, and
            // the last cell never gets a bridge.
            clip.Active(TutorialPanel.InDemo(DemoName(from) + "/" + FL_Square.BridgeName(side)), (0f, false), (at, true))
                .Active(cell + "/Item", (0f, true), (at, false))
                .Colors(cell + "/Base", new ColorKey(0f, FL_Square.OffPath, KeyInterpolation.Constant), new ColorKey(at, FL_Square.OnPath, KeyInterpolation.Constant));
        }
        // Holds the hand on the last cell from 4.5 s until the release.
        hand.Add(new Vector2Key(release, DemoAt(DemoRoad[^1])));
        hand.Add(new Vector2Key(release + 0.8f, TutorialClips.Rest));
        // Both snails follow the same positions and their visibility is opposite, so a change of
        // facing never shows two or none.
        return clip.Position(TutorialPanel.HandPath, [.. hand])
            .Position(TutorialPanel.InDemo(DemoSnail(false)), [.. snail])
            .Position(TutorialPanel.InDemo(DemoSnail(true)), [.. snail])
            .Active(TutorialPanel.InDemo(DemoSnail(false)), [.. facingLeft.Select(k => (k.Item1, !k.Item2))])
            .Active(TutorialPanel.InDemo(DemoSnail(true)), [.. facingLeft])
            .Position(TutorialPanel.TapPath, new Vector2Key(DemoPress, start, KeyInterpolation.Constant))
            .Active(TutorialPanel.TapPath, (0f, false), (DemoPress, true), (DemoPress + 0.4f, false))
            .Curve(TutorialPanel.TapPath, AnimProperty.Scale, new Keyframe(DemoPress, 0.4f), new Keyframe(DemoPress + 0.4f, 1.2f))
            .Curve(TutorialPanel.TapPath, AnimProperty.Alpha, new Keyframe(DemoPress, 1f), new Keyframe(DemoPress + 0.4f, 0f));
    }
}
