using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>Makes a fresh world for a run: the scenes, the platform services, the error mode.</summary>
public interface IWorldFactory
{
    /// <summary>A world keeping its progress in the folder given, or the options' folder when null.</summary>
    World Create(string? dataDir);
}

/// <summary>
/// The app's worlds: they collect errors instead of crashing, so a player never sees one. Links go to
/// the system's opener only when <paramref name="openLinks"/> is set (a player's run in a window);
/// smoke, bench, headless runs and tests record them.
/// </summary>
public sealed class AppWorldFactory(SceneRegistry scenes, AppOptions options, bool openLinks = false) : IWorldFactory
{
    public World Create(string? dataDir)
    {
        // Every world starts the same sequence, so a seeded run repeats scene by scene.
        if (options.Seed is { } seed)
        {
            Rand.Seed(seed);
            Shell.EnumUtil.Seed(seed);
        }
        var services = PlatformServices.CreateDesktop(dataDir ?? options.DataDir, options.Language, options.AdPlaceholders, openLinks);
        // --lang is the player's choice for this data folder, as if picked in the settings window;
        // the system language alone never selects Russian.
        if (options.Language is { } code)
        {
            services.Store.SetInt(Shell.Hublo_GameManager.LangKey, (int)Enum.Parse<Shell.Texts.LanguageCode>(code));
            services.Store.Save();
        }
        var world = new World(scenes, services, ErrorMode.Collect);
        if (services.Ads.ShowPlaceholders)
            AdPlaceholders.Install(world);
        return world;
    }
}
