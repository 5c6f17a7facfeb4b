using BrainGames.Games.Memory.Imposter;

namespace BrainGames.Games.Tests.Memory.Imposter;

public class DI_ArtTests
{
    /// <summary>A difference this share of the picture or more, at the size it is shown, is plainly seen.</summary>
    private const float PlainShare = 0.02f;

    [Fact]
    public void Every_look_alike_differs_plainly_at_the_smallest_cell_of_the_narrowest_screen()
    {
        var game = GameWorld.FromHub(Game.Imposter, 60, GameWorld.TutorialSeen("TutDiff"), screen: GameWorld.Narrow);
        game.RunFor(1f);
        var manager = DI_GameManager.Instance!;
        // The deepest level plays the largest grid, so its cells are the smallest the game shows.
        Assert.Equal((manager.maxY, manager.maxX), manager.GridSize);
        var side = (int)GameWorld.RectOf(manager.Cells[0].image!.Node).Width;
        Assert.InRange(side, 24, 200);
        var faint = manager.pairList
            .Select(p => (Pair: p, Share: Seen(p.sp1!.Texture, p.sp2!.Texture, side) / (float)(side * side)))
            .Where(p => p.Share < PlainShare)
            .Select(p => $"{p.Pair.sp1!.Key} ({p.Share:P1})")
            .ToList();
        Assert.True(faint.Count == 0, $"At {side} pixels these twins hardly differ: {string.Join(", ", faint)}");
    }

    /// <summary>The pixels that visibly differ when both pictures are shown on white at <paramref name="side"/> pixels.</summary>
    private static int Seen(Texture a, Texture b, int side)
    {
        var (shownA, shownB) = (Shown(a, side), Shown(b, side));
        var count = 0;
        for (var i = 0; i < shownA.Length; i += 3)
        {
            var d = 0f;
            for (var k = 0; k < 3; k++)
                d = MathF.Max(d, MathF.Abs(shownA[i + k] - shownB[i + k]));
            if (d > 48)
                count++;
        }
        return count;
    }

    /// <summary>The picture over white, each screen pixel the mean of the texture pixels it covers.</summary>
    private static float[] Shown(Texture t, int side)
    {
        var sum = new float[side * side * 3];
        var weight = new float[side * side];
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var i = (y * t.Width + x) * 4;
                var alpha = t.Pixels[i + 3] / 255f;
                var cell = y * side / t.Height * side + x * side / t.Width;
                for (var k = 0; k < 3; k++)
                    sum[cell * 3 + k] += t.Pixels[i + k] * alpha + 255 * (1 - alpha);
                weight[cell]++;
            }
        for (var c = 0; c < side * side; c++)
            for (var k = 0; k < 3; k++)
                sum[c * 3 + k] /= weight[c];
        return sum;
    }
}
