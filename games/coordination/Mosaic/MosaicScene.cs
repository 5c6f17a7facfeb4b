using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>
/// The mosaic's screen: the picture's frame in the play area, with the faint whole picture behind six slots and
/// the tiles over them. The tutorial shows a hand swapping the two tiles that are out of place.
/// </summary>
public static class MosaicScene
{
    private const float FrameMargin = 18f;
    private const float DemoScale = 120f / MosaicRules.PartSide;
    private const float DemoBackgroundAlpha = 0.35f;
    private const float DemoPress = 0.9f, DemoCarry = 1.1f, DemoFlight = 0.3f;
    /// <summary>The demonstration's deal: only the first two tiles are out of place.</summary>
    private static readonly int[] DemoDeal = [1, 0, 2, 3, 4, 5];

    public static void Build(World world) =>
        FreeScene.Build<MosaicMiniGameManager>(Game.Mosaic, MosaicTextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(MosaicMiniGameManager game, FreeSceneParts parts)
    {
        game.musicloop = SoundKit.Music(nameof(Game.Mosaic));
        game.pickClip = SoundKit.Effect(Sfx.Pick);
        game.releaseClip = SoundKit.Effect(Sfx.Snap);
        game.winClip = SoundKit.Effect(Sfx.Complete);
        game.sprites = MosaicPictureList.Load(Platform.Resources);

        var board = Node.CreateUI("Board", parts.Play);
        board.Rect.Place(Anchors.Center, new Vector2(MosaicRules.BoardWidth, MosaicRules.BoardHeight));
        game.board = board;
        var frame = Ui.Image(board, UiArt.Panel(PanelStyle.Shadow, Palette.White), name: "Frame");
        frame.Rect.Stretch(-FrameMargin, -FrameMargin, -FrameMargin, -FrameMargin);
        frame.RaycastTarget = false;
        var fondo = Ui.Image(board, null, name: "Fondo");
        fondo.Rect.Stretch();
        fondo.RaycastTarget = false;
        game.fondo = fondo;
        var slots = Ui.Group(board, "Huecos");
        for (var i = 0; i < MosaicRules.Parts; i++)
        {
            // A place only: the faint picture behind shows where a lifted tile's slot is.
            var slot = Node.CreateUI("Hueco " + i, slots);
            slot.Rect.Place(Anchors.Center, new Vector2(MosaicRules.PartSide), MosaicRules.SlotCentre(i));
            slot.AddComponent<MosaicSpotController>().id = i;
        }
        game.gapPositionsParent = slots;
        game.zonaPiezas = Ui.Group(board, "ZonaPiezas");
        game.pieceTemplate = Tile;
        game.victoryEffect = GameEffects.Confetti(parts.Content);
    }

    /// <summary>A tile: the picture's crop under a light rim, taking the drag.</summary>
    private static MosaicPieceController Tile(Node parent)
    {
        var image = Ui.Image(parent, null, size: new Vector2(MosaicRules.PartSide), name: "Tile");
        image.Rect.Place(Anchors.Center, new Vector2(MosaicRules.PartSide));
        AddEdge(image.Node);
        var piece = image.Node.AddComponent<MosaicPieceController>();
        piece.img = image;
        return piece;
    }

    private static void AddEdge(Node tile)
    {
        var edge = Ui.Image(tile, MosaicArt.TileEdge(), name: "Edge");
        edge.Rect.Stretch();
        edge.RaycastTarget = false;
    }

    private static Vector2 DemoSlot(int slot) => MosaicRules.SlotCentre(slot) * DemoScale;

    private static void BuildDemo(Node demo)
    {
        var side = (int)(MosaicRules.PartSide * DemoScale);
        var picture = MosaicArt.Picture(MosaicPictureList.Load(Platform.Resources)[0], side * MosaicRules.Columns, side * MosaicRules.Rows);
        var frame = Ui.Image(demo, UiArt.Panel(PanelStyle.Shadow, Palette.White), name: "DemoFrame");
        var board = new Vector2(MosaicRules.BoardWidth, MosaicRules.BoardHeight) * DemoScale;
        frame.Rect.Place(Anchors.Center, board + new Vector2(FrameMargin));
        frame.RaycastTarget = false;
        var behind = Ui.Image(demo, new Sprite(picture), new Color(1f, 1f, 1f, DemoBackgroundAlpha), board, "DemoFondo");
        behind.RaycastTarget = false;
        for (var slot = 0; slot < MosaicRules.Parts; slot++)
        {
            var part = DemoDeal[slot];
            var tile = Ui.Image(demo, new Sprite(picture, MosaicRules.PartRegion(part, picture.Width, picture.Height)), name: "DemoTile_" + slot);
            tile.RaycastTarget = false;
            tile.Rect.Place(Anchors.Center, new Vector2(side), DemoSlot(slot));
            AddEdge(tile.Node);
        }
        // The carried tile is drawn over the one it lands on.
        demo.Find("DemoTile_0")!.SetAsLastSibling();
    }

    // The hand carries the top-left tile onto its neighbour's slot; the neighbour flies back to the top left.
    private static AnimationClip DemoClip()
    {
        var from = DemoSlot(0);
        var to = DemoSlot(1);
        var drop = DemoPress + DemoCarry;
        var clip = TutorialClips.Drags(drop + DemoFlight + 1.6f, new DemoDrag(DemoPress, DemoCarry, from, to, "DemoTile_0", from));
        clip.Position(TutorialPanel.InDemo("DemoTile_1"),
            new Vector2Key(0f, to, KeyInterpolation.Constant), new Vector2Key(drop, to, KeyInterpolation.Linear),
            new Vector2Key(drop + DemoFlight, from, KeyInterpolation.Constant));
        return clip;
    }
}
