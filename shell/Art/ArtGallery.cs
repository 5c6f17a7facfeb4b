/*
 * Shows families of sprites page by page, either as a live scene or as painted PNG sheets. Both
 * routes read the same page list and share the cell layout and background choice, so a sheet
 * places its sprites where the scene does. For the scene, a page setting is resolved to an index,
 * the canvas is built, and a pager on the background fills the content node and refills it on a
 * tap. The pager must be bound to its nodes before it can show a page.
 */
using System.Numerics;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// One page of the gallery: a family of sprites shown on a grid, or, for a page with <paramref name="Live"/>,
/// what that builds in the page's content (its sheet still shows the sprites).
/// </summary>
public sealed record GalleryPage(string Name, int Columns, Func<IReadOnlyList<Sprite>> Sprites, bool Dark = false,
    Action<Node>? Live = null);

/// <summary>
/// The scene "ArtGallery": every piece of the kit by family, one page at a time; a tap turns the page.
/// <see cref="WriteSheets"/> writes the same pages as PNG files for review.
/// </summary>
public static class ArtGallery
{
    public const string SceneName = "ArtGallery";
    /// <summary>Opens the gallery on a page: its number from 1, or its name.</summary>
    public const string PageVariable = "BRAINGAMES_GALLERY_PAGE";
    /// <summary>
    /// The canvas size that cells are measured in. The scene takes it as its reference size, while
    /// sheets multiply it by their scale.
    /// </summary>
    private static readonly Vector2 Reference = new(720, 1280);
    /// <summary>
    /// Cells start below this band. The scene puts the title there; a sheet paints no title, so
    /// only its background shows in the band.
    /// </summary>
    internal const float HeaderHeight = 120f;

    /// <summary>
    /// The order here gives the page numbers used by the page setting and by the sheet file names,
    /// so inserting a page renumbers those after it. Sprites are given as functions, which run when
    /// a page is shown or painted.
    /// </summary>
    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        new("Panels and buttons", 4, PanelsAndButtons),
        new("Icons", 4, () => Enum.GetValues<UiIcon>().Select(UiIcons.Get).ToList(), Dark: true),
        new("Icon buttons", 4, IconButtons),
        new("Bars, badges and digits", 4, BarsBadgesDigits),
        new("Effects", 4, Effects, Dark: true),
        new("Category emblems", 4, () => Enumerable.Range(0, Palette.CategoryCount).Select(Emblems.Category).ToList()),
        new("Game emblems", 6, () => GameCatalogue.All.Select(e => Emblems.Game(e.Game)).ToList()),
        .. IconGalleryPages.All,
        .. Characters.CharacterGallery.Pages,
    ];

    public static void Build(World world) => Build(world, PageOf(Environment.GetEnvironmentVariable(PageVariable)));

    /// <summary>The page a number from 1 or a name (any case) names; the first page for anything else.</summary>
    public static int PageOf(string? wanted)
    {
        // Covers an unset variable too, which arrives as null.
        if (string.IsNullOrWhiteSpace(wanted))
            return 0;
        // NumberStyles.None accepts bare digits only, so "-1" or " 3" is tried as a name instead.
        // "3" gives index 2; "0" or a number past the last page gives the first page without a
        // name search.
        if (int.TryParse(wanted, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
            return number >= 1 && number <= Pages.Count ? number - 1 : 0;
        // FindIndex gives -1 when no name matches, which the Max below turns into the first page.
        var byName = Pages.ToList().FindIndex(p => string.Equals(p.Name, wanted.Trim(), StringComparison.OrdinalIgnoreCase));
        return Math.Max(0, byName);
    }

    /// <summary>Builds the gallery in the current world at the given page and returns its root.</summary>
    public static Node Build(World world, int page)
    {
        // Ui.Canvas is handed no world, so a call for any other world is refused before a node is
        // made.
        if (world != World.Current)
            throw new InvalidOperationException("The gallery is built in the current world.");
        var root = Ui.Canvas(SceneName);
        root.GetComponent<Canvas>()!.ReferenceSize = Reference;
        var background = Ui.Fill(root, Color.White, "Background");
        var title = Ui.Label(root, "", 44, bold: true, name: "Title");
        title.Rect.StretchWidth(HeaderHeight, 0, 1);
        var content = Ui.Group(root, "Page");
        background.Node.AddComponent<GalleryPager>().Bind(background, title, content).Show(page);
        return root;
    }

    private static IReadOnlyList<Sprite> PanelsAndButtons()
    {
        var list = new List<Sprite>
        {
            UiArt.Panel(PanelStyle.Plain, Palette.White),
            UiArt.Panel(PanelStyle.Header, Palette.Reasoning),
            UiArt.Panel(PanelStyle.Shadow, Palette.White),
            UiArt.Panel(PanelStyle.Shadow, Palette.Mist),
        };
        // Indexed by the number of the ButtonShape, so a new shape needs a colour here or the loop
        // throws.
        var colours = new[] { Palette.Coordination, Palette.Flexible, Palette.Memory, Palette.Focus };
        foreach (var shape in Enum.GetValues<ButtonShape>())
            foreach (var state in Enum.GetValues<ButtonState>())
                list.Add(UiArt.Button(shape, colours[(int)shape], state));
        return list;
    }

    private static IReadOnlyList<Sprite> IconButtons() =>
        Enum.GetValues<UiIcon>()
            .Select(i => UiArt.IconButton(i, Palette.Category((int)i % Palette.CategoryCount), (int)i == 3 ? ButtonState.Pressed : ButtonState.Normal))
            .ToList();

    private static IReadOnlyList<Sprite> BarsBadgesDigits()
    {
        var list = new List<Sprite> { UiArt.ProgressTrack(), UiArt.ProgressFill(Palette.Success), UiArt.ProgressFill(Palette.Gold) };
        list.AddRange(UiArt.LanguageCodes.Select(UiArt.LanguageBadge));
        list.AddRange(Enumerable.Range(0, 10).Select(UiArt.Digit));
        list.Add(UiArt.DialRing());
        list.Add(UiArt.DialFill());
        return list;
    }

    private static IReadOnlyList<Sprite> Effects()
    {
        var list = new List<Sprite> { TutorialHand.Get(false), TutorialHand.Get(true), UiArt.TapRing(), UiArt.Glow() };
        list.AddRange(Enumerable.Range(0, FxArt.BalloonColourCount).Select(FxArt.Balloon));
        // The shape's number picks the colour, so Palette.Festive must hold at least one colour
        // for each ConfettiShape.
        list.AddRange(Enum.GetValues<ConfettiShape>().Select(s => FxArt.Confetti(s, Palette.Festive[(int)s])));
        list.Add(FxArt.Star(true));
        list.Add(FxArt.Star(false));
        list.Add(FxArt.Sparkle());
        list.Add(FxArt.Burst());
        list.Add(FxArt.Trophy());
        list.Add(UiArt.Ribbon(Palette.Focus));
        list.Add(UiArt.Dot());
        return list;
    }

    internal static Gradient BackgroundOf(GalleryPage page) =>
        page.Dark ? Palette.Menu : new Gradient(Palette.Paper, Palette.Mist);

    /// <summary>The cells of a page: centre and side in canvas units (y up, origin bottom-left).</summary>
    internal static IEnumerable<(Vector2 Centre, float Side)> Cells(int count, int columns)
    {
        // Cells are square and their size follows from the columns alone: 4 columns give 720 / 4 =
        // 180. Rows are not limited, so the column count must suit the sprite count: at 4 columns,
        // six full rows (24 sprites) fit in the 1160 units under the header.
        var side = Reference.X / columns;
        for (var i = 0; i < count; i++)
        {
            // Filled left to right, then down. With 4 columns, index 5 is row 1, column 1, centred
            // at x = 1.5 * 180 = 270 and y = 1280 - 120 - 270 = 890.
            var row = i / columns;
            yield return (new Vector2((i % columns + 0.5f) * side, Reference.Y - HeaderHeight - (row + 0.5f) * side), side);
        }
    }

    /// <summary>Writes each page as "NN-name.png" in the folder and returns the paths.</summary>
    public static IReadOnlyList<string> WriteSheets(string folder, float scale = 1f)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        for (var p = 0; p < Pages.Count; p++)
        {
            var page = Pages[p];
            // The two-digit number keeps the files in page order when sorted by name, as in
            // "04-bars-badges-and-digits.png". A file already at that path is overwritten.
            var path = Path.Combine(folder, $"{p + 1:00}-{FileName(page.Name)}.png");
            File.WriteAllBytes(path, Painter.EncodePng(PaintSheet(page, scale)));
            paths.Add(path);
        }
        return paths;
    }

    /// <summary>Letters and digits only, words joined by '-', so the name is safe on every file system.</summary>
    private static string FileName(string name) =>
        string.Join('-', System.Text.RegularExpressions.Regex.Split(name.ToLowerInvariant(), "[^a-z0-9]+")
            .Where(w => w.Length > 0));

    private static Texture PaintSheet(GalleryPage page, float scale)
    {
        var sprites = page.Sprites();
        var w = (int)(Reference.X * scale);
        var h = (int)(Reference.Y * scale);
        return Painter.Paint(w, h, c =>
        {
            var bg = BackgroundOf(page);
            using (var fill = Draw.Vertical(bg.Top, bg.Bottom, 0, h))
                c.DrawRect(0, 0, w, h, fill);
            var i = 0;
            foreach (var (centre, side) in Cells(sprites.Count, page.Columns))
            {
                var s = sprites[i++];
                // The smaller ratio keeps the sprite's proportions inside 86% of the cell. At
                // scale 1 in a 180 cell, a 300 by 200 sprite gets 154.8 / 300 = 0.516 and is drawn
                // about 155 by 103.
                var fit = Math.Min(side * 0.86f / s.Width, side * 0.86f / s.Height) * scale;
                var (sw, sh) = (s.Width * fit, s.Height * fit);
                var x = centre.X * scale - sw / 2;
                // Cells count y upwards but the bitmap counts it downwards, so the height is
                // flipped: a centre at 890 lies 390 below the top at scale 1.
                var y = (Reference.Y - centre.Y) * scale - sh / 2;
                Draw.Sprite(c, s, SKRect.Create(x, y, sw, sh));
            }
        }, "art/gallery/" + page.Name);
    }
}

/// <summary>Shows one gallery page and turns to the next on a tap.</summary>
internal sealed class GalleryPager : Component, IPointerClickHandler
{
    private Image? background;
    private Label? title;
    private Node? content;

    public int Page { get; private set; }

    public GalleryPager Bind(Image backgroundImage, Label titleLabel, Node pageContent)
    {
        (background, title, content) = (backgroundImage, titleLabel, pageContent);
        return this;
    }

    public void Show(int page)
    {
        if (background is null || title is null || content is null)
            throw new InvalidOperationException("The pager is not bound to its page.");
        var count = ArtGallery.Pages.Count;
        // The remainder is taken twice because % keeps the sign in C#. With 9 pages, 9 wraps to 0
        // and -1 becomes 8.
        Page = ((page % count) + count) % count;
        var info = ArtGallery.Pages[Page];
        background.Sprite = UiArt.Background(ArtGallery.BackgroundOf(info));
        title.Text = $"{Page + 1}/{count}  {info.Name}";
        title.Color = info.Dark ? Palette.TextLight : Palette.TextDark;
        // Must come before either way of filling the page, or the last page's nodes would stay
        // under the new ones.
        content.DestroyChildren();
        if (info.Live is { } live)
        {
            // A live page fills the content itself, so its sprite function is not called here.
            live(content);
            return;
        }
        var sprites = info.Sprites();
        var i = 0;
        foreach (var (centre, side) in ArtGallery.Cells(sprites.Count, info.Columns))
        {
            var image = Ui.Image(content, sprites[i], size: new Vector2(side * 0.86f, side * 0.86f), name: sprites[i].Key);
            i++;
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
            // Lets a tap on a sprite pass through to the background, whose node holds the pager.
            image.RaycastTarget = false;
            // Anchored at the bottom-left corner, the origin that the cell centres are measured
            // from.
            image.Rect.Anchor(Vector2.Zero, new Vector2(0.5f, 0.5f));
            image.Rect.AnchoredPosition = centre;
        }
    }

    /// <summary>
    /// Needs no check for the last page, since Show wraps the index.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => Show(Page + 1);
}
