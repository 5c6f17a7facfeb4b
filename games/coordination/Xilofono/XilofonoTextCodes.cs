namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>The text codes of the xylophone; each has a row in data/Texts.csv in all six languages.</summary>
public static class XilofonoTextCodes
{
    public const string Help = "Xilofono_Help";

    public static IReadOnlyList<string> All { get; } = [Help];
}
