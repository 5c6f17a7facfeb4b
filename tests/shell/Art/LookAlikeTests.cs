/*
 * Checks the pairs of nearly equal pictures. Pairs are split by their kind of change: mirrored
 * ones are compared with a flipped copy of the original, the others must differ within a narrow
 * range. Both tests measure with ChangedShare.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Shell.Tests.Art;

public class LookAlikeTests
{
    public static TheoryData<LookAlike> Pairs() =>
        [.. Enum.GetValues<LookAlike>().Where(p => LookAlikes.Change(p) != TwinChange.Mirror)];

    public static TheoryData<LookAlike> Mirrored() =>
        [.. Enum.GetValues<LookAlike>().Where(p => LookAlikes.Change(p) == TwinChange.Mirror)];

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_twin_differs_from_its_original_but_only_a_little(LookAlike pair)
    {
        var (original, twin) = LookAlikes.Get(pair);
        // Under 0.3 percent a player could hardly find the change; over 20 percent the two would
        // no longer be alike.
        Assert.InRange(ChangedShare(original.Texture, twin.Texture), 0.003, 0.2);
    }

    [Theory]
    [MemberData(nameof(Mirrored))]
    public void A_mirrored_twin_is_its_original_facing_the_other_way(LookAlike pair)
    {
        var (original, twin) = LookAlikes.Get(pair);
        var flipped = Flip(original.Texture);
        Assert.True(ChangedShare(flipped, twin.Texture) < 0.01, "The twin is not the mirror image.");
        // Guards against a symmetrical icon, whose mirror image would pass the check above yet
        // show no difference.
        Assert.True(ChangedShare(original.Texture, twin.Texture) > 0.05, "The icon looks the same mirrored.");
    }

    [Fact]
    public void There_are_enough_pairs_for_twenty_levels_of_three_rounds()
    {
        // Twenty levels of three rounds need 20 * 3 = 60 pairs.
        Assert.True(Enum.GetValues<LookAlike>().Length >= 60);
        Assert.All(Enum.GetValues<LookAlike>(), p => Assert.Contains(LookAlikes.Original(p), Icons.AllKeys));
    }

    private static Texture Flip(Texture t)
    {
        var px = new byte[t.Pixels.Length];
        // Mirrors left to right: in a row 4 pixels wide, x 0 goes to 3 and x 1 to 2. Rows stay in
        // place.
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                Array.Copy(t.Pixels, (y * t.Width + x) * 4, px, (y * t.Width + t.Width - 1 - x) * 4, 4);
        return new Texture(t.Width, t.Height, px);
    }

    /// <summary>The share of the icon's pixels whose colour visibly changed.</summary>
    private static double ChangedShare(Texture a, Texture b)
    {
        int changed = 0, covered = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
        {
            // Pixels empty in both pictures are left out, so the share relates to the icon and not
            // to its margins. Two blank textures give 0 / 0, which is NaN and fails the asserts.
            if (a.Pixels[i + 3] == 0 && b.Pixels[i + 3] == 0)
                continue;
            covered++;
            var d = 0;
            for (var k = 0; k < 4; k++)
                d = Math.Max(d, Math.Abs(a.Pixels[i + k] - b.Pixels[i + k]));
            if (d > 24)
                changed++;
        }
        return (double)changed / covered;
    }
}
