global using FN_Action = BrainGames.Frame.LevelAction;
global using FN_Layer = BrainGames.Frame.Layer;
global using FN_LevelStatus = BrainGames.Frame.LevelStatus;

using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.FindNew;

public enum FN_CardStatus { Normal = 0, Solved = 1, Failed = 2 }

public enum FN_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }

/// <summary>One level: the play panel's cards, how many of them are shown first, and for how long.</summary>
public sealed class FN_Level : Level
{
    public int cardAmount_, shownCards_, showTime_, cols_;

    /// <summary>The column count of a panel of that many cards.</summary>
    public static int GetColumnAmount(int cardAmount) => cardAmount switch
    {
        2 => 2, 3 => 3, 4 => 2, 6 => 2, 8 => 2, 12 => 3, 16 => 4, 18 => 3, 20 => 4, 24 => 4,
        _ => cardAmount,
    };
}

/// <summary>Reads "FN_Levels": code, cardAmount, shownCards, showTime.</summary>
public sealed class FN_LevelLoader : LevelLoader<FN_Level>
{
    protected override string Prefix => "FN";

    protected override FN_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var cards = row.Int(1);
        if (cards < 2 || cards > FN_Pictures.All.Count)
            throw row.Error(1, $"{cards} cards do not fit the {FN_Pictures.All.Count} pictures.");
        var shown = row.Int(2);
        if (shown < 1 || shown >= cards)
            throw row.Error(2, $"{shown} shown pictures leave nothing new among {cards} cards.");
        return new FN_Level
        {
            code_ = row.Code, cardAmount_ = cards, shownCards_ = shown, showTime_ = Math.Max(1, row.Int(3)),
            cols_ = FN_Level.GetColumnAmount(cards), status_ = status, score_ = score,
        };
    }
}

/// <summary>Every picture the game can show: everyday things from the art kit, all distinct at a glance.</summary>
public static class FN_Pictures
{
    public static IReadOnlyList<string> All { get; } =
        Icons.KeysOf("household").Concat(Icons.KeysOf("toy")).Concat(Icons.KeysOf("clothes")).ToArray();
}

/// <summary>The game's rules as plain functions.</summary>
public static class FN_Rules
{
    /// <summary>The play panel: which picture each card shows; the first <paramref name="shown"/> were shown.</summary>
    public static int[] PlayOrder(int cards, Rng rng)
    {
        var order = Enumerable.Range(0, cards).ToArray();
        for (var i = 0; i < cards; i++)
        {
            var j = rng.NextInt(i, cards);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>A sequence fails once the wrong taps reach the number of new pictures.</summary>
    public static bool SequenceFailed(int errors, int toSolve) => errors >= toSolve;

    /// <summary>
    /// The level ends at a solved sequence numbered (from 0) at least <paramref name="total"/>, and, so that it
    /// always ends, at any sequence from three times <paramref name="total"/> on.
    /// </summary>
    public static bool LevelEnds(int sequenceNumber, int total, bool solved) =>
        sequenceNumber >= total && (solved || sequenceNumber >= 3 * total);

    /// <summary>Won with at least half of the set sequences solved.</summary>
    public static bool Won(int passed, int total) => total * 0.5f <= passed;
}
