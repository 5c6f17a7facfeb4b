namespace BrainGames.Games;

/// <summary>How the games with prepared layouts load the one a stored level plays, and what they do when it fails to load.</summary>
public static class PreparedLayouts
{
    /// <summary>
    /// The layout numbered <paramref name="number"/>, and its number. Should it fail to load, the error is logged and
    /// a layout of the random range [<paramref name="randomFrom"/>, <paramref name="randomTo"/>) that loads is played
    /// instead, so a player never meets an empty level; <paramref name="noneLoads"/> is thrown when none does.
    /// </summary>
    public static (TLayout Layout, int Number) LoadOrSpare<TLayout, TError>(int number, Func<int, TLayout> load,
        int randomFrom, int randomTo, Rng rng, Func<TError> noneLoads) where TError : Exception
    {
        if (TryLoad<TLayout, TError>(number, load, out var layout))
            return (layout!, number);
        var spares = Enumerable.Range(randomFrom, randomTo - randomFrom).Where(n => n != number).ToList();
        rng.Shuffle(spares);
        foreach (var spare in spares)
            if (TryLoad<TLayout, TError>(spare, load, out layout))
                return (layout!, spare);
        throw noneLoads();
    }

    private static bool TryLoad<TLayout, TError>(int number, Func<int, TLayout> load, out TLayout? layout)
        where TError : Exception
    {
        try
        {
            layout = load(number);
            return true;
        }
        catch (TError e)
        {
            Log.Error(e.Message);
            layout = default;
            return false;
        }
    }
}
