using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// The menu's first view: a title, the settings button and the eight categories as big tiles, each with
/// its emblem, its name and its progress; the tiles grow with the room the screen's shape leaves.
/// </summary>
public sealed class CategoryView : Component, IScreenLayout
{
    private const int Columns = 2;
    private const int Rows = 4;

    private readonly List<CategoryTile> tiles = new();
    private RectTransform title = null!, subtitle = null!, settings = null!, grid = null!;

    public IReadOnlyList<CategoryTile> Tiles => tiles;

    public static CategoryView Build(Node parent, MenuController menu)
    {
        var node = Ui.Group(parent, "Categories");
        var view = node.AddComponent<CategoryView>();
        view.title = MenuStyle.Title(node, TextCodes.MenuTitle, 60).Rect;
        var sub = MenuStyle.Text(node, TextCodes.MenuChooseCategory, 34, Palette.White.WithAlpha(0.9f), name: "Subtitle");
        sub.Shadow = MenuStyle.TitleShadow;
        view.subtitle = sub.Rect;
        view.settings = MenuStyle.Round(node, UiIcon.Settings, Palette.Strategy, 96, menu.OpenSettings, "SettingsButton").Rect;
        var grid = Node.CreateUI("Grid", node);
        view.grid = grid.Rect;
        foreach (var category in Enum.GetValues<Category>())
        {
            var c = category;
            view.tiles.Add(CategoryTile.Build(grid, c, () => menu.ShowCategory(c)));
        }
        return view;
    }

    public void Layout(Vector2 size, float t)
    {
        var margin = MathUtil.Lerp(28, 44, t);
        var header = MathUtil.Lerp(270, 196, t);
        var spacing = MathUtil.Lerp(20, 26, t);
        // Beside the settings button where the screen is wide enough, else below it at the full width.
        var buttonRoom = settings.Size.X + margin * 0.6f + 8;
        var beside = t > 0.5f;
        var titleWidth = beside ? size.X - 2 * buttonRoom - 24 : size.X - 2 * margin;
        var titleTop = beside ? header * 0.36f - 20 : buttonRoom - 6;
        // The grid starts under the subtitle, with a little room.
        header = MathF.Max(header, titleTop + 82 + 48 + 18);
        title.Place(Anchors.Top, new Vector2(titleWidth, 84), new Vector2(0, -titleTop));
        subtitle.Place(Anchors.Top, new Vector2(size.X - 2 * margin, 48), new Vector2(0, -titleTop - 82));
        settings.Place(Anchors.TopRight, settings.Size, new Vector2(-margin * 0.6f, -margin * 0.6f));
        var cell = new Vector2((size.X - 2 * margin - spacing) / Columns, 0);
        cell.Y = MathF.Min((size.Y - header - margin - (Rows - 1) * spacing) / Rows, cell.X * 1.05f);
        var block = new Vector2(size.X - 2 * margin, Rows * cell.Y + (Rows - 1) * spacing);
        // The grid sits in the middle of the room under the header.
        grid.Place(Anchors.Top, block, new Vector2(0, -header - (size.Y - header - margin - block.Y) / 2));
        for (var i = 0; i < tiles.Count; i++)
        {
            var (col, row) = (i % Columns, i / Columns);
            var at = new Vector2(col * (cell.X + spacing) + cell.X / 2 - block.X / 2, -row * (cell.Y + spacing));
            tiles[i].Rect.Place(Anchors.Top, cell, at);
            tiles[i].Arrange(cell);
        }
        // All names at one size: the size at which the longest one fits.
        var common = CategoryTile.NameSize;
        foreach (var tile in tiles)
            common = MathF.Min(common, tile.FittedNameSize());
        foreach (var tile in tiles)
            tile.NameLabel.MaxSize = common;
    }
}

/// <summary>One category's tile: a white card with the emblem, the name, and the mean progress as a bar and a number.</summary>
public sealed class CategoryTile : Component
{
    private RectTransform emblem = null!, label = null!, barRow = null!, bar = null!, percent = null!;

    public const float NameSize = 40f;

    public Category Category { get; private set; }
    public Label NameLabel { get; private set; } = null!;
    public CategoryButtonSetter? Setter { get; private set; }
    public Button? Button { get; private set; }

    public static CategoryTile Build(Node grid, Category category, Action open)
    {
        var colour = Palette.Category((int)category);
        var card = MenuStyle.Card(grid, "Category_" + category);
        var tile = card.Node.AddComponent<CategoryTile>();
        tile.Category = category;
        tile.Button = MenuStyle.Press(card, open);
        var emblem = Ui.Image(card.Node, Emblems.Category((int)category), name: "Emblem");
        emblem.PreserveAspect = true;
        emblem.RaycastTarget = false;
        tile.emblem = emblem.Rect;
        var name = MenuStyle.Text(card.Node, TextCodes.CategoryName(category), NameSize, Palette.TextDark, bold: true, name: "Name");
        tile.NameLabel = name;
        // One line that shrinks to fit: a long name is never broken inside a word.
        name.Wrap = false;
        tile.label = name.Rect;
        var row = Node.CreateUI("Progress", card.Node);
        tile.barRow = row.Rect;
        var fill = MenuStyle.Bar(row, colour);
        tile.bar = fill.Node.Parent!.Rect;
        var number = Ui.Label(row, "0", 30, Palette.Darken(colour, 0.1f), Alignment.MiddleRight, bold: true, name: "Percent");
        tile.percent = number.Rect;
        tile.Setter = card.Node.AddComponent<CategoryButtonSetter>();
        tile.Setter.cat = category;
        tile.Setter.generalProggress = number;
        tile.Setter.bar = fill;
        return tile;
    }

    /// <summary>The size the name would take on its own in its current rectangle, in the hub's language.</summary>
    public float FittedNameSize()
    {
        NameLabel.MaxSize = NameSize;
        NameLabel.Text = GameTextsContainer.Text(TextCodes.CategoryName(Category));
        return NameLabel.ResolvedFontSize;
    }

    /// <summary>Emblem, name and bar stacked; the emblem takes what the cell's height leaves.</summary>
    public void Arrange(Vector2 cell)
    {
        var pad = MathF.Min(cell.X, cell.Y) * 0.08f;
        var nameHeight = MathF.Max(cell.Y * 0.18f, 36f);
        var barHeight = MathF.Max(cell.Y * 0.11f, 22f);
        var e = MathF.Min(cell.Y - nameHeight - barHeight - 3.2f * pad, cell.X - 2 * pad);
        emblem.Place(Anchors.Top, new Vector2(e, e), new Vector2(0, -pad * 0.9f));
        label.Place(Anchors.Top, new Vector2(cell.X - 2 * pad, nameHeight), new Vector2(0, -pad * 0.9f - e - pad * 0.2f));
        barRow.Place(Anchors.Bottom, new Vector2(cell.X - 2.4f * pad, barHeight), new Vector2(0, pad * 1.1f));
        var rowSize = barRow.SizeDelta;
        var numberWidth = rowSize.Y * 2.2f;
        bar.Place(Anchors.Left, new Vector2(rowSize.X - numberWidth - 8, MathF.Min(rowSize.Y, 30)), Vector2.Zero);
        // Taller than the bar's row, so the digits can be as tall as the bar.
        percent.Place(Anchors.Right, new Vector2(numberWidth, rowSize.Y * 1.6f), Vector2.Zero);
        var number = percent.Node.GetComponent<Label>()!;
        number.AutoSize = true;
        number.MaxSize = MathF.Min(34, rowSize.Y * 1.1f);
    }
}
