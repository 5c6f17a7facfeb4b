using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// The tutorial's demonstration: a little house whose three pieces wait beside it; the hand carries each one
/// onto the shape where it fits, and the picture then shows its colours cell by cell, as a level ends.
/// </summary>
public static class TT_Demo
{
    /// <summary>The demonstration's level, read as the table's rows are.</summary>
    public const string RawInfo =
        "0#1#1#0#1#1#1#1#2#2#3#3#2#2#3#3#"
        + "FFFFFF#FF5A5F#FF5A5F#FFFFFF#FF5A5F#FF5A5F#FF5A5F#FF5A5F#"
        + "FFE14D#3BA6FF#FFE14D#FFE14D#FFE14D#A8683C#FFE14D#FFE14D";

    public const float Cell = 54f;
    private const float PanelScale = 0.6f;
    private static readonly Vector2 PictureAt = new(-105, 10);
    private static readonly Vector2[] PanelAt = [new(160, 112), new(125, -12), new(195, -12)];
    private static readonly Vector2 PanelMiddle = new(160, 50), PanelSize = new(176, 236);
    private const float FirstDrag = 1.0f, DragLength = 0.8f, Gap = 0.5f, RevealPause = 0.4f;

    public static TT_Level Level() => new("demo", 4, 10, RawInfo, TT_LevelStatus.Locked, 0);

    public static string PieceName(int piece) => "Piece_" + piece.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string CellName(int row, int col) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Picture/Cell_{row}_{col}");

    /// <summary>Where a piece lies when it fills its place: the middle of its bounding box on the picture.</summary>
    public static Vector2 PlaceOf(TT_Level level, int piece)
    {
        var (top, left) = TopLeft(level, piece);
        var matrix = level.pieces_[piece];
        return PictureAt + TT_GameManager.GridOffset(top, left, level.size_, level.size_, Cell)
            + new Vector2((matrix[0].Length - 1) * Cell / 2, -(matrix.Length - 1) * Cell / 2);
    }

    /// <summary>The picture cell of a piece's top left corner.</summary>
    public static (int Row, int Col) TopLeft(TT_Level level, int piece)
    {
        var pieceOf = PieceOf(level);
        var n = level.size_;
        (int Row, int Col) corner = (n, n);
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                if (pieceOf[i, j] == piece)
                    corner = (Math.Min(corner.Row, i), Math.Min(corner.Col, j));
        return corner;
    }

    /// <summary>The piece each picture cell belongs to (-1 outside the shape), from the ids the level was read from.</summary>
    public static int[,] PieceOf(TT_Level level)
    {
        var ids = RawInfo.Split(TT_Level.Separator);
        var n = level.size_;
        var order = new List<string>();
        var pieceOf = new int[n, n];
        for (var k = 0; k < n * n; k++)
        {
            if (ids[k] != "0" && !order.Contains(ids[k]))
                order.Add(ids[k]);
            pieceOf[k / n, k % n] = ids[k] == "0" ? -1 : order.IndexOf(ids[k]);
        }
        return pieceOf;
    }

    private static Color ColourOf(int piece) => TT_Art.PieceColours[(piece * 3 + 4) % TT_Art.PieceColours.Length];

    public static void Build(Node demo)
    {
        var level = Level();
        var n = level.size_;
        var plate = GamePieces.Card(demo, "Picture");
        plate.Rect.Place(Anchors.Center, new Vector2(n * Cell + 24), PictureAt);
        plate.RaycastTarget = false;
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                var inShape = level.imageShape_[i][j] == 1;
                var cell = Ui.Image(plate.Node, TT_Art.Cell(), inShape ? TT_Art.FreeCell : Color.Clear, new Vector2(Cell), $"Cell_{i}_{j}");
                cell.Rect.Place(Anchors.Center, new Vector2(Cell), TT_GameManager.GridOffset(i, j, n, n, Cell));
                cell.RaycastTarget = false;
            }
        var panel = GamePieces.Card(demo, "Panel");
        panel.Rect.Place(Anchors.Center, PanelSize, PanelMiddle);
        panel.RaycastTarget = false;
        for (var k = 0; k < level.pieces_.Length; k++)
            Piece(demo, level.pieces_[k], TT_Art.Block(ColourOf(k)), k);
    }

    private static void Piece(Node demo, int[][] matrix, Sprite sprite, int index)
    {
        var (rows, cols) = (matrix.Length, matrix[0].Length);
        var node = Node.CreateUI(PieceName(index), demo);
        node.Rect.Place(Anchors.Center, new Vector2(cols, rows) * Cell, PanelAt[index]);
        node.Transform.LocalScale = new Vector2(PanelScale);
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < cols; j++)
            {
                if (matrix[i][j] != 1)
                    continue;
                var block = Ui.Image(node, sprite, size: new Vector2(Cell), name: "Block");
                block.Rect.Place(Anchors.Center, new Vector2(Cell), TT_GameManager.GridOffset(i, j, rows, cols, Cell));
                block.RaycastTarget = false;
            }
    }

    /// <summary>The hand's drags, each piece from the panel to its place, then the reveal and a pause before it starts again.</summary>
    public static AnimationClip Clip()
    {
        var level = Level();
        var drags = new DemoDrag[level.pieces_.Length];
        for (var k = 0; k < drags.Length; k++)
            drags[k] = new DemoDrag(FirstDrag + k * (DragLength + Gap), DragLength, PanelAt[k], PlaceOf(level, k), PieceName(k), PanelAt[k]);
        var reveal = drags[^1].End + RevealPause;
        var cells = new List<(int Row, int Col)>();
        for (var i = 0; i < level.size_; i++)
            for (var j = 0; j < level.size_; j++)
                if (level.imageShape_[i][j] == 1)
                    cells.Add((i, j));
        var length = reveal + cells.Count * TT_Rules.TimePerRevealedBlock + 1.6f;
        var clip = TutorialClips.Drags(length, drags);
        foreach (var drag in drags)
            clip.Curve(TutorialPanel.InDemo(drag.Moves!), AnimProperty.Scale, new Keyframe(0, PanelScale, KeyInterpolation.Constant),
                    new Keyframe(drag.Time, PanelScale), new Keyframe(drag.Time + 0.15f, 1f, KeyInterpolation.Constant))
                .Active(TutorialPanel.InDemo(drag.Moves!), (0f, true), (reveal, false));
        // The pieces give way to cells of their colours, which then take the picture's, one by one.
        var pieceOf = PieceOf(level);
        for (var k = 0; k < cells.Count; k++)
        {
            var (row, col) = cells[k];
            clip.Colors(TutorialPanel.InDemo(CellName(row, col)), new ColorKey(0, TT_Art.FreeCell, KeyInterpolation.Constant),
                new ColorKey(reveal, ColourOf(pieceOf[row, col]), KeyInterpolation.Constant),
                new ColorKey(reveal + (k + 1) * TT_Rules.TimePerRevealedBlock, level.finalColors_[row][col], KeyInterpolation.Constant));
        }
        return clip;
    }
}
