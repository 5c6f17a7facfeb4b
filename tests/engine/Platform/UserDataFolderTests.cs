/*
 * Checks which folder holds the user's data on each operating system, and that an explicit path
 * overrides that choice. ForSystem is given the system, the variable lookup and the home folder as
 * arguments, so its cases do not depend on the real environment.
 */
using static BrainGames.Engine.UserDataFolder;

namespace BrainGames.Engine.Tests.Platform;

public class UserDataFolderTests
{
    [Theory]
    [InlineData(OperatingSystemKind.Linux, "/x/data", "/home/p", "/x/data/BrainGames")]
    [InlineData(OperatingSystemKind.Linux, "", "/home/p", "/home/p/.local/share/BrainGames")]
    [InlineData(OperatingSystemKind.Linux, "relative/data", "/home/p", "/home/p/.local/share/BrainGames")]
    [InlineData(OperatingSystemKind.Linux, "", "", null)]
    [InlineData(OperatingSystemKind.MacOS, "/x/data", "/Users/p", "/Users/p/Library/Application Support/BrainGames")]
    public void The_data_folder_follows_the_system(OperatingSystemKind system, string variable, string home, string? expected)
    {
        // On Linux an empty or relative variable falls back to .local/share under the home folder;
        // with no home either, the answer is null.
        var folder = ForSystem(system, name => name == "XDG_DATA_HOME" ? variable : null, home);
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Windows_uses_the_roaming_application_data()
    {
        var appData = Path.Combine(Path.GetTempPath(), "AppData");
        Assert.Equal(Path.Combine(appData, AppFolderName), ForSystem(OperatingSystemKind.Windows, n => n == "APPDATA" ? appData : null, "/h"));
        Assert.Null(ForSystem(OperatingSystemKind.Windows, _ => null, "/h"));
    }

    [Fact]
    public void The_data_dir_flag_wins() =>
        Assert.Equal(Path.GetFullPath("some/where"), Resolve("some/where"));
}
