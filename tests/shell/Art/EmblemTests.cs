/*
 * Checks the painted emblems for games and categories through their pixels. Size and coverage go
 * through PaintedAtSize, a colour probe compares a tile with the palette, and pairwise differences
 * or hashes show that no two pictures are mistaken for each other. The last test pins which
 * arguments are refused.
 */
using BrainGames.Shell.Art;
using static BrainGames.Shell.Tests.Art.SpriteChecks;

namespace BrainGames.Shell.Tests.Art;

public class EmblemTests
{
    private static readonly Game[] AllGames = Enum.GetValues<Game>();

    public static TheoryData<Game> Games => new(AllGames);

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_emblem_paints_on_its_category_tile(Game game)
    {
        var sprite = Emblems.Game(game);
        PaintedAtSize(sprite, Emblems.Size, Emblems.Size);
        // Same instance, not just equal pixels: leaving the category out must resolve to the
        // game's catalogue category and hit the same cached sprite.
        Assert.Same(sprite, Emblems.Game(game, (int)GameCatalogue.Of(game).Category));
    }

    [Fact]
    public void Emblems_of_different_games_differ()
    {
        // Category 0 is used for each game so that the tile is shared and the difference has to
        // come from the symbol.
        var pixels = AllGames.Select(g => Emblems.Game(g, 0).Texture.Pixels).ToList();
        for (var i = 0; i < pixels.Count; i++)
            for (var j = i + 1; j < pixels.Count; j++)
                Assert.True(Different(pixels[i], pixels[j]) > 2000, $"{AllGames[i]} and {AllGames[j]} look alike");
    }

    private static int Different(byte[] a, byte[] b)
    {
        var n = 0;
        // Steps over RGBA pixels and ignores alpha. Grey 10 against grey 30 sums to 60 and is not
        // counted; grey 31 sums to 63 and is.
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60)
                n++;
        return n;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Category_emblems_paint_in_their_colour(int category)
    {
        var sprite = Emblems.Category(category);
        PaintedAtSize(sprite, Emblems.Size, Emblems.Size);
        var corner = sprite.Texture.GetPixel(40, 128); // tile, left of the symbol
        var expected = Palette.Category(category);
        // Channels run from 0 to 1 here, so 0.35 is the error allowed over three channels
        // together.
        Assert.True(MathF.Abs(corner.R - expected.R) + MathF.Abs(corner.G - expected.G) + MathF.Abs(corner.B - expected.B) < 0.35f,
            $"category {category}: {corner} vs {expected}");
    }

    [Fact]
    public void Category_emblems_differ_from_each_other()
    {
        var hashes = Enumerable.Range(0, Palette.CategoryCount)
            .Select(c => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(Emblems.Category(c).Texture.Pixels)));
        Assert.Equal(Palette.CategoryCount, hashes.Distinct().Count());
    }

    [Fact]
    public void Unknown_names_and_categories_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblems.Game((Game)41));
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblems.Category(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblems.Game(Game.Sumon, -1));
    }
}
