/*
 * Assembles the dominoes scene as a tree of nodes and hands it to FreeScene, which gets the setup
 * and the tutorial picture as callbacks and the tutorial animation as a finished clip. Setup
 * stores the nodes in the DM_Manager's fields, so it decides what the manager can reach and,
 * through the order in which siblings are created, what is drawn over what. The tutorial picture
 * and its clip share the Demo constants and are tied by node names, so the two have to change
 * together. The how-to-play pages are separate still pictures, given to the options window as
 * callbacks and drawn with the small helpers at the end.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// Builds the dominoes scene in code: the computer's hand at the top beside the narrator and the boneyard,
/// the felt table with the chain in the middle, the turn banner, and the player's hand at the bottom; the
/// boneyard window, the rules window and the tutorial over them.
/// </summary>
public static class DominoScene
{
    /// <summary>
    /// Setup and BuildDemo are passed as delegates, but TutorialClip() runs here, before
    /// FreeScene.Build is entered. The clip therefore cannot hold nodes and addresses its targets
    /// by path.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<DM_Manager>(Game.Domino, DM_TextCodes.Tutorial, Setup, BuildDemo, TutorialClip());

    /// <summary>
    /// The order of the steps matters twice: later siblings are drawn over earlier ones, and the
    /// drag parts near the end need the hand row, the board and both threshold lines to exist
    /// already.
    /// </summary>
    private static void Setup(DM_Manager m, FreeSceneParts parts)
    {
        m.musicClip = GameSounds.Music(Game.Domino);
        m.placePieceClip = SoundKit.Effect(Sfx.Clack);
        var table = Ui.Group(parts.Play, "RT");
        m.RT = table.Rect;
        var areas = new DominoAreas(table);
        m.areas = areas;

        var narrator = Node.CreateUI("Narrator", areas.Strip);
        DominoAreas.Column(narrator.Rect, 0, DominoAreas.NarratorWidth);
        m.kezAnimator = Narrator.Create(narrator);
        var pile = Node.CreateUI("Boneyard", areas.Strip);
        // With fromRight the offset counts from the strip's right edge, so minus the width puts
        // the column's left side exactly one column width inside it.
        DominoAreas.Column(pile.Rect, -DominoAreas.PileWidth, DominoAreas.PileWidth, fromRight: true);
        m.boneyardPile = BoneyardPile.Build(pile);
        m.boneyardPile.Rect.Stretch(6, 14, 6, 14);
        var rack = Ui.Image(areas.Strip, DM_Art.Rack(), name: "OpponentsRack");
        rack.Type = ImageType.Sliced;
        rack.RaycastTarget = false;
        // The left and right insets are the two column widths plus 10, so the rack fills what the
        // narrator and the boneyard leave free, with a gap of 10 at each side. A change to either
        // width moves the rack with it.
        rack.Rect.Stretch(DominoAreas.NarratorWidth + 10, 18, DominoAreas.PileWidth + 10, 18);
        var opponentsArea = Node.CreateUI("OpponentsPiecesArea", rack.Node);
        DM_ScreenFit.OpponentsPiecesArea(DominoAreas.RackMargin).ApplyTo(opponentsArea.Rect);
        m.opponents = OpponentsHand.Build(opponentsArea);
        m.opponentTurnMark = TurnMarkOn(rack.Node, "OpponentTurnMark");

        var boardArea = Node.CreateUI("BoardArea", areas.Felt);
        // The areas object is created before this node exists, so BoardArea is filled in here, and
        // HandArea likewise further down. Code that reads either one has to run after its
        // assignment.
        areas.BoardArea = boardArea;
        m.board = DominoBoard.Build(boardArea);

        m.roundText = Ui.Label(areas.Band, "", 32, Palette.TextLight, Alignment.MiddleLeft, bold: true, name: "RoundText");
        m.roundText.Rect.Stretch(6, 0, 0, 0);
        // Narrowed after Stretch, so the label ends at 26% of the band's width. The banner takes
        // 27% to 73% and the rules button 76% to 100%; the three shares must be changed together
        // or they overlap.
        m.roundText.Rect.AnchorMax = new Vector2(0.26f, 1f);
        m.roundText.AutoSize = true;
        m.roundText.MaxSize = 32;
        m.roundText.Wrap = false;
        m.roundText.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -2));
        m.turnAnimator = DM_TurnBanner.Build(areas.Band, parts.Accent);
        m.turnAnimator.Rect.Region(new Vector2(0.27f, 0.08f), new Vector2(0.73f, 0.92f));
        var rules = Ui.Image(areas.Band, UiArt.Button(ButtonShape.Pill, Palette.Darken(parts.Accent, 0.18f)), name: "RulesButton");
        rules.Type = ImageType.Sliced;
        rules.Rect.Region(new Vector2(0.76f, 0.1f), new Vector2(1f, 0.92f));
        var rulesText = GamePieces.Prompt(rules.Node, DM_TextCodes.Rules, 30);
        rulesText.Rect.Stretch(16, 10, 16, 4);
        rules.Node.AddComponent<Button>().OnClick += m.PressOptionsButton;

        var handRack = Ui.Image(areas.HandRack, DM_Art.Rack(), name: "MyRack");
        handRack.Type = ImageType.Sliced;
        handRack.RaycastTarget = false;
        handRack.Rect.Stretch();
        var handArea = Node.CreateUI("MyPiecesArea", handRack.Node);
        areas.HandArea = handArea;
        var row = PiecesRowScale.Build<MyPiecesScale>(handArea, "MyPieces", DM_Art.TileLength);
        // The hand component sits on the same node as the row's scaling component, so the row's
        // transform, given to the mover below, is also the hand's.
        m.hand = row.AddComponent<PlayerHand>();
        m.myTurnMark = TurnMarkOn(handRack.Node, "MyTurnMark");

        // The lines that shape a drag: over the board above the hand's rack, and never above the felt's top.
        var threshold = Node.CreateUI("DraggingThreshold", table).AddComponent<DraggingThreshold>();
        // The threshold gets an edge node parented to the rack, not a fixed height, so the line
        // moves with the rack when the layout changes. The upper limit follows the felt in the
        // same way.
        threshold.draggingThresholdAuxRT = TopEdge(handRack.Node);
        var limit = Node.CreateUI("DraggingThresholdTop", table).AddComponent<DraggingThresholdLimit>();
        limit.draggingThresholdAuxRT = TopEdge(areas.Felt);

        m.remainingPiecesWindow = RemainingPiecesWindow.Build(table);
        // Created after the boneyard window and under the same parent, so a tile the computer
        // moves or takes is drawn over that window and not behind it. The player's dragged tile,
        // created later still, comes above these.
        m.opponentsMovingPieceTransform = Node.CreateUI("OpponentsMovingPiece", table).AddComponent<OpponentsMovingPieceTransform>();
        var taking = Node.CreateUI("OpponentsTakingPiece", table);
        taking.Rect.Place(Anchors.Center, Vector2.Zero);
        m.opponentsTakingPieceContainer = taking;
        var mover = Node.CreateUI("DraggingPiece", table).AddComponent<DraggingPieceTransform>();
        (mover.myPiecesScale, mover.draggingThreshold, mover.draggingThresholdTop) = (row.Transform, threshold.Transform, limit.Transform);
        // The mover and the limit refer to each other, so this link can be set only once both
        // exist.
        limit.mover = mover;
        (m.hand.mover, m.hand.board) = (mover, m.board);
        m.hand.TilePlaced += m.PlayPlaceSound;

        // Over the felt, so they show whole: the computer's dots under its rack, and a blocked round's notice.
        m.opponentDots = NotePill(table, Anchors.Top, new Vector2(0, -DominoAreas.StripHeight + 4), "OpponentDots");
        // Parented to the felt and not to the table, so the notice is centred on the playing area,
        // whatever the heights of the strip and the hand's rack.
        m.blockedNote = NotePill(areas.Felt, Anchors.Center, Vector2.Zero, "BlockedNote");
        m.victoryEffect = GameEffects.Confetti(table);
        m.failEffectArea = handRack.Node;
        // The window hangs on the canvas, outside the table's tree, so it does not belong to the
        // table's sibling order. It receives the pages as text codes with drawing callbacks.
        m.optionsWindow = OptionsWindow.Build(parts.Canvas, parts.Accent, HowToPlayPages());
        m.optionsWindow.closeButton.OnClick += m.PressCloseOptionsButton;
    }

    private static Transform TopEdge(Node area)
    {
        // The region runs from (0, 1) to (1, 1), a strip of no height along the top of the area.
        // Being anchored there, it follows the area's size without any update code.
        var edge = Node.CreateUI("TopEdge", area);
        edge.Rect.Region(new Vector2(0, 1), Vector2.One);
        return edge.Transform;
    }

    /// <summary>A hidden gold arrow at the left edge of a rack.</summary>
    private static Node TurnMarkOn(Node rack, string name)
    {
        var size = new Vector2(DM_Art.TurnMarkWidth, DM_Art.TurnMarkHeight);
        var mark = Ui.Image(rack, DM_Art.TurnMark(), size: size, name: name);
        mark.RaycastTarget = false;
        mark.Rect.Place(Anchors.Center, size);
        // Set after Place: the mark is positioned, turned and scaled about a point at 40% of its
        // width, slightly left of its middle.
        mark.Rect.Pivot = new Vector2(0.4f, 0.5f);
        mark.Node.AddComponent<TurnMark>().referenceRT = rack.Rect;
        mark.Node.SetActive(false);
        return mark.Node;
    }

    /// <summary>A hidden dark pill for a note of the round's end.</summary>
    private static Label NotePill(Node parent, Vector2 anchor, Vector2 offset, string name)
    {
        var size = new Vector2(340, 56);
        var pill = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, Palette.Night.WithAlpha(0.8f)), name: name);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        pill.Rect.Place(anchor, size, offset);
        // With the pivot in the middle, the offset gives the pill's centre even when it is
        // anchored to a top edge. For the computer's dots, the centre lies 4 units above a line
        // StripHeight below the table's top, so the pill of height 56 reaches 24 below that line.
        pill.Rect.Pivot = Anchors.Center;
        var label = Ui.Label(pill.Node, "", 30, Palette.TextLight, bold: true, name: "Text");
        label.Rect.Stretch(20, 8, 20, 4);
        // The text area is 340 - 40 = 300 wide and 56 - 12 = 44 high. A longer note shrinks from
        // size 30 to fit on one line instead of wrapping.
        label.AutoSize = true;
        label.MaxSize = 30;
        label.Wrap = false;
        pill.Node.SetActive(false);
        // The caller gets the label, but the hidden node is the pill, its parent. Setting the text
        // alone shows nothing; the pill has to be activated as well.
        return label;
    }

    // ---- the tutorial ---------------------------------------------------------------------------

    private static readonly Vector2 DemoOpening = new(60, 95);
    /// <summary>
    /// The middle tile of the hand, with its neighbours 100 units to either side. The clip starts
    /// the drag from this same point.
    /// </summary>
    private static readonly Vector2 DemoHandTile = new(0, -127);
    /// <summary>
    /// A tile is drawn smaller in the hand than on the felt, so the clip grows the dragged one from
    /// 0.6 to 0.8 on its way.
    /// </summary>
    private const float DemoBoardScale = 0.8f, DemoHandScale = 0.6f;
    /// <summary>Where the dragged tile lands: a tile's length left of the opening tile.</summary>
    private static Vector2 DemoLanding => DemoOpening - new Vector2(LaidPiece.PIECE_LONG * DemoBoardScale, 0);

    /// <summary>
    /// The chain's opening 3-6 on the felt and a hand of three below it, in which only 1-3 fits: the hand
    /// drags it onto the end showing 3, whose marker lights, and it lies there with its 3 against the chain.
    /// </summary>
    private static void BuildDemo(Node demo)
    {
        var felt = Ui.Image(demo, DM_Art.Table(), name: "Felt");
        felt.Type = ImageType.Sliced;
        felt.RaycastTarget = false;
        felt.Rect.Place(Anchors.Top, new Vector2(500, 222), new Vector2(0, -4));
        // A turn of 90 puts a tile's first value on the left, so 3-6 shows its 3 at the left end,
        // where the dragged tile is to land.
        var opening = PictureTile(demo, new Tile(3, 6), DemoOpening, 90, DemoBoardScale, "Opening");
        var marker = Ui.Image(demo, DM_Art.EndMarker(), DominoBoard.MarkGreen, new Vector2(DM_Art.MarkerWidth, DM_Art.MarkerLength) * DemoBoardScale, "Marker");
        marker.RaycastTarget = false;
        // 115 * 0.8 = 92 units left of the opening tile's centre, which puts the marker at (-32,
        // 95).
        marker.Transform.LocalPosition = opening.Transform.LocalPosition - new Vector2(115 * DemoBoardScale, 0);
        var rack = Ui.Image(demo, DM_Art.Rack(), name: "Rack");
        rack.Type = ImageType.Sliced;
        rack.RaycastTarget = false;
        rack.Rect.Place(Anchors.Bottom, new Vector2(380, 160), new Vector2(0, 4));
        // Neither 5-5 nor 2-4 has a 3 or a 6, the two open ends, so both are dimmed as unplayable.
        PictureTile(demo, new Tile(5, 5), DemoHandTile - new Vector2(100, 0), 0, DemoHandScale, "Greyed").CG.Alpha = 0.5f;
        PictureTile(demo, new Tile(2, 4), DemoHandTile + new Vector2(100, 0), 0, DemoHandScale, "Greyed").CG.Alpha = 0.5f;
        // The clip finds this tile by the name "Dragged" and the marker by "Marker"; renaming
        // either here alone leaves its animation without a target. Built last, the tile is drawn
        // over the rack and the felt as it moves.
        PictureTile(demo, new Tile(1, 3), DemoHandTile, 0, DemoHandScale, "Dragged");
    }

    private static AnimationClip TutorialClip()
    {
        var press = DemoHandTile + new Vector2(6, -30);
        // The same offset from the tile as at the press, so the finger keeps its place on the tile
        // during the drag.
        var drop = DemoLanding + new Vector2(6, -30);
        var tile = TutorialPanel.InDemo("Dragged");
        var marker = TutorialPanel.InDemo("Marker");
        // The hand reaches the tile at 0.95 s, drags from 1.2 to 2.3 s, and is back at rest by 3.3
        // s. The tile's position, turn and scale use the same 1.2 and 2.3 keys, so retiming one
        // track means retiming all of them. The marker goes out at 2.3 s, as the tile lands on its
        // place. The tile has faded out by 4.6 s, so its jump back to the hand when the clip loops
        // at 4.8 s is not seen.
        return new AnimationClip("Tutorial", 4.8f, loop: true)
            .Position(TutorialPanel.HandPath, new Vector2Key(0f, TutorialClips.Rest), new Vector2Key(0.5f, TutorialClips.Rest),
                new Vector2Key(0.95f, press), new Vector2Key(1.2f, press), new Vector2Key(2.3f, drop), new Vector2Key(2.55f, drop),
                new Vector2Key(3.3f, TutorialClips.Rest))
            .Position(TutorialPanel.TapPath, new Vector2Key(0f, press, KeyInterpolation.Constant))
            .Active(TutorialPanel.TapPath, (0f, false), (1.05f, true), (1.45f, false))
            .Curve(TutorialPanel.TapPath, AnimProperty.Scale, new Keyframe(1.05f, 0.4f), new Keyframe(1.45f, 1.2f))
            .Position(tile, new Vector2Key(0f, DemoHandTile), new Vector2Key(1.2f, DemoHandTile), new Vector2Key(2.3f, DemoLanding))
            .Curve(tile, AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(1.2f, 0f), new Keyframe(2.3f, 90f))
            .Curve(tile, AnimProperty.Scale, new Keyframe(0f, DemoHandScale), new Keyframe(1.2f, DemoHandScale), new Keyframe(2.3f, DemoBoardScale))
            .Curve(tile, AnimProperty.GroupAlpha, new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(4.2f, 1f), new Keyframe(4.6f, 0f))
            .Active(marker, (0f, false), (1.3f, true), (2.3f, false))
            .Event(1.05f, nameof(TutorialScript.HandFingerDown))
            .Event(2.5f, nameof(TutorialScript.HandFingerUp));
    }

    // ---- the how-to-play pages ------------------------------------------------------------------

    private static IReadOnlyList<(string Code, Action<Node> Picture)> HowToPlayPages() =>
    [
        (DM_TextCodes.HowTo1, MatchingPage),
        (DM_TextCodes.HowTo2, DraggingPage),
        (DM_TextCodes.HowTo3, BoneyardPage),
        (DM_TextCodes.HowTo4, ScoringPage),
    ];

    private const float PageScale = 0.62f;
    /// <summary>
    /// The pages place tiles in multiples of this length, so tiles that touch have centres exactly
    /// one length apart.
    /// </summary>
    private static float PageTileLong => LaidPiece.PIECE_LONG * PageScale;

    /// <summary>2-5 and 5-4 on the table, and 4-1 coming to the end that shows 4.</summary>
    private static void MatchingPage(Node page)
    {
        Felt(page);
        var y = 10f;
        PictureTile(page, new Tile(2, 5), new Vector2(-1.2f * PageTileLong, y), 90, PageScale);
        // Turned the other way, so the 5 is on the left against the first tile's 5 and the 4 is
        // left open on the right.
        PictureTile(page, new Tile(4, 5), new Vector2(-0.2f * PageTileLong, y), -90, PageScale);
        // The second tile's centre is at -0.2 lengths, so its right edge is at 0.3; the marker
        // stands 16 units beyond it.
        EndMark(page, new Vector2(0.3f * PageTileLong + 16, y), 0);
        // Its left edge is at 0.95 - 0.5 = 0.45 lengths and it is raised by 14, so it reads as
        // approaching and not yet laid. At 90 its 4 faces the chain.
        PictureTile(page, new Tile(4, 1), new Vector2(0.95f * PageTileLong, y + 14), 90, PageScale);
    }

    /// <summary>A tile that fits both ends dragged near the right end, which is marked green, the left one white.</summary>
    private static void DraggingPage(Node page)
    {
        Felt(page);
        var y = 60f;
        PictureTile(page, new Tile(6, 2), new Vector2(-0.5f * PageTileLong, y), 90, PageScale);
        PictureTile(page, new Tile(2, 3), new Vector2(0.5f * PageTileLong, y), 90, PageScale);
        // The two tiles meet at the centre and end one length to either side, showing 6 on the
        // left and 3 on the right. The 3-6 below fits both, which is why both ends are marked.
        EndMark(page, new Vector2(-PageTileLong - 16, y), 0, Palette.White);
        EndMark(page, new Vector2(PageTileLong + 16, y), 0);
        var dragged = PictureTile(page, new Tile(3, 6), new Vector2(PageTileLong + 60, -60), 0, PageScale);
        var hand = Ui.Image(page, TutorialHand.Get(true), size: new Vector2(110, 110), name: "Hand");
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        // Taking the sprite's own pivot makes the position below apply to that point of the hand,
        // 20 units under the tile's centre, and not to the middle of the picture.
        hand.Rect.Pivot = TutorialHand.Get(true).Pivot;
        hand.Transform.LocalPosition = dragged.Transform.LocalPosition - new Vector2(0, 20);
    }

    /// <summary>The boneyard's backs, one already taken, and the drawn tile on its way to the hand.</summary>
    private static void BoneyardPage(Node page)
    {
        var tray = Ui.Image(page, DM_Art.Tray(), name: "Tray");
        tray.Type = ImageType.Sliced;
        tray.RaycastTarget = false;
        tray.Rect.Place(Anchors.Left, new Vector2(330, 270), new Vector2(18, 0));
        const float scale = 0.46f;
        for (var r = 0; r < 2; r++)
            for (var c = 0; c < 5; c++)
            {
                // Columns run from x = -205 to 15 in steps of 55, and rows lie at y = 60 and -52.
                // The taken tile, row 0 and column 3, is at (-40, 60).
                var at = new Vector2(-205 + c * 55, 60 - r * 112);
                var sprite = r == 0 && c == 3 ? DM_Art.Placeholder() : DM_Art.TileBack();
                var back = Ui.Image(page, sprite, size: new Vector2(DM_Art.TileWidth, DM_Art.TileLength), name: "Back");
                back.RaycastTarget = false;
                back.Transform.LocalPosition = at;
                back.Transform.LocalScale = new Vector2(scale);
            }
        PictureTile(page, new Tile(1, 6), new Vector2(185, 20), -12, 0.7f);
    }

    /// <summary>Each hand's dots left at the end: the player, holding fewer, wins.</summary>
    private static void ScoringPage(Node page)
    {
        // The rows show 11 + 6 = 17 dots against 3. This agrees with DominoRound.EndRound, where
        // the player wins unless left holding more pips than the computer.
        ScoreRow(page, 70, [new Tile(5, 6), new Tile(3, 3)], false);
        ScoreRow(page, -80, [new Tile(1, 2)], true);
    }

    private static void ScoreRow(Node page, float y, Tile[] tiles, bool winner)
    {
        const float scale = 0.55f;
        // Tiles stand at x = -190, -128 and so on, while the text box covers -85 to 165. Two tiles
        // fit; a third, at -66, would run into the text.
        for (var i = 0; i < tiles.Length; i++)
            PictureTile(page, tiles[i], new Vector2(-190 + i * 62, y), 0, scale);
        var dots = tiles.Sum(t => t.Pips).ToString(CultureInfo.InvariantCulture);
        // The looked-up text is used as a format string, so it needs a {0} where the number goes;
        // without one the count would not appear.
        var text = Ui.Label(page, string.Format(CultureInfo.InvariantCulture, GameTextsContainer.Text(DM_TextCodes.DotsLeft), dots), 32,
            Palette.TextDark, Alignment.MiddleLeft, bold: true, name: "DotsLeft");
        text.Rect.Place(Anchors.Center, new Vector2(250, 60), new Vector2(40, y));
        text.AutoSize = true;
        text.MaxSize = 32;
        if (!winner)
            return;
        var trophy = Ui.Image(page, FxArt.Trophy(), size: new Vector2(80, 80), name: "Trophy");
        trophy.RaycastTarget = false;
        trophy.PreserveAspect = true;
        // Centred at 205 and 80 wide, the trophy starts at 165, just where the text box ends.
        trophy.Transform.LocalPosition = new Vector2(205, y);
    }

    private static void Felt(Node page)
    {
        var felt = Ui.Image(page, DM_Art.Table(), name: "Felt");
        felt.Type = ImageType.Sliced;
        felt.RaycastTarget = false;
        // 30 less than the picture in each direction leaves a margin of 15 all round. The pages
        // call this first, so the felt lies under what they add.
        felt.Rect.Place(Anchors.Center, HowToPlayGame.PictureSize - new Vector2(30, 30));
    }

    private static void EndMark(Node page, Vector2 at, float rotation, Color? tint = null)
    {
        // Without a tint the marker is green, the colour the board gives an end that is being
        // offered. The scale goes into the size here, so the node's own scale stays untouched.
        var mark = Ui.Image(page, DM_Art.EndMarker(), tint ?? DominoBoard.MarkGreen, new Vector2(DM_Art.MarkerWidth, DM_Art.MarkerLength) * PageScale, "Marker");
        mark.RaycastTarget = false;
        mark.Transform.LocalPosition = at;
        mark.Transform.LocalRotation = rotation;
    }

    /// <summary>A face-up tile of a picture, turned and scaled at a point of it.</summary>
    private static TileFace PictureTile(Node parent, Tile values, Vector2 at, float rotation, float scale, string name = "Tile")
    {
        // Built with the same TileFace as the tiles on the board, so pictures and play look alike.
        // Raycasts are turned off so that a picture does not take presses, and a positive rotation
        // turns the tile anticlockwise.
        var face = TileFace.Build(parent, values, name);
        face.pieceImage.RaycastTarget = false;
        face.Transform.LocalPosition = at;
        face.Transform.LocalRotation = rotation;
        face.Transform.LocalScale = new Vector2(scale);
        return face;
    }
}
