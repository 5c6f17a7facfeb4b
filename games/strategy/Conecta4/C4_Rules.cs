using BrainGames.Shell;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>A cell of the board: its column from the left and its row from the bottom.</summary>
public readonly record struct C4_Cell(int X, int Y);

/// <summary>How a match ends: the strength of the next match and the side of the end-of-level flow.</summary>
public readonly record struct C4_MatchEnd(int StrengthChange, bool Victory);

/// <summary>Who opens a match, and what each result of the board's check hands over.</summary>
public static class C4_Rules
{
    /// <summary>The delay before the victory or defeat screen.</summary>
    public const float EndDelay = 1.5f;

    /// <summary>Who opens, for a draw from 0 to 99: above 50 the computer, so the player opens a little more often.</summary>
    public static int PrimerTurno(int draw) => draw > 50 ? C4_Board.Computer : C4_Board.Player;

    /// <summary>The end a result of <see cref="C4_Board.Comprobar4Raya"/> brings, or null while play goes on.</summary>
    public static C4_MatchEnd? EndOf(int result) => result switch
    {
        C4_Board.PlayerWins => new C4_MatchEnd(+1, true),
        C4_Board.ComputerWins => new C4_MatchEnd(-1, false),
        C4_Board.Draw => new C4_MatchEnd(0, false),
        _ => null,
    };

    /// <summary>
    /// Stores the next match's strength, plays the spoken feedback and hands the match to the end-of-level
    /// flow; a win raises the game's own stored level there, as for any game.
    /// </summary>
    public static void HandOver(C4_MatchEnd end, Ctrl_IA4Raya computer, IGameShell shell)
    {
        if (end.StrengthChange != 0)
            computer.CambiarNivel(end.StrengthChange);
        shell.PlayFeedback(end.Victory);
        if (end.Victory)
            shell.LoadVictoryInSeconds(EndDelay);
        else
            shell.LoadDefeatInSeconds(EndDelay);
    }
}
