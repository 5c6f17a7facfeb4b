using System.Numerics;
using BrainGames.Games.Reasoning.TetrisTangram;
using Cell = BrainGames.Games.Reasoning.TetrisTangram.TT_DraggingPiece.RowCol;

namespace BrainGames.Games.Tests.Reasoning.TetrisTangram;

/// <summary>The tangram's real scene, played with the finger: pieces are dragged by their blocks from the panel and the picture.</summary>
internal sealed class TangramPlay
{
    public TangramPlay(GameWorld game) => Game = game;

    /// <summary>The scene alone at a level of the table (on a screen of that size), its tutorial seen, the shell recorded.</summary>
    public static TangramPlay Alone(int level = 0, int seed = 1, Vector2? screen = null) =>
        new TangramPlay(GameWorld.Alone(BrainGames.Shell.Game.TetrisTangram, GameWorld.TutorialSeen(BrainGames.Shell.Game.TetrisTangram), seed,
            recordShell: true, screen: screen)).At(level);

    public GameWorld Game { get; }
    public TT_GameManager Manager => TT_GameManager.Instance ?? throw new InvalidOperationException("No tangram.");
    public TT_Board Board => Manager.board ?? throw new InvalidOperationException("No board yet.");

    /// <summary>Opens the level of that index (the scene's own level without a hub) and runs until it is on screen.</summary>
    private TangramPlay At(int level)
    {
        if (level != 0)
        {
            Opened();
            Manager.currentLevel_ = Manager.levelLoader_!.levels_[level];
            Manager.FadeToChangeLayer(BrainGames.Frame.LevelAction.OpenLevel);
            Game.RunFor(1f);
        }
        return Opened();
    }

    public TangramPlay Opened()
    {
        Assert.True(Game.RunUntil(() => TT_GameManager.Instance is { board: not null, FadeInOut.ActiveSelf: false }, 5f), "the level never opened");
        return this;
    }

    public Vector2 Cell(int row, int col) => GameWorld.CentreOf(Manager.blocks_[row][col].Node);

    public Vector2 PanelBlock(int piece, int row, int col) => GameWorld.CentreOf(Manager.pieces_[piece].blocks_[row][col].Node);

    /// <summary>The first cell of a piece's matrix, row by row: where the finger takes it.</summary>
    public static Cell FirstCell(int[][] matrix)
    {
        for (var i = 0; i < matrix.Length; i++)
            for (var j = 0; j < matrix[i].Length; j++)
                if (matrix[i][j] == 1)
                    return new Cell(i, j);
        throw new InvalidOperationException("An empty piece.");
    }

    /// <summary>Drags a piece from the panel by its first cell to lie with its corner on (top, left).</summary>
    public void Place(TT_Placement placement)
    {
        var grab = FirstCell(Board.pieces[placement.Piece]);
        Game.Drag(PanelBlock(placement.Piece, grab.row_, grab.col_), Cell(placement.Row + grab.row_, placement.Col + grab.col_), steps: 10);
    }

    /// <summary>Lays every piece where a fill of the level puts it.</summary>
    public void Solve()
    {
        foreach (var placement in TT_Solver.Solve(Manager.currentLevel_!)!)
            Place(placement);
    }
}
