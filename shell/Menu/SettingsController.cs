using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// The settings window: the sound switch with its two faces, the language choice (stored at once), and
/// the outside links. Rating from here opens the store page and leaves the rating prompt as it was.
/// </summary>
public sealed class SettingsController : Component
{
    public const float OpenSeconds = 0.25f, CloseSeconds = 0.18f;

    public Node? audioOnButton, audioOffButton;
    /// <summary>The language shown in the window.</summary>
    public int currentLang;
    /// <summary>The display name of each language, by its number.</summary>
    public readonly List<string> langNames = new();
    public Label? textLang;
    public string URL_MORE_Android = "", URL_TWITTER = "", URL_FACEBOOK = "", URL_INSTAGRAM = "", URL_VANTOR = "";
    /// <summary>The privacy-policy page and the app's identifier for its store page.</summary>
    public string URL_PRIVACY = "", appId = "";
    /// <summary>The panel that grows in when shown and shrinks away when closed; optional.</summary>
    public RectTransform? panel;
    private CanvasGroup? group;
    private bool closing;

    private static int LanguageCount => EnumUtil.GetValues<Texts.LanguageCode>().Count;

    protected override void Awake()
    {
        var links = LinkSettings.Load(World.Services.Resources);
        URL_MORE_Android = links.MoreApps;
        URL_TWITTER = links.Social.GetValueOrDefault("twitter", "");
        URL_FACEBOOK = links.Social.GetValueOrDefault("facebook", "");
        URL_INSTAGRAM = links.Social.GetValueOrDefault("instagram", "");
        URL_VANTOR = links.MakerPage;
        URL_PRIVACY = links.PrivacyPolicy;
        appId = links.AppId;
        if (langNames.Count == 0)
            foreach (var language in EnumUtil.GetValues<Texts.LanguageCode>())
                langNames.Add(GameTextsContainer.Text(TextCodes.LanguageName(language)));
        group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        currentLang = (int)(Hublo_GameManager.Instance?.language_ ?? GameTextsContainer.CurrentLanguage);
        ShowLanguage();
    }

    // Read on every showing, so the window never shows a language the hub has since changed.
    protected override void OnEnable()
    {
        closing = false;
        ShowFaces();
        currentLang = (int)(Hublo_GameManager.Instance?.language_ ?? GameTextsContainer.CurrentLanguage);
        ShowLanguage();
        if (group != null)
        {
            Tweens.Kill(group);
            group.Alpha = 0f;
            group.FadeTo(1f, OpenSeconds).SetEase(Ease.OutQuad);
        }
        if (panel != null)
        {
            Tweens.Kill(panel);
            panel.LocalScale = new Vector2(0.85f * PanelScale);
            panel.ScaleTo(PanelScale, OpenSeconds).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The scale the panel is drawn at to fit the screen; set by its layout.</summary>
    public float PanelScale { get; set; } = 1f;

    public void AudioOnOFF()
    {
        AudioManager.Instance.ToggleVolume();
        ShowFaces();
    }

    public void NextLang() => SetLanguage(currentLang + 1 >= LanguageCount ? 0 : currentLang + 1);

    public void PrevLang() => SetLanguage(currentLang - 1 < 0 ? LanguageCount - 1 : currentLang - 1);

    /// <summary>Shrinks the window away; its end hides it.</summary>
    public void CloseSettings()
    {
        if (closing)
            return;
        closing = true;
        MenuStyle.Click();
        if (group is null)
        {
            Disable();
            return;
        }
        Tweens.Kill(group);
        group.FadeTo(0f, CloseSeconds).SetEase(Ease.InQuad).OnComplete(Disable);
        if (panel != null)
        {
            Tweens.Kill(panel);
            panel.ScaleTo(0.9f * PanelScale, CloseSeconds).SetEase(Ease.InQuad);
        }
    }

    public void Disable() => Node.SetActive(false);

    /// <summary>The app's store page; the rating prompt's timer and flags stay as they are.</summary>
    public void RateApp() => Open(LinkSettings.StoreScheme + appId);

    public void MoreGames() => Open(URL_MORE_Android);
    public void OpenTwitter() => Open(URL_TWITTER);
    public void OpenInstagram() => Open(URL_INSTAGRAM);
    public void OpenFacebook() => Open(URL_FACEBOOK);
    public void OpenVantor() => Open(URL_VANTOR);
    public void OpenPrivacy() => Open(URL_PRIVACY);

    private static void Open(string url) => OutsideLinks.Open(url);

    private void SetLanguage(int language)
    {
        currentLang = language;
        if (Hublo_GameManager.Instance is { } hub)
        {
            hub.language_ = (Texts.LanguageCode)language;
            var store = World.Services.Store;
            store.SetInt(hub.PP_Lang, language);
            // Saved at once: a language chosen just before the app closes is not lost.
            store.Save();
        }
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        if (textLang != null && currentLang >= 0 && currentLang < langNames.Count)
            textLang.Text = langNames[currentLang];
    }

    private void ShowFaces()
    {
        var on = AudioManager.Instance.GetVolume();
        audioOnButton?.SetActive(on);
        audioOffButton?.SetActive(!on);
    }
}
