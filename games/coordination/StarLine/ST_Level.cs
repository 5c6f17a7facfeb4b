using System.Globalization;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>One constellation: the file it came from, which package and level it is, and its edges in file order.</summary>
public sealed record ST_Level(string Name, ST_LevelChoice Choice, IReadOnlyList<Ways> Edges);

/// <summary>
/// Finds a level's file among the resources ("Package_{0}/level_{1}", both numbers from 1) and reads it.
/// </summary>
public static class ST_LevelLoader
{
    public static string PathOf(ST_LevelChoice choice) =>
        string.Format(CultureInfo.InvariantCulture, "Package_{0}/level_{1}", choice.FilePackage, choice.FileLevel);

    /// <summary>The level of the choice; a missing or flawed file is an error that names it.</summary>
    public static ST_Level Load(IResources resources, ST_LevelChoice choice)
    {
        var path = PathOf(choice);
        if (!resources.Exists(path))
            throw new ST_LevelException(path, 0, "the file is missing.");
        return new ST_Level(path, choice, ST_LevelFormat.Parse(path, resources.LoadText(path)));
    }

    /// <summary>
    /// The level a stored level plays. Should its file fail to load, the error is logged and another level of
    /// the packages drawn past the end is played instead, so a player never meets an empty sky.
    /// </summary>
    public static ST_Level LoadFor(IResources resources, int stored, Rng rng)
    {
        var choice = ST_Rules.LevelFor(stored, rng);
        try
        {
            return Load(resources, choice);
        }
        catch (ST_LevelException e)
        {
            Log.Error(e.Message);
        }
        var spares = new List<ST_LevelChoice>();
        for (var p = ST_Rules.RandomPackageFrom; p < ST_Rules.RandomPackageTo; p++)
            for (var l = 0; l < ST_Rules.LevelsPerPackage; l++)
                if (new ST_LevelChoice(p, l) != choice)
                    spares.Add(new ST_LevelChoice(p, l));
        rng.Shuffle(spares);
        foreach (var spare in spares)
        {
            try
            {
                return Load(resources, spare);
            }
            catch (ST_LevelException e)
            {
                Log.Error(e.Message);
            }
        }
        throw new ST_LevelException("Package_*", 0, "no level of the game loads.");
    }
}
