using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// The tutorial's demonstration: a puzzle of 3 × 3 pieces on its tray with three pieces still loose below it;
/// the hand carries each one to its place, where it snaps, and the whole picture bounces once it is complete.
/// </summary>
public static class PZ_Demo
{
    public const int Side = 3;
    public const float Cell = 78f;
    private const int PictureSeed = 3420, CutSeed = 7;
    private static readonly Vector2 BoardAt = new(0, 62);
    /// <summary>The loose pieces, by column and row (row 0 at the bottom), and where each waits.</summary>
    public static readonly (int Col, int Row, Vector2 At)[] Loose = [(0, 0, new(-150, -140)), (2, 1, new(0, -146)), (1, 2, new(150, -138))];
    private const float FirstDrag = 1.0f, DragLength = 0.8f, Gap = 0.5f, BounceLength = 0.6f;

    private static readonly Lazy<(Sprite Picture, PZ_Cut Cut, PZ_PieceArt[,] Art)> Made = new(() =>
    {
        var picture = SceneComposer.Compose(PictureSeed, 300, 300, SceneTheme.Countryside).Paint("pz/demo/picture");
        var cut = new PZ_Cut(Side, new Rng(CutSeed));
        return (new Sprite(picture), cut, PZ_Art.Pieces(picture, cut));
    });

    public static PZ_Cut Cut => Made.Value.Cut;

    private static string NodeName(int col, int row) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Piece_{col}_{row}");

    /// <summary>A piece's path under the demonstration, for the clip's tracks.</summary>
    public static string PieceName(int col, int row) => "Board/" + NodeName(col, row);

    /// <summary>Where a piece lies in its place, in the demonstration.</summary>
    public static Vector2 PlaceOf(int col, int row) => BoardAt + PZ_Rules.CellCentre(col, row, Side) * Cell;

    public static void Build(Node demo)
    {
        var (picture, cut, art) = Made.Value;
        var board = Node.CreateUI("Board", demo);
        board.Rect.Place(Anchors.Center, new Vector2(Side * Cell), BoardAt);
        var frame = Side * Cell + 26;
        var middle = new Vector2(PZ_Rules.Offset - 0.5f) * Cell;
        Image(board, PZ_Art.Board(cut, frame / Cell, Vector2.Zero, "pz/demo/board"), Color.White, new Vector2(frame), middle, "Tray");
        Image(board, picture, Color.White.WithAlpha(PZ_Rules.ModelStartAlpha), new Vector2(Side * Cell), middle, "Model");
        // The placed pieces first, so the loose ones lie over them.
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
                if (!IsLoose(c, r))
                    Piece(board, art[c, r], c, r, PZ_Rules.CellCentre(c, r, Side) * Cell, loose: false);
        foreach (var (c, r, at) in Loose)
            Piece(board, art[c, r], c, r, at - BoardAt, loose: true);
    }

    private static bool IsLoose(int col, int row) => Loose.Any(l => l.Col == col && l.Row == row);

    /// <summary>A piece as the game draws it: over its shadow while loose; a loose one also has its placed look, shown as it lands.</summary>
    private static void Piece(Node board, PZ_PieceArt art, int col, int row, Vector2 at, bool loose)
    {
        var node = Node.CreateUI(NodeName(col, row), board);
        node.Rect.Place(Anchors.Center, new Vector2(Cell), at);
        foreach (var (sprite, name) in loose ? [(art.Placed, "Placed"), (art.Loose, "Loose")] : new[] { (art.Placed, "Placed") })
        {
            var image = Ui.Image(node, sprite, name: name);
            art.Place(image, Cell);
            image.RaycastTarget = false;
        }
    }

    private static void Image(Node parent, Sprite sprite, Color colour, Vector2 size, Vector2 at, string name)
    {
        var image = Ui.Image(parent, sprite, colour, size, name);
        image.Rect.Place(Anchors.Center, size, at);
        image.RaycastTarget = false;
    }

    /// <summary>The hand carries each loose piece from where it waits to its place; its shadow goes as it lands; the board bounces.</summary>
    public static AnimationClip Clip()
    {
        var drags = Loose.Select((l, k) => new DemoDrag(FirstDrag + k * (DragLength + Gap), DragLength, l.At, PlaceOf(l.Col, l.Row),
            PieceName(l.Col, l.Row), l.At - BoardAt)).ToArray();
        var bounce = drags[^1].End + 0.2f;
        var clip = TutorialClips.Drags(bounce + BounceLength + 1.4f, drags);
        foreach (var drag in drags)
            clip.Active(TutorialPanel.InDemo(drag.Moves! + "/Loose"), (0f, true), (drag.End, false))
                .Active(TutorialPanel.InDemo(drag.Moves! + "/Placed"), (0f, false), (drag.End, true));
        return clip.Curve(TutorialPanel.InDemo("Board"), AnimProperty.Scale, new Keyframe(0, 1, KeyInterpolation.Constant),
            new Keyframe(bounce, 1), new Keyframe(bounce + 0.2f, 1.05f), new Keyframe(bounce + 0.4f, 0.99f), new Keyframe(bounce + BounceLength, 1));
    }
}
