/*
 * Checks how FolderResources finds, lists and decodes files below one folder, and which exception
 * each kind of failure raises. xUnit constructs the class anew for every test case, so each case
 * works on its own freshly written folder, which Dispose removes.
 */
namespace BrainGames.Engine.Tests.Platform;

public class FolderResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FolderResources resources;

    public FolderResourcesTests()
    {
        // The names are picked for the listing test: a.csv and a.txt share one name, and B2 and _z
        // sort differently by character code than by alphabet.
        Write("Levels/b.csv", "b");
        Write("Levels/a.csv", "a csv");
        Write("Levels/a.txt", "a txt");
        Write("Levels/B2.txt", "B2");
        Write("Levels/_z.json", "{}");
        Write("Sprites/broken.png", "not an image");
        var texture = Painter.Paint(4, 2, canvas => canvas.Clear(SkiaSharp.SKColors.Red), "red");
        File.WriteAllBytes(folder.File("Sprites/red.png"), Painter.EncodePng(texture));
        resources = new FolderResources(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Creates the parent folder first, since writing a file does not create missing folders.
    /// </summary>
    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder.File(path))!);
        File.WriteAllText(folder.File(path), text);
    }

    [Theory]
    [InlineData("csv")]
    [InlineData("txt")]
    [InlineData("json")]
    public void A_name_without_extension_finds_its_file(string extension)
    {
        // The file is written after the resources object was made, so the lookup must see the
        // folder as it is now. Each case has a single extension, so the short name is unambiguous.
        Write("Texts/name." + extension, extension);
        Assert.Equal(extension, resources.LoadText("Texts/name"));
        Assert.Equal(extension, resources.LoadText("Texts/name." + extension));
    }

    [Fact]
    public void A_missing_resource_is_an_error_naming_its_path()
    {
        var text = Assert.Throws<FileNotFoundException>(() => resources.LoadText("Levels/missing"));
        Assert.Contains("Levels/missing", text.Message, StringComparison.Ordinal);
        var sprite = Assert.Throws<FileNotFoundException>(() => resources.LoadSprite("Sprites/missing"));
        Assert.Contains("Sprites/missing", sprite.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers climbing out at once, climbing out after a valid folder, and an absolute path. All
    /// are refused with ArgumentException, unlike a missing file, which raises
    /// FileNotFoundException.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("Levels/../../x")]
    [InlineData("/etc/passwd")]
    public void A_path_leaving_the_data_folder_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => resources.LoadText(path));
        Assert.Throws<ArgumentException>(() => resources.List(path));
        Assert.Throws<ArgumentException>(() => resources.LoadSprite(path));
    }

    [Fact]
    public void Listing_gives_each_name_once_in_ordinal_order()
    {
        // Ordinal order compares character codes: B is 66, _ is 95 and a is 97. The two files
        // named a give one entry.
        Assert.Equal(["Levels/B2", "Levels/_z", "Levels/a", "Levels/b"], resources.List("Levels"));
        Assert.Equal(["Levels/B2", "Levels/_z", "Levels/a", "Levels/b"], resources.List("Levels/"));
        // A folder that does not exist lists as empty instead of throwing.
        Assert.Empty(resources.List("Nowhere"));
    }

    [Fact]
    public void A_sprite_is_decoded_once_per_path_and_scale()
    {
        var sprite = resources.LoadSprite("Sprites/red");

        Assert.Equal((4f, 2f), (sprite.Width, sprite.Height));
        // 4 pixels at the default of 100 per unit make 0.04 units.
        Assert.Equal(0.04f, sprite.WorldSize.X, 5);
        Assert.Equal(new Color(1, 0, 0, 1), sprite.Texture.GetPixel(3, 1));
        Assert.Same(sprite, resources.LoadSprite("Sprites/red"));
        // The scale is part of the cache key: 4 pixels at 4 per unit make a separate sprite one
        // unit wide.
        var big = resources.LoadSprite("Sprites/red", pixelsPerUnit: 4);
        Assert.NotSame(sprite, big);
        Assert.Equal(1f, big.WorldSize.X);
        // The cache belongs to the instance, so a second object on the same folder decodes its own
        // sprite.
        Assert.NotSame(sprite, new FolderResources(folder.Path).LoadSprite("Sprites/red"));
    }

    [Fact]
    public void An_undecodable_image_is_an_error_naming_its_path()
    {
        var error = Assert.Throws<InvalidDataException>(() => resources.LoadSprite("Sprites/broken"));
        Assert.Contains("Sprites/broken", error.Message, StringComparison.Ordinal);
    }
}
