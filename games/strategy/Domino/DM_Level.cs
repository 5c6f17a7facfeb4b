using System.Globalization;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The level of a visit. Dominoes has no level table: its rounds stand in for levels, so the stored level
/// counts the rounds won and the round on the table is the one after them. Every round is dealt alike.
/// </summary>
public readonly record struct DM_Level(int lvlNumber)
{
    /// <summary>The round being played, from 1.</summary>
    public int round => lvlNumber + 1;

    /// <summary>The hub's stored level of the game, or <paramref name="withoutHub"/> when the scene runs on its own.</summary>
    public static DM_Level Load(int withoutHub) =>
        new(Hublo_GameManager.Instance is { } hub ? hub.LoadLvlNum() : Math.Max(0, withoutHub));

    /// <summary>"Round" and the round's number, in the player's language.</summary>
    public string RoundText() => GameTextsContainer.Text(DM_TextCodes.Round) + " " + round.ToString(CultureInfo.InvariantCulture);
}
