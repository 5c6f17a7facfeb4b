using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell;

namespace BrainGames.Games.Memory;

/// <summary>The parts every memory game scene shares, built in code.</summary>
public sealed class SceneParts
{
    public required Node Canvas { get; init; }
    /// <summary>Everything that plays; it shakes on a miss.</summary>
    public required Node Content { get; init; }
    /// <summary>The area under the top bar where the game lays itself out.</summary>
    public required Node Play { get; init; }
    public required Label Title { get; init; }
    public required Button HomeButton { get; init; }
    public required Button HelpButton { get; init; }
}

/// <summary>Builders of the memory games' screens: background, top bar, blockers, tutorial panel.</summary>
public static class MemoryScene
{
    public const float TopBarHeight = 130f;
    public const float Margin = 24f;
    /// <summary>Room kept at the bottom of the play area for the banner, when the hub shows one.</summary>
    public const float BannerRoom = 120f;
    public static readonly Color ButtonColour = Palette.Darken(Palette.Memory, 0.18f);

    /// <summary>A canvas with the Memory background, a top bar (home, the game's name, help) and a play area.</summary>
    public static SceneParts Build(string name, Game game, Action onHome, Action onHelp)
    {
        var canvas = Ui.Canvas(name);
        var background = Ui.Image(canvas, UiArt.Background(Palette.CategoryBackground((int)Category.Memory)), name: "Background");
        background.Rect.Stretch();
        background.RaycastTarget = false;
        var content = Ui.Group(canvas, "Content");
        var bar = Node.CreateUI("TopBar", content);
        bar.Rect.StretchWidth(TopBarHeight, 0, anchorY: 1f);
        var home = IconButton(bar, UiIcon.Home, Anchors.Left, new Vector2(Margin + 50, -6), onHome);
        var help = IconButton(bar, UiIcon.Help, Anchors.Right, new Vector2(-Margin - 50, -6), onHelp);
        var title = Ui.Label(bar, GameTextsContainer.Text(TextCodes.GameName(game)), 50, Palette.TextLight, bold: true, name: "Title");
        title.Rect.Stretch(140, 0, 140, 0);
        title.AutoSize = true;
        title.MaxSize = 50;
        title.MinSize = 28;
        title.Wrap = false;
        title.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));
        SetText.Bind(title, TextCodes.GameName(game));
        var play = Ui.Group(content, "Play");
        play.Rect.Stretch(Margin, Margin, Margin, TopBarHeight);
        return new SceneParts { Canvas = canvas, Content = content, Play = play, Title = title, HomeButton = home, HelpButton = help };
    }

    private static Button IconButton(Node parent, UiIcon icon, Vector2 anchor, Vector2 offset, Action onClick)
    {
        var image = Ui.Image(parent, UiArt.IconButton(icon, ButtonColour), size: new Vector2(100, 106), name: icon.ToString());
        image.Rect.Place(anchor, new Vector2(100, 106), offset);
        image.Rect.Pivot = Anchors.Center;
        var button = image.Node.AddComponent<Button>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A prompt line for the play area: white, bold, fitted to its box.</summary>
    public static Label Prompt(Node parent, string code, float size = 38)
    {
        var label = Ui.Label(parent, GameTextsContainer.Text(code), size, Palette.TextLight, bold: true, name: "Prompt");
        label.AutoSize = true;
        label.MaxSize = size;
        label.MinSize = 22;
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -2));
        SetText.Bind(label, code);
        return label;
    }

    /// <summary>A full-screen, invisible catcher of taps, hidden until shown.</summary>
    public static Node Blocker(Node parent, string name = "Blocker")
    {
        var image = Ui.Fill(parent, Color.Clear, name);
        image.Node.SetActive(false);
        return image.Node;
    }

    /// <summary>A white, shadowed card that stretches to its rectangle.</summary>
    public static Image Card(Node parent, string name = "Card")
    {
        var card = Ui.Image(parent, MemoryArt.Card(), name: name);
        card.Type = ImageType.Sliced;
        return card;
    }

    /// <summary>A round tick or cross that pops in over a card, hidden until shown.</summary>
    public static Node Mark(Node parent, bool right, float size)
    {
        var mark = Ui.Image(parent, MemoryArt.Badge(right), size: new Vector2(size, size), name: right ? "Right" : "Wrong");
        mark.Rect.Place(Anchors.TopRight, new Vector2(size, size), new Vector2(size * 0.2f, size * 0.2f));
        mark.Rect.Pivot = Anchors.Center;
        mark.Rect.AnchoredPosition = new Vector2(-size * 0.3f, -size * 0.3f);
        mark.RaycastTarget = false;
        mark.Node.SetActive(false);
        return mark.Node;
    }
}
