using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>The sliding-car game's scene: the frame's panels, the tray with its 36 squares, the exit, the pieces and the demonstration.</summary>
public static class RushHourScene
{
    /// <summary>Canvas units a square, and the tray's margin round the squares.</summary>
    public const float SquareSize = 96f, TrayMargin = 26f;
    public const float DemoSquare = 56f, DemoMargin = 12f;
    public const float TraySide = RH_Board.Size * SquareSize + 2 * TrayMargin;

    /// <summary>The demonstration's level: the car, a piece in its way held in by two more, and one aside.</summary>
    public const string DemoLayout = "1&3&2&1#2&3&4&2#3&5&2&1#2&1&4&1#2&5&6&2";

    public static void Build(World world) =>
        FrameScene.Build<RH_GameManager, RH_FadeFunctions, RH_TutorialScript>(
            new FrameSceneOptions { TutorialTextCode = RH_TextCodes.Tutorial, UsesCountdown = false, TutorialClip = TutorialClip() },
            parts => Demo(parts.TutorialDemo),
            Setup);

    private static void Setup(RH_GameManager manager, FrameSceneParts parts)
    {
        var area = Node.CreateUI("BoardArea", parts.Content);
        area.Rect.Stretch(34, 40, 34, 20);
        var tray = Tray(area, SquareSize, TrayMargin, "Board");
        tray.Node.AddComponent<ScaleToFit>();
        // Relays the events of an animation of the board to the manager.
        tray.Node.AddComponent<RH_AnimationFunctions>();
        manager.boardImage = tray;
        manager.panel = Squares(tray.Node, SquareSize);
        manager.piecesContainer = Pieces(tray.Node, SquareSize);
        manager.pieceTemplate = (parent, picture) => Piece(parent, picture, SquareSize);
        manager.victoryEffects = GameEffects.Confetti(parts.Content);
        manager.selectClip = SoundKit.Effect(Sfx.Pick);
        manager.snapClip = SoundKit.Effect(Sfx.Snap);
        manager.exitClip = SoundKit.Effect(Sfx.Whoosh);
    }

    /// <summary>The middle of square (row, column) from the middle of the board.</summary>
    public static Vector2 SquareAt(int row, int col, float square) =>
        new((col - (RH_Board.Size - 1) / 2f) * square, ((RH_Board.Size - 1) / 2f - row) * square);

    private static Image Tray(Node parent, float square, float margin, string name)
    {
        var side = RH_Board.Size * square + 2 * margin;
        var tray = Ui.Image(parent, RH_Art.Board(RH_Art.Themes[0].backColor), size: new Vector2(side, side), name: name);
        tray.Type = ImageType.Sliced;
        tray.Rect.Place(Anchors.Center, new Vector2(side, side));
        tray.RaycastTarget = false;
        var exit = Ui.Image(tray.Node, RH_Art.Exit(), size: new Vector2(square * 0.6f, square * 0.6f), name: "Exit");
        exit.Rect.Place(Anchors.Center, exit.Rect.SizeDelta, SquareAt(RH_Board.Exit.row_, RH_Board.Exit.col_, square)
            + new Vector2(square / 2 + margin * 0.75f, 0));
        exit.RaycastTarget = false;
        return tray;
    }

    /// <summary>The 36 squares, row by row, each the pointer's target for the piece over it; the exit square is marked.</summary>
    private static Node Squares(Node tray, float square)
    {
        var panel = Node.CreateUI("Squares", tray);
        panel.Rect.Place(Anchors.Center, new Vector2(RH_Board.Size * square, RH_Board.Size * square));
        for (var row = 0; row < RH_Board.Size; row++)
            for (var col = 0; col < RH_Board.Size; col++)
            {
                var image = Ui.Image(panel, SquarePicture(row, col), size: new Vector2(square, square), name: $"Square_{row}_{col}");
                image.Rect.Place(Anchors.Center, new Vector2(square, square), SquareAt(row, col, square));
                var cell = image.Node.AddComponent<RH_Square>();
                (cell.row_, cell.col_) = (row, col);
            }
        return panel;
    }

    private static Sprite SquarePicture(int row, int col) => new RH_RowCol(row, col) == RH_Board.Exit ? RH_Art.ExitSquare() : RH_Art.Square();

    /// <summary>The pieces' parent: over the squares, the same place and size, so a square's local position is its piece's.</summary>
    private static Node Pieces(Node tray, float square)
    {
        var pieces = Node.CreateUI("Pieces", tray);
        pieces.Rect.Place(Anchors.Center, new Vector2(RH_Board.Size * square, RH_Board.Size * square));
        return pieces;
    }

    /// <summary>A piece showing its picture, sized by the squares it covers, its pivot on its anchor square; it lets the pointer through.</summary>
    private static Node Piece(Node parent, Sprite picture, float square)
    {
        var size = new Vector2(picture.Width, picture.Height) * (square / RH_Art.SquarePixels);
        var image = Ui.Image(parent, picture, size: size, name: "Piece");
        image.Rect.Anchor(Anchors.Center, picture.Pivot);
        image.RaycastTarget = false;
        return image.Node;
    }

    // ---- the demonstration ------------------------------------------------------------------

    private static readonly Vector2 DemoBoard = new(-44f, 4f);
    private const float DemoStart = 1.2f, DemoDrag = 0.7f, DemoGap = 0.65f, DemoRun = 1f;

    /// <summary>The demonstration's pieces as the plain themes lay them, and a shortest way to win it.</summary>
    public static (RH_Piece[] Pieces, List<RH_Move> Moves) DemoPlan()
    {
        var pieces = new RH_Board(RH_PieceList.Parse(DemoLayout), reanchor: true).pieces;
        return (pieces, RH_Solver.Solve(pieces) ?? throw new InvalidOperationException("The demonstration's layout cannot be won."));
    }

    private static string DemoName(int piece) => "Piece_" + piece.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where the car's run carries it: the car moves inside it, so the run adds to the drags.</summary>
    private const string DemoRunName = "CarRun";

    private static Vector2 DemoSquareAt(RH_RowCol square) => DemoBoard + SquareAt(square.row_, square.col_, DemoSquare);

    private static void Demo(Node demo)
    {
        var tray = Tray(demo, DemoSquare, DemoMargin, "Board");
        tray.Rect.AnchoredPosition = DemoBoard;
        for (var row = 0; row < RH_Board.Size; row++)
            for (var col = 0; col < RH_Board.Size; col++)
            {
                var square = Ui.Image(tray.Node, SquarePicture(row, col), size: new Vector2(DemoSquare, DemoSquare), name: "Square");
                square.Rect.Place(Anchors.Center, square.Rect.SizeDelta, SquareAt(row, col, DemoSquare));
                square.RaycastTarget = false;
            }
        var run = Node.CreateUI(DemoRunName, demo);
        run.Rect.Place(Anchors.Center, new Vector2(520, 420));
        run.AddComponent<CanvasGroup>();
        // The car leaves the stage through its edge.
        run.AddComponent<RectClip>();
        var theme = RH_Art.Themes[0];
        foreach (var piece in DemoPlan().Pieces)
        {
            var node = Piece(piece.type_ == RH_PieceType.PLAYER ? run : demo, theme.Picture(RH_Rules.PictureOf(piece).Template), DemoSquare);
            node.Name = DemoName(piece.index_);
            node.Rect.AnchoredPosition = DemoSquareAt(piece.Anchor);
        }
    }

    /// <summary>
    /// The hand plays the demonstration's shortest solution, a drag a move; when the car reaches the exit it
    /// drives off and fades, and the board starts again.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        var (pieces, moves) = DemoPlan();
        var board = new RH_Board(pieces, reanchor: false);
        var drags = new DemoDrag[moves.Count];
        for (var i = 0; i < moves.Count; i++)
        {
            var (index, topLeft) = moves[i];
            var piece = board.pieces[index];
            var before = piece.Anchor;
            var middleBefore = DemoMiddle(piece);
            board.Move(index, piece.IsAcross ? topLeft : new RH_RowCol(topLeft.row_ + piece.Length - 1, topLeft.col_));
            var path = piece.type_ == RH_PieceType.PLAYER ? DemoRunName + "/" + DemoName(index) : DemoName(index);
            drags[i] = new DemoDrag(DemoStart + i * (DemoDrag + DemoGap), DemoDrag, middleBefore, DemoMiddle(piece), path, DemoSquareAt(before));
        }
        var runStart = drags[^1].End + 0.05f;
        var length = runStart + DemoRun + 1.4f;
        return TutorialClips.Drags(length, drags)
            .Curve(TutorialPanel.InDemo(DemoRunName), AnimProperty.PositionX, new Keyframe(0f, 0f, KeyInterpolation.Constant),
                new Keyframe(runStart, 0f, KeyInterpolation.Linear), new Keyframe(runStart + DemoRun, 300f, KeyInterpolation.Constant))
            .Curve(TutorialPanel.InDemo(DemoRunName), AnimProperty.Alpha, new Keyframe(0f, 1f, KeyInterpolation.Constant),
                new Keyframe(runStart + DemoRun * 0.5f, 1f, KeyInterpolation.Linear), new Keyframe(runStart + DemoRun, 0f, KeyInterpolation.Constant));
    }

    /// <summary>The middle of a piece in the demonstration, where the hand holds it.</summary>
    private static Vector2 DemoMiddle(RH_Piece piece) => (DemoSquareAt(piece.Square(0)) + DemoSquareAt(piece.Square(piece.Length - 1))) / 2;
}
