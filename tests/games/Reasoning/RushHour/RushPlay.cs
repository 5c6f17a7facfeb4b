using System.Numerics;
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

/// <summary>The sliding-car game's real scene, played with the finger: pieces are dragged by their squares on screen.</summary>
internal sealed class RushPlay
{
    public RushPlay(GameWorld game) => Game = game;

    /// <summary>The scene alone, its tutorial seen, the shell recorded.</summary>
    public static RushPlay Alone(int seed = 1) =>
        new RushPlay(GameWorld.Alone(BrainGames.Shell.Game.RushHour, GameWorld.TutorialSeen(BrainGames.Shell.Game.RushHour), seed, recordShell: true))
            .Opened();

    public GameWorld Game { get; }
    public RH_GameManager Manager => RH_GameManager.Instance ?? throw new InvalidOperationException("No sliding-car game.");
    public RH_Board Board => Manager.board ?? throw new InvalidOperationException("No board yet.");

    /// <summary>Runs until the fade has opened the level.</summary>
    public RushPlay Opened()
    {
        Assert.True(Game.RunUntil(() => RH_GameManager.Instance is { board: not null, FadeInOut.ActiveSelf: false }, 5f), "the level never opened");
        return this;
    }

    public Vector2 Square(RH_RowCol square) => GameWorld.CentreOf(Manager.squaresRT[square.row_][square.col_].Node);

    /// <summary>Presses on a square, drags by the offset between two squares on screen, and lets go.</summary>
    public void Drag(RH_RowCol from, RH_RowCol to) => Game.Drag(Square(from), Square(to), steps: 8);

    /// <summary>Drags a piece from its top left square by the way a move puts it.</summary>
    public void Play(RH_Move move) => Drag(Board.pieces[move.Piece].TopLeft, move.TopLeft);

    /// <summary>Plays a shortest solution of the board as it stands.</summary>
    public void Solve()
    {
        foreach (var move in RH_Solver.Solve(Board.pieces)!)
            Play(move);
    }
}
