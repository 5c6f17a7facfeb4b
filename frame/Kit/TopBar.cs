using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>
/// The bar at the top of every game's screen: home on the left, the game's name with the level under it
/// ("Level N", empty until a level is shown), help on the right. Frame games and the others build the same one.
/// </summary>
public sealed record TopBar(Node Node, Button Home, Button Help, Label Title, Label Level)
{
    public const float Height = 130f;
    public const float Margin = 24f;
    public static readonly Vector2 ButtonSize = new(100, 106);
    private const float TitleSize = 50f, LevelSize = 30f;
    // The name and the level line keep clear of the two buttons.
    private const float TextInset = Margin + 100 + 16;

    /// <summary>The bar across the top of <paramref name="parent"/>, its buttons in the category's colour.</summary>
    public static TopBar Build(Node parent, string nameCode, Category category)
    {
        var bar = Node.CreateUI("TopBar", parent);
        bar.Rect.StretchWidth(Height, 0, anchorY: 1f);
        var colour = Palette.Darken(Palette.Category((int)category), 0.18f);
        var home = IconButton(bar, UiIcon.Home, colour, Anchors.Left, new Vector2(Margin + ButtonSize.X / 2, -6), "HomeButton");
        var help = IconButton(bar, UiIcon.Help, colour, Anchors.Right, new Vector2(-Margin - ButtonSize.X / 2, -6), "HelpButton");
        var title = Line(bar, TitleSize, "Title");
        title.Rect.Stretch(TextInset, 42, TextInset, 4);
        title.MinSize = 28;
        SetText.Bind(title, nameCode);
        var level = Line(bar, LevelSize, "Level");
        level.Rect.Stretch(TextInset, 4, TextInset, Height - 46);
        level.Color = Palette.TextLight.WithAlpha(0.85f);
        level.MinSize = 20;
        return new TopBar(bar, home, help, title, level);
    }

    /// <summary>Shows the level of a 0-based number, as the menu counts it.</summary>
    public void ShowLevel(int level) =>
        Level.Text = GameTextsContainer.Text(TextCodes.Level) + " " + ((long)level + 1).ToString(CultureInfo.InvariantCulture);

    private static Label Line(Node bar, float size, string name)
    {
        var label = Ui.Label(bar, "", size, Palette.TextLight, bold: true, name: name);
        label.AutoSize = true;
        label.MaxSize = size;
        label.Wrap = false;
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));
        label.RaycastTarget = false;
        return label;
    }

    private static Button IconButton(Node parent, UiIcon icon, Color colour, Vector2 anchor, Vector2 offset, string name)
    {
        var image = Ui.Image(parent, UiArt.IconButton(icon, colour), size: ButtonSize, name: name);
        image.Rect.Place(anchor, ButtonSize, offset);
        image.Rect.Pivot = Anchors.Center;
        return image.Node.AddComponent<Button>();
    }
}
