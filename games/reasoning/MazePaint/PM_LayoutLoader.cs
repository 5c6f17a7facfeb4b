using System.Globalization;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// Finds the layout of a level among the resources ("PM_Levels/LevelPM_" and the number) and picks the one
/// to play: the stored level while the prepared layouts last, then one drawn from the last twenty.
/// </summary>
public static class PM_LayoutLoader
{
    public const string Prefix = "PM_Levels/LevelPM_";
    /// <summary>The number of layouts played in order.</summary>
    public const int TotalLevels = 80;
    /// <summary>Past the last layout, levels are drawn from here up to, not including, <see cref="RandomTo"/>.</summary>
    public const int RandomFrom = 60, RandomTo = 80;

    public static string PathOf(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The layout of the number; a missing or flawed one is an error that names it.</summary>
    public static PM_Layout Load(IResources resources, int number)
    {
        var path = PathOf(number);
        if (!resources.Exists(path))
            throw new PM_LayoutException(path, 0, "the layout is missing.");
        return PM_LayoutFormat.Parse(path, resources.LoadText(path));
    }

    /// <summary>The number of the layout a stored level plays.</summary>
    public static int NumberFor(int level, int totalLevels, Rng rng) =>
        level < totalLevels ? level : rng.NextInt(RandomFrom, RandomTo);

    /// <summary>
    /// The layout a stored level plays, and its number. Should it fail to load, the error is logged and a
    /// layout of the random range that loads is played instead, so a player never meets an empty level.
    /// </summary>
    public static (PM_Layout Layout, int Number) LoadFor(IResources resources, int level, int totalLevels, Rng rng)
    {
        var number = NumberFor(level, totalLevels, rng);
        try
        {
            return (Load(resources, number), number);
        }
        catch (PM_LayoutException e)
        {
            Log.Error(e.Message);
        }
        var spares = Enumerable.Range(RandomFrom, RandomTo - RandomFrom).Where(n => n != number).ToList();
        rng.Shuffle(spares);
        foreach (var spare in spares)
        {
            try
            {
                return (Load(resources, spare), spare);
            }
            catch (PM_LayoutException e)
            {
                Log.Error(e.Message);
            }
        }
        throw new PM_LayoutException(Prefix + "*", 0, "no layout of the game loads.");
    }
}
