using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The how-to-play panel: one page at a time, a picture over its text, with previous and next buttons that
/// stay within the pages (each shows disabled at its end) and the page's number between them.
/// </summary>
public sealed class HowToPlayGame : Component
{
    public static readonly Vector2 PictureSize = new(520, 320);
    public const float DisabledAlpha = 0.15f;

    private readonly List<Node> pictures = [];
    private IReadOnlyList<string> pageCodes = [];
    private HowToPlayPager pager = new(1);

    public Label descText { get; private set; } = null!;
    public Label pageText { get; private set; } = null!;
    public Button prevButton { get; private set; } = null!;
    public Button nextButton { get; private set; } = null!;
    /// <summary>The panel's buttons, usable only once a fade is over.</summary>
    public CanvasGroup controlsCG { get; private set; } = null!;

    public int currentStep => pager.currentStep;
    public int totalSteps => pager.totalSteps;

    /// <summary>
    /// The panel's pages inside <paramref name="card"/>: each a text code and a painter of its picture, which
    /// draws in a <see cref="PictureSize"/> box centred on (0, 0).
    /// </summary>
    public static HowToPlayGame Build(Node card, Color accent, IReadOnlyList<(string Code, Action<Node> Picture)> pages)
    {
        var panel = card.AddComponent<HowToPlayGame>();
        panel.pager = new HowToPlayPager(pages.Count);
        panel.pageCodes = pages.Select(p => p.Code).ToList();
        var stage = Ui.Image(card, UiArt.Panel(PanelStyle.Plain, Palette.Mist), size: PictureSize, name: "ImageContainer");
        stage.Type = ImageType.Sliced;
        stage.RaycastTarget = false;
        stage.Rect.Place(Anchors.Top, PictureSize, new Vector2(0, -UiArt.HeaderHeight - 44));
        foreach (var (_, picture) in pages)
        {
            var page = Node.CreateUI("Page", stage.Node);
            page.Rect.Place(Anchors.Center, PictureSize);
            picture(page);
            panel.pictures.Add(page);
        }
        var text = Ui.Label(card, "", 32, Palette.TextDark, name: "DescText");
        text.Rect.Stretch(44, 150, 44, UiArt.HeaderHeight + 44 + PictureSize.Y + 20);
        text.AutoSize = true;
        text.MaxSize = 32;
        text.MinSize = 20;
        panel.descText = text;

        var controls = Node.CreateUI("Controls", card);
        controls.Rect.StretchWidth(110, 44, anchorY: 0, margin: 44);
        panel.controlsCG = controls.AddComponent<CanvasGroup>();
        var colour = Palette.Darken(accent, 0.1f);
        panel.prevButton = IconButton(controls, UiIcon.Back, colour, Anchors.Left, "PrevButton");
        panel.nextButton = IconButton(controls, UiIcon.Next, colour, Anchors.Right, "NextButton");
        panel.prevButton.OnClick += panel.PressPrevious;
        panel.nextButton.OnClick += panel.PressNext;
        var number = Ui.Label(controls, "", 38, Palette.TextDark, bold: true, name: "PageText");
        number.Rect.Stretch(130, 0, 130, 0);
        panel.pageText = number;
        panel.StartTutorial();
        return panel;
    }

    /// <summary>A round button at one end of the controls, with a fader of its own for its disabled look.</summary>
    private static Button IconButton(Node parent, UiIcon icon, Color colour, Vector2 anchor, string name)
    {
        var size = new Vector2(100, 106);
        var image = Ui.Image(parent, UiArt.IconButton(icon, colour), size: size, name: name);
        image.Rect.Place(anchor, size, new Vector2((anchor.X - 0.5f) * -size.X, 0));
        image.Node.AddComponent<CanvasGroup>();
        return image.Node.AddComponent<Button>();
    }

    /// <summary>The panel opens on its first page.</summary>
    public void StartTutorial()
    {
        pager.StartTutorial();
        SetCurrentStep();
    }

    public void PressNext()
    {
        if (pager.PressNext())
            SetCurrentStep();
    }

    public void PressPrevious()
    {
        if (pager.PressPrevious())
            SetCurrentStep();
    }

    public void SetInteractable(bool interactable) => controlsCG.Interactable = controlsCG.BlocksRaycasts = interactable;

    /// <summary>A usable button at full strength; an unusable one faint and deaf to taps.</summary>
    public static void SetButtonEnable(Button button, bool enable)
    {
        var fader = button.Node.RequireComponent<CanvasGroup>();
        fader.Interactable = fader.BlocksRaycasts = enable;
        fader.Alpha = enable ? 1f : DisabledAlpha;
    }

    private void SetCurrentStep()
    {
        var step = pager.currentStep;
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].SetActive(i == step);
        descText.Text = GameTextsContainer.Text(pageCodes[step]);
        pageText.Text = (step + 1).ToString(CultureInfo.InvariantCulture) + " / " + pager.totalSteps.ToString(CultureInfo.InvariantCulture);
        SetButtonEnable(prevButton, pager.CanGoPrevious);
        SetButtonEnable(nextButton, pager.CanGoNext);
    }
}
