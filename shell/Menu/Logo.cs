using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// The app's mark, shared by the splash scene and the menu's splash panel so the two read as one opening:
/// the brain emblem in a slowly turning ring of the eight category colours, the name and the tagline.
/// </summary>
public sealed class Logo : Component, IScreenLayout
{
    private const float Ring = 190f;
    private readonly List<Image> dots = new();
    private RectTransform mark = null!, name = null!, tagline = null!;
    private Image emblem = null!;

    /// <summary>The ring and emblem inside the fitted mark, free for an entrance animation.</summary>
    public RectTransform Pop { get; private set; } = null!;

    /// <summary>Builds the logo; without <paramref name="paintNow"/> its mark waits for <see cref="ShowArt"/>.</summary>
    public static Logo Build(Node parent, bool paintNow = true)
    {
        var node = Ui.Group(parent, "Logo");
        var logo = node.AddComponent<Logo>();
        var mark = Node.CreateUI("Mark", node);
        logo.mark = mark.Rect;
        var pop = Ui.Group(mark, "Pop");
        logo.Pop = pop.Rect;
        var ring = Node.CreateUI("Ring", pop);
        ring.Rect.Place(Anchors.Center, new Vector2(2 * Ring, 2 * Ring));
        ring.AddComponent<RotacionConstante>().velRot = -18f;
        for (var i = 0; i < Palette.CategoryCount; i++)
        {
            var angle = MathF.PI / 2 - i * MathF.Tau / Palette.CategoryCount;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Ring;
            // A white rim keeps the violet dot visible on the violet gradient.
            var rim = Ui.Image(ring, null, Palette.White.WithAlpha(0.85f), new Vector2(66, 66), "Rim" + i);
            rim.RaycastTarget = false;
            rim.Rect.Place(Anchors.Center, new Vector2(66, 66), at);
            var dot = Ui.Image(rim.Node, null, Palette.Category(i), new Vector2(54, 54), "Dot" + i);
            dot.RaycastTarget = false;
            dot.Rect.Place(Anchors.Center, new Vector2(54, 54));
            logo.dots.Add(rim);
            logo.dots.Add(dot);
        }
        logo.emblem = Ui.Image(pop, null, name: "Emblem");
        logo.emblem.RaycastTarget = false;
        logo.emblem.Rect.Place(Anchors.Center, new Vector2(250, 250));
        logo.name = MenuStyle.Title(node, TextCodes.AppName, 76, "Name").Rect;
        var tag = MenuStyle.Text(node, TextCodes.MenuTitle, 38, Palette.White.WithAlpha(0.92f), name: "Tagline");
        tag.Shadow = MenuStyle.TitleShadow;
        logo.tagline = tag.Rect;
        if (paintNow)
            logo.ShowArt(UiArt.Dot(), Emblems.Category(0));
        else
        {
            // Texts wait for ShowIn too: the table is being read elsewhere.
            mark.SetActive(false);
            foreach (var setText in node.GetComponentsInChildren<SetText>())
                setText.Enabled = false;
        }
        return logo;
    }

    /// <summary>Puts the painted dot and emblem in place and shows the mark.</summary>
    public void ShowArt(Sprite dot, Sprite brain)
    {
        foreach (var image in dots)
            image.Sprite = dot;
        emblem.Sprite = brain;
        mark.Node.SetActive(true);
    }

    /// <summary>Shows the name and tagline from a table and in a language of their own instead of the hub's.</summary>
    public void ShowIn(Texts texts, Texts.LanguageCode language)
    {
        foreach (var setText in Node.GetComponentsInChildren<SetText>(includeInactive: true))
        {
            setText.Enabled = false;
            setText.Label!.Text = texts.GetText(language, setText.textCode);
        }
    }

    public void Layout(Vector2 size, float t)
    {
        var scale = MathF.Min(1f, size.X / 700f);
        mark.Place(Anchors.Center, new Vector2(2 * Ring, 2 * Ring), new Vector2(0, size.Y * 0.1f));
        mark.LocalScale = new Vector2(scale);
        name.Place(Anchors.Center, new Vector2(size.X - 60, 100), new Vector2(0, size.Y * 0.1f - Ring * scale - 90));
        tagline.Place(Anchors.Center, new Vector2(size.X - 60, 56), new Vector2(0, size.Y * 0.1f - Ring * scale - 166));
    }
}
