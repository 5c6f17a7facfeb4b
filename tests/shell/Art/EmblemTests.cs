using BrainGames.Shell.Art;
using static BrainGames.Shell.Tests.Art.SpriteChecks;

namespace BrainGames.Shell.Tests.Art;

public class EmblemTests
{
    private static readonly string[] AllGames =
    [
        "CorrectSide", "FindIntruder", "CambioCarr", "FuegoPeligr", "DrawGame", "MusicTiles", "IzdaDcha", "WordsAndColors",
        "RiskyRoad", "TapColors", "ColorMaster", "RushHour", "Conecta4", "FillTheLine", "Symmetry", "TetrisTangram",
        "PairOfCards", "FindNew", "WordSearch", "TowerOfColors", "StarLine", "MazePaint", "WhackAMole", "Imposter",
        "Laberinto", "CutTheRope", "Sumon", "LondonTower", "Domino", "FreeDraw", "ShoppingList", "PizzaGame", "Xilofono",
        "ShinnigCells", "Puzzles", "Match3", "Differences", "FindFigures", "PlaneOperations", "Mosaic", "Shapeline",
    ];

    public static TheoryData<string> Games => new(AllGames);

    [Fact]
    public void There_is_an_emblem_for_each_game_in_game_order() => Assert.Equal(AllGames, Emblems.GameNames);

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_emblem_paints_on_its_category_tile(string game)
    {
        var sprite = Emblems.Game(game);
        PaintedAtSize(sprite, Emblems.Size, Emblems.Size);
        var category = Emblems.DefaultCategory(game);
        Assert.InRange(category, 0, Palette.CategoryCount - 1);
        Assert.Same(sprite, Emblems.Game(game, category));
    }

    [Fact]
    public void Emblems_of_different_games_differ()
    {
        var pixels = AllGames.Select(g => Emblems.Game(g, 0).Texture.Pixels).ToList();
        for (var i = 0; i < pixels.Count; i++)
            for (var j = i + 1; j < pixels.Count; j++)
                Assert.True(Different(pixels[i], pixels[j]) > 2000, $"{AllGames[i]} and {AllGames[j]} look alike");
    }

    private static int Different(byte[] a, byte[] b)
    {
        var n = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 60)
                n++;
        return n;
    }

    [Fact]
    public void Every_category_has_at_least_two_games() =>
        Assert.All(Enumerable.Range(0, Palette.CategoryCount),
            c => Assert.True(AllGames.Count(g => Emblems.DefaultCategory(g) == c) >= 2, $"category {c}"));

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
        Assert.Throws<KeyNotFoundException>(() => Emblems.Game("Tetris"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblems.Category(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => Emblems.Game("Sumon", -1));
    }
}
