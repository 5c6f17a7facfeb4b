using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>The package and level (both 0-based) a stored level plays.</summary>
public readonly record struct ST_LevelChoice(int Package, int Level)
{
    /// <summary>The 1-based numbers the level file's name is formatted with.</summary>
    public int FilePackage => Package + 1;
    public int FileLevel => Level + 1;
}

/// <summary>The star line game's rules that stand alone: which file a level plays and how an edge shows its passes.</summary>
public static class ST_Rules
{
    public const int Packages = 6;
    public const int LevelsPerPackage = 50;
    public const int TotalLevels = Packages * LevelsPerPackage;
    /// <summary>Past the last level, a level of package 5 or 6 (0-based 4 and 5) is drawn.</summary>
    public const int RandomPackageFrom = 4, RandomPackageTo = 6;

    /// <summary>The grey of an edge still to travel.</summary>
    public static readonly Color PendingLine = new(0.886f, 0.886f, 0.886f, 1f);
    /// <summary>A multi-pass edge starts red at this alpha and gains <see cref="AlphaPerPass"/> a pass.</summary>
    public const float MultiPassAlpha = 0.6f, AlphaPerPass = 0.2f;

    /// <summary>
    /// Levels 0 to 299 play packages 1 to 6 in order, fifty levels each; from 300 on a level of package 5 or 6
    /// is drawn, with or without the hub (without it there would be no file to play).
    /// </summary>
    public static ST_LevelChoice LevelFor(int stored, Rng rng)
    {
        if (stored >= TotalLevels)
            return new ST_LevelChoice(rng.NextInt(RandomPackageFrom, RandomPackageTo), rng.NextInt(0, LevelsPerPackage));
        var n = Math.Max(0, stored);
        var package = n / LevelsPerPackage;
        return new ST_LevelChoice(package, n - LevelsPerPackage * package);
    }

    /// <summary>
    /// The colour an edge shows after <paramref name="passes"/> of its <paramref name="needed"/> passes: grey,
    /// or red growing more opaque for a multi-pass edge, until the last pass gives it the theme's colour. It
    /// follows the count both ways, so an undone pass shows what is left to travel.
    /// </summary>
    public static Color LineColour(int passes, int needed, Color done)
    {
        if (passes >= Math.Max(1, needed))
            return done;
        if (needed < 2)
            return PendingLine;
        return Palette.Failure.WithAlpha(MathF.Min(1f, MultiPassAlpha + AlphaPerPass * Math.Max(0, passes)));
    }

    /// <summary>
    /// How hard a constellation is to trace: every pass it takes, and one more for each edge with a rule of its
    /// own to keep in mind (travelled more than once, or one way only).
    /// </summary>
    public static int Difficulty(IReadOnlyList<Ways> ways)
    {
        var d = 0;
        foreach (var way in ways)
            d += way.PassesNeeded + (way.PassesNeeded > 1 ? 1 : 0) + (way.IsOneWay ? 1 : 0);
        return d;
    }
}
