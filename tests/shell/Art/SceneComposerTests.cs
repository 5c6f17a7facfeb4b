/*
 * Checks that a composed scene depends on its seed, size and theme alone, and that its element
 * list drives the painting. Compose builds the picture, Paint turns the current elements into
 * pixels, and the tests compare pixels before and after editing that list. The removal test also
 * shows that an element paints within its declared bounds.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Shell.Tests.Art;

public class SceneComposerTests
{
    private const int W = 441, H = 307;

    public static TheoryData<SceneTheme> Themes() => [.. Enum.GetValues<SceneTheme>()];

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_seed_always_gives_the_same_picture(SceneTheme theme)
    {
        var a = SceneComposer.Compose(17, W, H, theme);
        var b = SceneComposer.Compose(17, W, H, theme);
        // Elements are compared as well as pixels, because two different lists could still paint
        // alike when one element hides another.
        Assert.Equal(a.Elements, b.Elements);
        Assert.Equal(a.Paint().Pixels, b.Paint().Pixels);
        Assert.True(a.Elements.Count >= 10, $"{theme} has only {a.Elements.Count} elements.");
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Other_seeds_give_other_pictures(SceneTheme theme)
    {
        var pictures = Enumerable.Range(1, 4).Select(s => SceneComposer.Compose(s, W, H, theme).Paint().Pixels).ToArray();
        for (var i = 0; i < pictures.Length; i++)
            for (var j = i + 1; j < pictures.Length; j++)
                Assert.NotEqual(pictures[i], pictures[j]);
    }

    [Fact]
    public void Without_a_theme_the_seed_picks_one_and_all_themes_come_up()
    {
        // Sixty consecutive seeds must reach each theme; the small size is enough, as the theme is
        // all that is read.
        var themes = Enumerable.Range(0, 60).Select(s => SceneComposer.Compose(s, 128, 96).Theme).ToHashSet();
        Assert.Equal(Enum.GetValues<SceneTheme>().Length, themes.Count);
        Assert.Equal(SceneComposer.Compose(5, 128, 96).Theme, SceneComposer.Compose(5, 128, 96).Theme);
    }

    [Theory]
    [InlineData(SceneTheme.Countryside, 3)]
    [InlineData(SceneTheme.TownStreet, 8)]
    [InlineData(SceneTheme.Beach, 21)]
    [InlineData(SceneTheme.Park, 34)]
    [InlineData(SceneTheme.Farm, 55)]
    public void Removing_an_element_changes_pixels_only_inside_its_bounds(SceneTheme theme, int seed)
    {
        var picture = SceneComposer.Compose(seed, W, H, theme);
        var before = picture.Paint();
        // Seeding the choice from the test's own seed removes the same element on each run, so a
        // failure can be repeated.
        var rng = new Rng(seed);
        // Elements with Z below 100 are not candidates for removal.
        var props = picture.Elements.Where(e => e.Z >= 100).ToList();
        var removed = props[rng.NextInt(0, props.Count)];
        // The removal is made on a clone; the count check at the end fails if both pictures share
        // one list.
        var edited = picture.Clone();
        edited.Elements.Remove(removed);
        var after = edited.Paint();

        var box = removed.Bounds;
        var changedInside = 0;
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var i = (y * W + x) * 4;
                var same = before.Pixels.AsSpan(i, 4).SequenceEqual(after.Pixels.AsSpan(i, 4));
                // Bounds are half open: XMin 10 and XMax 12 cover x 10 and 11.
                var inside = x >= box.XMin && x < box.XMax && y >= box.YMin && y < box.YMax;
                if (!same)
                {
                    Assert.True(inside, $"Pixel ({x}, {y}) changed outside {box}.");
                    changedInside++;
                }
            }
        // Without this, an element fully hidden behind others would pass the loop with nothing
        // tested.
        Assert.True(changedInside > 0, "Removing the element changed nothing.");
        Assert.Equal(picture.Elements.Count - 1, edited.Elements.Count);
    }

    [Fact]
    public void Recolouring_an_element_repaints_it()
    {
        var picture = SceneComposer.Compose(9, W, H, SceneTheme.Countryside);
        var before = picture.Paint().Pixels;
        // Seed 9 has to yield a house: FindIndex returns -1 when there is none, and the next line
        // would throw.
        var index = picture.Elements.FindIndex(e => e.Kind == SceneKind.House);
        // The changed copy must be put back into the list, as the with expression leaves the old
        // element untouched. Painting again then has to read the list afresh.
        picture.Elements[index] = picture.Elements[index] with { Primary = Color.FromHex("#3F57C9") };
        Assert.NotEqual(before, picture.Paint().Pixels);
    }
}
