/*
 * Tests the art gallery in a headless world: Build puts one page under a root node, a frame draws
 * it, and the world's drawing record tells which texts and sprites were shown. Pages turn by
 * calling the pager's click handler directly, with no pointer involved. The page lookup is tested
 * without drawing, and the sheet export writes to a temporary folder that is removed afterwards.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Shell.Tests.Art;

public class ArtGalleryTests
{
    [Fact]
    public void The_gallery_shows_a_page_and_a_tap_turns_to_the_next()
    {
        var world = new World();
        var root = ArtGallery.Build(world, 0);
        world.RunFrame(1 / 60f);
        Assert.True(world.Drawing.ShowsText($"1/{ArtGallery.Pages.Count}  Panels and buttons"));
        // The header panel marks the first page: it must be drawn now and be gone once the page
        // has turned.
        var header = UiArt.Panel(PanelStyle.Header, Palette.Reasoning).Key;
        Assert.NotEmpty(world.Drawing.SpritesDrawn(header));

        var pager = root.FindDeep("Background")!.GetComponent<GalleryPager>()!;
        pager.OnPointerClick(new PointerEventData());
        world.RunFrame(1 / 60f);
        Assert.Equal(1, pager.Page);
        Assert.NotEmpty(world.Drawing.SpritesDrawn(UiIcons.Get(UiIcon.Home).Key));
        Assert.Empty(world.Drawing.SpritesDrawn(header));
    }

    [Fact]
    public void The_last_page_turns_back_to_the_first()
    {
        var world = new World();
        var pager = ArtGallery.Build(world, ArtGallery.Pages.Count - 1).FindDeep("Background")!.GetComponent<GalleryPager>()!;
        // No frame runs before the check, because the page number changes within the click itself.
        pager.OnPointerClick(new PointerEventData());
        Assert.Equal(0, pager.Page);
    }

    /// <summary>
    /// Names match with case and outer spaces ignored. Numbers count from 1, so "2" is index 1, and
    /// "0" is out of range like "9999"; whatever matches nothing opens the first page.
    /// </summary>
    [Theory]
    [InlineData("Narrator", "Narrator")]
    [InlineData(" characters ", "Characters")]
    [InlineData("2", "Icons")]
    [InlineData("", "Panels and buttons")]
    [InlineData("0", "Panels and buttons")]
    [InlineData("9999", "Panels and buttons")]
    [InlineData("-3", "Panels and buttons")]
    [InlineData("no such page", "Panels and buttons")]
    public void The_gallery_opens_on_the_page_named_or_numbered(string wanted, string page) =>
        Assert.Equal(page, ArtGallery.Pages[ArtGallery.PageOf(wanted)].Name);

    [Theory]
    [InlineData("Narrator")]
    [InlineData("Characters")]
    public void A_character_page_plays_each_trigger_in_a_cell_of_its_own(string name)
    {
        var world = new World();
        var root = ArtGallery.Build(world, ArtGallery.PageOf(name));
        world.RunFor(1f);
        var characters = root.GetComponentsInChildren<Character>();
        Assert.NotEmpty(characters);
        foreach (var character in characters)
        {
            // The cell two levels above the character carries the trigger after its first hyphen.
            // The limit of 2 keeps later hyphens in the trigger: "x-a-b" gives "a-b".
            var trigger = character.Node.Parent!.Parent!.Name.Split('-', 2)[1];
            Assert.Equal(character.Kind.StateOf(trigger), character.State);
        }
        var kinds = characters.Select(c => c.Kind).Distinct();
        Assert.Equal(kinds.Sum(k => k.Triggers.Count), characters.Count);
        var skin = characters[0].Node.Find("Rig/Body/Skin")!.GetComponent<Image>()!.Sprite!.Key;
        Assert.NotEmpty(world.Drawing.SpritesDrawn(skin));
    }

    [Fact]
    public void Every_page_is_written_as_a_png_sheet()
    {
        var folder = Path.Combine(Path.GetTempPath(), "art-sheets-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = ArtGallery.WriteSheets(folder, 0.5f);
            Assert.Equal(ArtGallery.Pages.Count, paths.Count);
            foreach (var path in paths)
            {
                var sheet = Painter.Decode(File.ReadAllBytes(path), path);
                // At scale 0.5 a page of 720 x 1280 gives a sheet of 360 x 640.
                Assert.Equal((360, 640), (sheet.Width, sheet.Height));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
