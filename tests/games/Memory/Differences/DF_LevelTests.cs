/*
 * Compares the shipped picture pairs pixel by pixel with their spot lists, and checks the level
 * table through the game's loader. The picture test runs once per pair number: it turns the spots
 * into pixel rectangles, counts the changed pixels in each, then judges size, share of change and
 * overlap. Nothing is shared between runs but the read-only data folder.
 */
using BrainGames.Games.Memory.Differences;

namespace BrainGames.Games.Tests.Memory.Differences;

/// <summary>The shipped picture pairs against their spot lists, read the way the game reads them.</summary>
public class DF_LevelTests
{
    private const int Pairs = 20;
    private static readonly FolderResources Data = new(DataFolder.Locate());

    public static TheoryData<int> PairNumbers() => [.. Enumerable.Range(1, Pairs)];

    [Theory]
    [MemberData(nameof(PairNumbers))]
    public void The_two_pictures_differ_inside_every_spot_and_nowhere_else(int n)
    {
        var top = Data.LoadSprite("Images/" + n + "a").Texture;
        var bottom = Data.LoadSprite("Images/" + n + "b").Texture;
        Assert.Equal((top.Width, top.Height), (bottom.Width, bottom.Height));
        // List units per picture pixel, taken from the heights and used for x as well. With 2
        // units a pixel, a spot from 100 to 220 covers pixels 50 to 110.
        var units = DF_SpotList.Height / top.Height;
        var spots = DF_SpotList.Parse(Data.LoadText(DF_SpotList.ResourcePath(n)))
            .Select(s => (X0: s.X / units, Y0: s.Y / units, X1: (s.X + s.W) / units, Y1: (s.Y + s.H) / units)).ToList();
        Assert.Equal(DF_Level.DifferenceCount, spots.Count);

        var changedIn = new int[spots.Count];
        for (var y = 0; y < top.Height; y++)
            for (var x = 0; x < top.Width; x++)
            {
                // Pixels lie row by row with four bytes each, so a change in any of the four makes
                // the pixel differ.
                var i = (y * top.Width + x) * 4;
                if (top.Pixels.AsSpan(i, 4).SequenceEqual(bottom.Pixels.AsSpan(i, 4)))
                    continue;
                // The left and top edges belong to a spot, the right and bottom ones do not.
                // FindIndex gives -1 when no spot holds the pixel, which the assert stops before
                // it is used as an index.
                var k = spots.FindIndex(s => x >= s.X0 && x < s.X1 && y >= s.Y0 && y < s.Y1);
                Assert.True(k >= 0, $"Pair {n}: pixel ({x}, {y}) differs outside every spot.");
                changedIn[k]++;
            }
        for (var k = 0; k < spots.Count; k++)
        {
            var s = spots[k];
            var area = (s.X1 - s.X0) * (s.Y1 - s.Y0);
            // Fair to find: big enough to tap, and a good share of the spot really changes.
            Assert.True(s.X1 - s.X0 >= 60 && s.Y1 - s.Y0 >= 60, $"Pair {n}: spot {k} is too small to tap.");
            // A spot of the smallest size, 60 by 60, needs at least 360 changed pixels of its
            // 3600.
            Assert.True(changedIn[k] >= area * 0.1f, $"Pair {n}: spot {k} changes only {changedIn[k]} of {area} pixels.");
            for (var j = 0; j < k; j++)
            {
                var o = spots[j];
                // Strict comparisons let spots share an edge. With j below k each pair of spots is
                // tested once.
                Assert.False(s.X0 < o.X1 && o.X0 < s.X1 && s.Y0 < o.Y1 && o.Y0 < s.Y1, $"Pair {n}: spots {j} and {k} overlap.");
            }
        }
    }

    [Fact]
    public void The_level_table_loads_through_the_game_loader_with_a_row_per_pair_and_rising_difficulty()
    {
        var world = new World();
        var loader = new Node("Loader").AddComponent<DF_LevelLoader>();
        Assert.Null(loader.LoadError);
        Assert.Equal(Pairs, loader.levels_.Count);
        Assert.All(loader.levels_, l => Assert.Equal(DF_Level.DifferenceCount, l.differencesInfo_.Count));
        var difficulty = loader.levels_.Select(l => l.difficulty_).ToList();
        // Equality with the sorted copy allows equal neighbours, so a flat table would pass; the
        // next check demands a real rise.
        Assert.Equal(difficulty.Order(), difficulty);
        Assert.True(difficulty[^1] > difficulty[0]);
        GC.KeepAlive(world);
    }
}
