namespace BrainGames.Engine;

/// <summary>A persistent store of ints, floats and strings; writes reach the disk on <see cref="Save"/>.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
}

/// <summary>Files that ship with the app, by path relative to the data folder, without extension.</summary>
public interface IResources
{
    bool Exists(string path);
    /// <summary>The text of a resource; a missing one is an error naming the path.</summary>
    string LoadText(string path);
    byte[] LoadBytes(string path);
    /// <summary>Paths of every resource directly in a folder, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>The system's language as a two-letter ISO code in capitals (for example "ES").</summary>
public interface ISystemLanguage
{
    string Code { get; }
}

/// <summary>Opens an address in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Returns whether the address was handed to the system.</summary>
    bool Open(string url);

    /// <summary>An address handed to the system whose opener then gave up; read once a frame.</summary>
    bool TryTakeFailure(out string url)
    {
        url = "";
        return false;
    }
}

/// <summary>Stand-in for the advertising and mobile-services package: it records what was asked.</summary>
/// <summary>Where the advertising service draws its banner: a band along the bottom of the screen.</summary>
public static class BannerArea
{
    /// <summary>The banner's height in units of a 720 x 1280 canvas.</summary>
    public const float Height = 110f;
}

public interface IAdsService
{
    bool RuntimeStarted { get; }
    bool BannerVisible { get; }
    /// <summary>Whether the app draws labelled placeholder areas where the banner and interstitials would be.</summary>
    bool ShowPlaceholders { get; }
    IReadOnlyList<string> Requests { get; }
    void StartRuntime();
    void ShowBanner();
    void HideBanner();
    void DestroyBanner();
    void PrepareInterstitial();
    void ShowInterstitial();
    void WithdrawConsent();
}

public interface IQuitService
{
    bool QuitRequested { get; }
    void Quit();
}

/// <summary>The platform services of one world.</summary>
public sealed record PlatformServices(
    IKeyValueStore Store,
    IResources Resources,
    ISystemLanguage Language,
    IUrlOpener Urls,
    IAdsService Ads,
    IQuitService Quit)
{
    /// <summary>Memory-only services over the shipped data folder, for tests and headless runs.</summary>
    public static PlatformServices CreateForTests(string language = "EN") => new(
        new MemoryStore(),
        new FolderResources(DataFolder.Locate()),
        new FixedLanguage(language),
        new RecordingUrlOpener(),
        new RecordingAds(),
        new RecordingQuit());

    /// <summary>
    /// The real services of the desktop app: progress in <paramref name="dataDir"/> or the user's data
    /// folder, the shipped data folder, the system's language unless <paramref name="langOverride"/>
    /// names one, links from the link settings, opened by the system unless <paramref name="openLinks"/>
    /// is false (runs without a player: they are only recorded).
    /// </summary>
    public static PlatformServices CreateDesktop(string? dataDir = null, string? langOverride = null, bool adPlaceholders = false,
        bool openLinks = true)
    {
        var resources = new FolderResources(DataFolder.Locate());
        var folder = UserDataFolder.Resolve(dataDir);
        IKeyValueStore store;
        if (folder != null)
            store = new JsonFileStore(folder);
        else
        {
            Log.Warn("The system names no data folder; progress is kept for this run only (use --data-dir).");
            store = new MemoryStore();
        }
        return new PlatformServices(
            store,
            resources,
            new EnvironmentLanguage(langOverride),
            openLinks ? new SystemUrlOpener(() => LinkSettings.Load(resources)) : new RecordingUrlOpener(),
            new RecordingAds(adPlaceholders),
            new QuitService());
    }
}

/// <summary>Static access to the running world's platform services.</summary>
public static class Platform
{
    private static PlatformServices Services => World.Current.Services;
    public static IKeyValueStore Store => Services.Store;
    public static IResources Resources => Services.Resources;
    public static ISystemLanguage Language => Services.Language;
    public static IUrlOpener Urls => Services.Urls;
    public static IAdsService Ads => Services.Ads;
    public static IQuitService Quit => Services.Quit;
}

public sealed class FixedLanguage(string code) : ISystemLanguage
{
    public string Code { get; } = code;
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}

public sealed class RecordingQuit : IQuitService
{
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}

/// <summary>Records every request; shows nothing (placeholders are the app's business).</summary>
public sealed class RecordingAds(bool showPlaceholders = false) : IAdsService
{
    private readonly List<string> requests = new();
    public bool ShowPlaceholders { get; } = showPlaceholders;
    public bool RuntimeStarted { get; private set; }
    public bool BannerVisible { get; private set; }
    public IReadOnlyList<string> Requests => requests;

    public void StartRuntime()
    {
        RuntimeStarted = true;
        requests.Add("runtime start");
    }

    public void ShowBanner()
    {
        BannerVisible = true;
        requests.Add("banner show");
    }

    public void HideBanner()
    {
        BannerVisible = false;
        requests.Add("banner hide");
    }

    public void DestroyBanner()
    {
        BannerVisible = false;
        requests.Add("banner destroy");
    }

    public void PrepareInterstitial() => requests.Add("interstitial prepare");
    public void ShowInterstitial() => requests.Add("interstitial show");
    public void WithdrawConsent() => requests.Add("consent withdraw");
}

/// <summary>A store kept in memory; <see cref="Save"/> only counts.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly StoreValues values = new();
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => values.Get(key, defaultValue);
    public void SetInt(string key, int value) => values.Set(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => values.Get(key, defaultValue);
    public void SetFloat(string key, float value) => values.Set(key, value);
    public string GetString(string key, string defaultValue = "") => values.Get(key, defaultValue);
    public void SetString(string key, string value) => values.Set(key, value);
    public bool HasKey(string key) => values.Has(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public void Save() => SaveCount++;
}
