namespace BrainGames.Engine;

/// <summary>Where progress is stored: --data-dir, or the user's data folder under "BrainGames".</summary>
public static class UserDataFolder
{
    public const string AppFolderName = "BrainGames";

    public enum OperatingSystemKind
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>The folder to use, or null when the system names none (the store then stays in memory).</summary>
    public static string? Resolve(string? dataDir) =>
        !string.IsNullOrWhiteSpace(dataDir)
            ? Path.GetFullPath(dataDir)
            : ForSystem(CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string? ForSystem(OperatingSystemKind system, Func<string, string?> environment, string? home)
    {
        var baseFolder = system switch
        {
            OperatingSystemKind.Windows => Absolute(environment("APPDATA")),
            OperatingSystemKind.MacOS => Under(home, "Library", "Application Support"),
            _ => Absolute(environment("XDG_DATA_HOME")) ?? Under(home, ".local", "share"),
        };
        return baseFolder == null ? null : Path.Combine(baseFolder, AppFolderName);
    }

    private static OperatingSystemKind CurrentSystem() =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;

    // A relative base would depend on the working folder; such values are ignored.
    private static string? Absolute(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;

    private static string? Under(string? home, params string[] parts) =>
        Absolute(home) is { } h ? Path.Combine([h, .. parts]) : null;
}
