using System.Numerics;

namespace BrainGames.Engine;

/// <summary>Normalized points of a parent rectangle, for anchors and pivots.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>
/// Short builders for user interfaces written in code: a canvas, panels, images, labels, buttons, and
/// helpers to anchor and size rectangles. Styled looks come from the art kit on top of these.
/// </summary>
public static class Ui
{
    /// <summary>A root node with a canvas at the reference size; returns the node.</summary>
    public static Node Canvas(string name, int sortingOrder = 0)
    {
        var node = Node.CreateUI(name);
        node.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return node;
    }

    /// <summary>An empty UI node stretched over its parent.</summary>
    public static Node Group(Node parent, string name = "Group")
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>A panel stretched over its parent: the rounded starter panel unless a sprite is given (null colour only).</summary>
    public static Image Panel(Node parent, Color color, Sprite? sprite = null, string name = "Panel")
    {
        var image = Image(parent, sprite ?? StarterSprites.RoundedPanel, color, name: name);
        image.Type = ImageType.Sliced;
        image.Rect.Stretch();
        return image;
    }

    /// <summary>A plain colour rectangle stretched over its parent (backgrounds, dimmers).</summary>
    public static Image Fill(Node parent, Color color, string name = "Fill")
    {
        var image = Image(parent, null, color, name: name);
        image.Rect.Stretch();
        return image;
    }

    public static Image Image(Node parent, Sprite? sprite, Color? color = null, Vector2? size = null, string name = "Image")
    {
        var node = Node.CreateUI(name, parent);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        if (size is { } s)
            node.Rect.SetSize(s);
        else if (sprite != null)
            node.Rect.SetSize(sprite.Width, sprite.Height);
        return image;
    }

    /// <summary>A label stretched over its parent.</summary>
    public static Label Label(Node parent, string text, float size = 36, Color? color = null,
        Alignment alignment = Alignment.MiddleCenter, bool bold = false, string name = "Label")
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Stretch();
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color.Black;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(Node parent, string text, Action onClick, Vector2? size = null,
        Color? color = null, Color? textColor = null, float textSize = 36, string name = "Button")
    {
        var image = Image(parent, StarterSprites.RoundedPanel, color ?? new Color(0.25f, 0.55f, 0.95f), size ?? new Vector2(320, 100), name);
        var button = image.Node.AddComponent<Button>();
        button.OnClick += onClick;
        var label = Label(image.Node, text, textSize, textColor ?? Color.White, bold: true);
        label.AutoSize = true;
        label.MaxSize = textSize;
        label.Rect.Stretch(16, 8, 16, 8);
        return button;
    }

    /// <summary>
    /// A vertical (or horizontal) scrolling list: a clipped viewport stretched over the parent and a
    /// content rectangle that fits its children. Add items to <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollList(Node parent, float spacing = 12, bool vertical = true, string name = "Scroll")
    {
        var view = Fill(parent, Color.Clear, name);
        view.Node.AddComponent<RectClip>();
        var content = Node.CreateUI("Content", view.Node);
        var rt = content.Rect;
        // Pinned to the start: the top of a vertical list, the left end of a horizontal one.
        rt.AnchorMin = vertical ? new Vector2(0, 1) : Vector2.Zero;
        rt.AnchorMax = vertical ? Vector2.One : new Vector2(0, 1);
        rt.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        LinearLayout layout = vertical ? content.AddComponent<VerticalLayout>() : content.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        // Items span the list's breadth.
        layout.ControlChildWidth = layout.ChildForceExpandWidth = vertical;
        layout.ControlChildHeight = layout.ChildForceExpandHeight = !vertical;
        layout.ChildAlignment = vertical ? Alignment.UpperCenter : Alignment.MiddleLeft;
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = vertical ? FitMode.Unconstrained : FitMode.PreferredSize;
        fitter.VerticalFit = vertical ? FitMode.PreferredSize : FitMode.Unconstrained;
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = rt;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }

    /// <summary>A horizontal slider: a rounded track, a fill and a round handle.</summary>
    public static Slider Slider(Node parent, float min, float max, float value, Vector2? size = null,
        Color? track = null, Color? fill = null, string name = "Slider")
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.SetSize(size ?? new Vector2(480, 48));
        var trackImage = node.AddComponent<Image>();
        trackImage.Sprite = StarterSprites.RoundedPanel;
        trackImage.Type = ImageType.Sliced;
        trackImage.PixelsPerUnitMultiplier = 2;
        trackImage.Color = track ?? new Color(0.85f, 0.85f, 0.88f);
        var fillImage = Image(node, StarterSprites.RoundedPanel, fill ?? new Color(0.25f, 0.55f, 0.95f), name: "Fill");
        fillImage.PixelsPerUnitMultiplier = 2;
        fillImage.RaycastTarget = false;
        fillImage.Rect.Stretch();
        var h = node.Rect.Height;
        var handle = Image(node, StarterSprites.Circle, Color.White, new Vector2(h * 1.4f, h * 1.4f), "Handle");
        handle.RaycastTarget = false;
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fillImage.Rect;
        slider.HandleRect = handle.Rect;
        handle.Rect.SizeDelta = new Vector2(h * 1.4f, h * 0.4f);
        slider.Min = min;
        slider.Max = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>Anchors at one point of the parent (pivot there too), at an offset, with a size.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        rect.Anchor(anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>Stretches across the parent's width at a height, anchored to the top, middle or bottom.</summary>
    public static RectTransform StretchWidth(this RectTransform rect, float height, float y = 0, float anchorY = 0.5f, float margin = 0)
    {
        rect.AnchorMin = new Vector2(0, anchorY);
        rect.AnchorMax = new Vector2(1, anchorY);
        rect.Pivot = new Vector2(0.5f, anchorY);
        rect.SizeDelta = new Vector2(-2 * margin, height);
        rect.AnchoredPosition = new Vector2(0, y);
        return rect;
    }

    /// <summary>Spans a normalized region of the parent: anchors from min to max, no offsets.</summary>
    public static RectTransform Region(this RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
