namespace BrainGames.NewGame;

/// <summary>Where the repository's files are.</summary>
internal static class Repository
{
    public const string Solution = "BrainGames.slnx";
    public const string Registration = "games/BuiltGames.cs";
    public const string TextTable = "data/Texts.csv";

    /// <summary>The folder holding the solution, from <paramref name="start"/> upwards; null when there is none.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, Solution)))
                return dir.FullName;
        return null;
    }
}
