using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrainGames.Engine;

/// <summary>The outside links of the app, read from the settings file "settings/links" under data/.</summary>
public sealed record LinkSettings
{
    public const string ResourcePath = "settings/links";
    public const string StoreScheme = "market://details?id=";

    public string AppId { get; init; } = "";
    public string StorePage { get; init; } = "";
    public string MoreApps { get; init; } = "";
    public string MakerPage { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    /// <summary>Social pages by name.</summary>
    public IReadOnlyDictionary<string, string> Social { get; init; } = new Dictionary<string, string>();

    /// <summary>The rating address of the app's store form: "market://details?id=" followed by the app id.</summary>
    public string RatingAddress => StoreScheme + AppId;

    /// <summary>The app's store address becomes the configured store page; every other address is unchanged.</summary>
    public string MapStoreAddress(string url) =>
        AppId.Length > 0 && string.Equals(url, RatingAddress, StringComparison.Ordinal) ? StorePage : url;

    /// <summary>Reads the links; a missing or broken file is logged and leaves every link empty (refused when opened).</summary>
    public static LinkSettings Load(IResources resources)
    {
        try
        {
            return Parse(resources.LoadText(ResourcePath));
        }
        catch (Exception e) when (e is IOException or JsonException or ArgumentException)
        {
            Log.Error($"Link settings '{ResourcePath}' could not be read: {e.Message}");
            return new LinkSettings();
        }
    }

    public static LinkSettings Parse(string json) =>
        JsonSerializer.Deserialize(json, LinkSettingsJson.Default.LinkSettings) ?? throw new JsonException("The link settings are empty.");
}

// Generated at build time: reading the file costs no reflection at start-up.
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LinkSettings))]
internal sealed partial class LinkSettingsJson : JsonSerializerContext;
