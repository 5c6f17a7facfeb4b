using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>Opens the app's outside links (store page, social pages, privacy policy) for its windows.</summary>
public static class OutsideLinks
{
    /// <summary>Hands the address to the system; when the system cannot open it, the player is told.</summary>
    public static void Open(string url)
    {
        // Made first, so that it also hears of an opener that gives up a moment later.
        var notice = LinkNotice.Instance;
        if (!Platform.Urls.Open(url))
            notice.Show(url);
    }
}

/// <summary>
/// A short note at the bottom of the screen, above every scene and window, when a link could not be
/// opened: it says so and shows the address, so that the player can type it into a browser.
/// </summary>
public sealed class LinkNotice : Component
{
    /// <summary>Above the rating window.</summary>
    public const int SortingOrder = 950;
    public const float ShowSeconds = 4f, FadeSeconds = 0.3f;

    private static readonly InstanceSlot<LinkNotice> Slot = new();

    private Node? box;
    private Label? address;
    private CanvasGroup? group;
    private float shownFor;

    /// <summary>The live notice, or a new one that survives scene loads.</summary>
    public static LinkNotice Instance => Slot.Value ?? Build();

    /// <summary>The address shown, while the note is up.</summary>
    public string? ShownAddress => box is { ActiveSelf: true } ? address?.Text : null;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    public void Show(string url)
    {
        if (box is null || address is null)
            return;
        address.Text = url;
        shownFor = 0f;
        box.SetActive(true);
    }

    protected override void Update()
    {
        if (Platform.Urls.TryTakeFailure(out var failed))
            Show(failed);
        if (box is not { ActiveSelf: true } || group is null)
            return;
        // Real time: the note goes away even while a game holds its clock.
        shownFor += Time.UnscaledDeltaTime;
        group.Alpha = Math.Clamp(Math.Min(shownFor, ShowSeconds - shownFor) / FadeSeconds, 0f, 1f);
        if (shownFor >= ShowSeconds)
            box.SetActive(false);
    }

    private static LinkNotice Build()
    {
        var root = Ui.Canvas("LinkNotice", SortingOrder);
        root.KeepAcrossScenes();
        var notice = root.AddComponent<LinkNotice>();
        var size = new Vector2(640, 150);
        var panel = Ui.Panel(root, Palette.Night.WithAlpha(0.92f), UiArt.Panel(PanelStyle.Plain, Palette.White), "Box");
        panel.Rect.Place(Anchors.Bottom, size, new Vector2(0, 60));
        // A note, not a wall: touches go through to the screen beneath.
        panel.RaycastTarget = false;
        notice.box = panel.Node;
        notice.group = panel.Node.AddComponent<CanvasGroup>();
        var title = Ui.Label(panel.Node, "", 32, Palette.TextLight, bold: true, name: "Title");
        title.Rect.Place(Anchors.Top, new Vector2(size.X - 48, 56), new Vector2(0, -18));
        title.AutoSize = true;
        title.MaxSize = 32;
        SetText.Bind(title, TextCodes.LinkFailed);
        notice.address = Ui.Label(panel.Node, "", 24, Palette.TextLight.WithAlpha(0.8f), name: "Address");
        notice.address.Rect.Place(Anchors.Bottom, new Vector2(size.X - 48, 56), new Vector2(0, 18));
        notice.address.AutoSize = true;
        notice.address.MaxSize = 24;
        notice.box.SetActive(false);
        return notice;
    }
}
