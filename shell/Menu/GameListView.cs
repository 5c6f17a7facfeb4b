using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// A category's games: a header in the category's colours with a back button, and a scrolling list with
/// one card per game of the registry in that category, each with its emblem, its name, its level and its
/// progress. The list is rebuilt each time a category is opened.
/// </summary>
public sealed class GameListView : Component, IScreenLayout
{
    private Image background = null!, emblem = null!;
    private Label title = null!, description = null!;
    private RectTransform header = null!, back = null!, list = null!;
    private ScrollView scroll = null!;
    private float cardHeight = 150f;

    public Category Category { get; private set; }
    public IReadOnlyList<GameButtonSetter> Buttons => buttons;
    private readonly List<GameButtonSetter> buttons = new();

    public static GameListView Build(Node parent, MenuController menu)
    {
        var node = Ui.Group(parent, "Games");
        var view = node.AddComponent<GameListView>();
        view.background = MenuStyle.Background(node, Palette.CategoryBackground(0));
        var header = Node.CreateUI("Header", node);
        view.header = header.Rect;
        view.back = MenuStyle.Round(header, UiIcon.Back, Palette.White, 92, () => menu.ShowCategories(), "BackButton").Rect;
        view.back.Node.GetComponent<Image>()!.Sprite = UiArt.IconButton(UiIcon.Back, Palette.Ink.WithAlpha(0.35f));
        view.emblem = Ui.Image(header, Emblems.Category(0), name: "Emblem");
        view.emblem.PreserveAspect = true;
        view.emblem.RaycastTarget = false;
        view.title = MenuStyle.Title(header, "", 60);
        view.description = MenuStyle.Text(header, "", 32, Palette.White, name: "Description");
        view.description.Shadow = MenuStyle.TitleShadow;
        var area = Node.CreateUI("List", node);
        view.list = area.Rect;
        view.scroll = Ui.ScrollList(area, 18);
        view.scroll.Content!.Node.GetComponent<VerticalLayout>()!.Padding = new Padding(6, 6, 10, 30);
        node.SetActive(false);
        return view;
    }

    /// <summary>Fills the view with a category's games, in registry order.</summary>
    public void Show(Category category)
    {
        Category = category;
        var index = (int)category;
        background.Sprite = UiArt.Background(Palette.CategoryBackground(index));
        emblem.Sprite = Emblems.Category(index);
        SetText.Bind(title, TextCodes.CategoryName(category));
        SetText.Bind(description, TextCodes.CategoryDescription(category));
        var content = scroll.Content!.Node;
        // At once, so the new list is laid out in this frame.
        foreach (var child in content.Children.ToArray())
            child.SetActive(false);
        content.DestroyChildren();
        buttons.Clear();
        if (Hublo_GameManager.Instance is { } hub)
            foreach (var data in hub.gamesData)
                if (data.category == category)
                    buttons.Add(GameCard.Build(content, data.GameName, index, cardHeight));
        scroll.Content!.AnchoredPosition = Vector2.Zero;
    }

    public void Layout(Vector2 size, float t)
    {
        var margin = MathUtil.Lerp(26, 44, t);
        var headerHeight = MathUtil.Lerp(300, 230, t);
        cardHeight = MathUtil.Lerp(158, 140, t);
        header.Place(Anchors.Top, new Vector2(size.X, headerHeight));
        back.Place(Anchors.TopLeft, back.Size, new Vector2(margin * 0.6f, -margin * 0.6f));
        var e = headerHeight * 0.36f;
        emblem.Rect.Place(Anchors.Top, new Vector2(e, e), new Vector2(0, -headerHeight * 0.1f));
        title.Rect.Place(Anchors.Top, new Vector2(size.X - 2 * margin, 76), new Vector2(0, -headerHeight * 0.1f - e - 4));
        description.Rect.Place(Anchors.Top, new Vector2(size.X - 2 * margin, 44), new Vector2(0, -headerHeight * 0.1f - e - 80));
        list.Place(Anchors.Top, new Vector2(size.X - 2 * margin + 12, size.Y - headerHeight), new Vector2(0, -headerHeight));
        foreach (var card in scroll.Content!.Node.GetComponentsInChildren<LayoutElement>())
            card.PreferredHeight = cardHeight;
    }
}

/// <summary>A game's card in a category's list: emblem, name, level and progress; a tap opens the game.</summary>
internal static class GameCard
{
    public static GameButtonSetter Build(Node content, Game game, int category, float height)
    {
        var colour = Palette.Category(category);
        var card = MenuStyle.Card(content, "Game_" + game);
        card.Node.AddComponent<LayoutElement>().PreferredHeight = height;
        var setter = card.Node.AddComponent<GameButtonSetter>();
        setter.game = game;
        MenuStyle.Press(card, setter.PlayGame);

        // The emblem is a square on the left, the play mark a circle on the right; the text between them.
        var emblem = Ui.Image(card.Node, Emblems.Game(game, category), name: "Emblem");
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;
        emblem.Rect.AnchorMin = new Vector2(0, 0);
        emblem.Rect.AnchorMax = new Vector2(0, 1);
        emblem.Rect.Pivot = new Vector2(0, 0.5f);
        emblem.Rect.SizeDelta = new Vector2(height - 24, -24);
        emblem.Rect.AnchoredPosition = new Vector2(14, 2);

        var play = Ui.Image(card.Node, UiArt.IconButton(UiIcon.Play, colour), name: "Play");
        play.PreserveAspect = true;
        play.RaycastTarget = false;
        play.Rect.Place(Anchors.Right, new Vector2(76, 81), new Vector2(-20, 0));

        var textLeft = height - 24 + 34;
        var name = MenuStyle.Text(card.Node, TextCodes.GameName(game), 38, Palette.TextDark, bold: true, Alignment.MiddleLeft, "Name");
        name.Wrap = false;
        Between(name.Rect, textLeft, 112, 0.52f, 0.92f);
        var level = Ui.Label(card.Node, "", 26, Palette.TextMuted, Alignment.MiddleLeft, name: "Level");
        Between(level.Rect, textLeft, 112, 0.3f, 0.52f);
        setter.levelLabel = level;
        var row = Node.CreateUI("Progress", card.Node);
        Between(row.Rect, textLeft, 120, 0.12f, 0.28f);
        var bar = MenuStyle.Bar(row, colour);
        bar.Node.Parent!.Rect.Stretch();
        setter.bar = bar;
        return setter;
    }

    // Spans the card's width less a left and a right inset, between two heights given as fractions.
    private static void Between(RectTransform rect, float left, float right, float bottom, float top)
    {
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(left, 0);
        rect.OffsetMax = new Vector2(-right, 0);
    }
}
