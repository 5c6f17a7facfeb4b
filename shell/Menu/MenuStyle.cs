using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>The pieces the menu's screens are built from: buttons, labels, cards and bars in the house style.</summary>
public static class MenuStyle
{
    /// <summary>A pill's own height in canvas units (half its texture height): its borders scale from it.</summary>
    public const float PillHeight = 56f;
    public const float TransitionSeconds = 0.28f;
    public static readonly TextShadow TitleShadow = new(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));

    /// <summary>The hub's click, when the hub lives.</summary>
    public static void Click()
    {
        if (Hublo_GameManager.Instance is { buttonClip: { } clip })
            AudioManager.Instance.PlaySound(clip, 1f);
    }

    /// <summary>A label showing a code of the text table that shrinks to fit when a translation is long.</summary>
    public static Label Text(Node parent, string code, float size, Color color, bool bold = false,
        Alignment alignment = Alignment.MiddleCenter, string name = "Label")
    {
        var label = Ui.Label(parent, "", size, color, alignment, bold, name);
        label.AutoSize = true;
        label.MaxSize = size;
        label.MinSize = Math.Min(size, 16f);
        if (code.Length > 0)
            SetText.Bind(label, code);
        return label;
    }

    /// <summary>A white title with a soft shadow, for coloured backgrounds.</summary>
    public static Label Title(Node parent, string code, float size, string name = "Title")
    {
        var label = Text(parent, code, size, Palette.TextLight, bold: true, name: name);
        label.Shadow = TitleShadow;
        label.Wrap = false;
        return label;
    }

    /// <summary>A pill button with a label from the text table; it clicks before it acts.</summary>
    public static Button Pill(Node parent, string code, Color color, Vector2 size, Action onClick, string name)
    {
        var image = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, color), size: size, name: name);
        image.PixelsPerUnitMultiplier = PillHeight / size.Y;
        var button = Press(image, onClick);
        var label = Text(image.Node, code, size.Y * 0.4f, Palette.TextLight, bold: true);
        // Clear of the lip at the bottom.
        label.Rect.Stretch(size.Y * 0.4f, size.Y * 0.16f, size.Y * 0.4f, size.Y * 0.08f);
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.25f), new Vector2(0, -2));
        return button;
    }

    /// <summary>A round button with a white icon; it clicks before it acts.</summary>
    public static Button Round(Node parent, UiIcon icon, Color color, float size, Action onClick, string name)
    {
        var image = Ui.Image(parent, UiArt.IconButton(icon, color), size: new Vector2(size, size * 136f / 128f), name: name);
        image.PreserveAspect = true;
        return Press(image, onClick);
    }

    /// <summary>Makes a graphic a button that clicks, then calls <paramref name="onClick"/>.</summary>
    public static Button Press(Graphic graphic, Action onClick)
    {
        var button = graphic.Node.AddComponent<Button>();
        button.OnClick += () =>
        {
            Click();
            onClick();
        };
        return button;
    }

    /// <summary>A white card with a soft shadow.</summary>
    public static Image Card(Node parent, string name)
    {
        var image = Ui.Image(parent, UiArt.Panel(PanelStyle.Shadow, Palette.White), name: name);
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = 1.4f;
        return image;
    }

    /// <summary>A background gradient stretched over its parent.</summary>
    public static Image Background(Node parent, Gradient gradient, string name = "Background")
    {
        var image = Ui.Image(parent, UiArt.Background(gradient), name: name);
        image.Rect.Stretch();
        return image;
    }

    /// <summary>A progress bar: a recessed track with a filled pill over it; returns the fill, whose fill amount sets its length.</summary>
    public static BarFill Bar(Node parent, Color color, string name = "Bar")
    {
        var track = Ui.Image(parent, UiArt.ProgressTrack(), name: name);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fill = Node.CreateUI("Fill", track.Node).AddComponent<BarFill>();
        fill.Sprite = UiArt.ProgressFill(color);
        fill.Rect.Stretch();
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>Shows <paramref name="view"/> sliding in from one side while <paramref name="old"/> fades away.</summary>
    public static void Transition(Node? old, Node view, float fromX)
    {
        Settle(old);
        Settle(view);
        if (old != null && old != view)
        {
            var oldGroup = Group(old);
            oldGroup.Interactable = false;
            oldGroup.FadeTo(0f, TransitionSeconds * 0.7f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                old.SetActive(false);
                oldGroup.Alpha = 1f;
                oldGroup.Interactable = true;
            });
        }
        view.SetActive(true);
        var group = Group(view);
        group.Alpha = 0f;
        group.Interactable = true;
        group.FadeTo(1f, TransitionSeconds).SetEase(Ease.OutQuad);
        view.Rect.AnchoredPosition = new Vector2(fromX, 0);
        view.Rect.AnchoredMoveTo(Vector2.Zero, TransitionSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>Shows a view at once, without a transition.</summary>
    public static void ShowAt(Node? old, Node view)
    {
        Settle(old);
        Settle(view);
        if (old != null && old != view)
            old.SetActive(false);
        view.SetActive(true);
        Group(view).Alpha = 1f;
        view.Rect.AnchoredPosition = Vector2.Zero;
    }

    // A view caught in a running transition stops where it is, so the next one starts clean.
    private static void Settle(Node? node)
    {
        if (node is null)
            return;
        var group = Group(node);
        Tweens.Kill(group);
        Tweens.Kill(node.Rect);
        group.Alpha = 1f;
        group.Interactable = true;
    }

    private static CanvasGroup Group(Node node) => node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>();
}
