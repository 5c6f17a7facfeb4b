namespace BrainGames.Shell;

/// <summary>Loads the text table "Texts" once and holds it; the first container wins, later ones stay idle.</summary>
public sealed class GameTextsContainer : Component
{
    public const string ResourcePath = "Texts";

    private static readonly InstanceSlot<GameTextsContainer> Slot = new();

    public static GameTextsContainer? Instance => Slot.Value;

    /// <summary>The table; empty (every lookup "Key Not Found") when the resource could not be read.</summary>
    public Texts texts_ { get; private set; } = new("");

    protected override void Awake()
    {
        if (!Slot.TrySetFirst(this))
            return;
        texts_ = Load(World.Services.Resources);
    }

    /// <summary>The live container, or a new one that survives scene loads.</summary>
    public static GameTextsContainer GetOrCreate()
    {
        if (Instance is { } live)
            return live;
        var node = new Node("GameTexts");
        node.KeepAcrossScenes();
        return node.AddComponent<GameTextsContainer>();
    }

    /// <summary>The text of a code in the <see cref="CurrentLanguage"/>.</summary>
    public static string Text(string code) => GetOrCreate().texts_.GetText(CurrentLanguage, code);

    /// <summary>The hub's language; without a hub (a game played on its own) the stored one, else English.</summary>
    public static Texts.LanguageCode CurrentLanguage => Hublo_GameManager.Instance?.language_ ?? StoredLanguage();

    private static Texts.LanguageCode StoredLanguage()
    {
        var stored = World.HasCurrent ? Platform.Store.GetInt(Hublo_GameManager.LangKey, -1) : -1;
        return Enum.IsDefined((Texts.LanguageCode)stored) ? (Texts.LanguageCode)stored : Texts.LanguageCode.EN;
    }

    internal static Texts Load(IResources resources)
    {
        try
        {
            return new Texts(resources.LoadText(ResourcePath));
        }
        catch (IOException e)
        {
            Log.Error($"The text table could not be read: {e.Message}");
            return new Texts("");
        }
    }
}
