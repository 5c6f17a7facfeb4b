namespace BrainGames.Games.Reasoning.Match3;

/// <summary>What a level number makes of the board: its rows and its target score. There is no table; every level follows the rule.</summary>
public static class Match3Level
{
    public const int MaxRows = 15;
    public const int FirstTarget = 20000;
    /// <summary>Each level asks this many points more than the one before, up to <see cref="LastRisingLevel"/>.</summary>
    public const int TargetStep = 4500;
    /// <summary>
    /// The last level whose target rises; later levels ask its 200000 points. A steady player wins it in a
    /// couple of minutes and a slow one, who lets every combo lapse, in about five; a target that went on
    /// rising would keep slow players for a quarter of an hour by level 150.
    /// </summary>
    public const int LastRisingLevel = 40;

    /// <summary>
    /// The rows of a level's board: level 0 keeps the scene's rows, and every three levels from level 1 add
    /// one, up to <see cref="MaxRows"/>; from level 1 on the board never has more.
    /// </summary>
    public static int Rows(int lvlnum, int sceneRows)
    {
        if (lvlnum < 1)
            return sceneRows;
        var added = (lvlnum + 2L) / 3;
        return (int)Math.Min(MaxRows, sceneRows + added);
    }

    /// <summary>The score a level must reach: 20000 at level 0 and 4500 more per level, exactly, up to 200000 at level 40.</summary>
    public static int Target(int lvlnum) => FirstTarget + TargetStep * Math.Clamp(lvlnum, 0, LastRisingLevel);

    /// <summary>The one objective of every level: reach its target score.</summary>
    public static MatchContainer.LevelObjective Objective(int lvlnum) =>
        new(MatchContainer.Objective.ScoreRequirement, Target(lvlnum), BlockType.Red);
}
