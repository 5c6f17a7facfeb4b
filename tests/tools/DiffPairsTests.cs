/*
 * Checks the picture-pair generator through the edits it records rather than through the painted
 * pixels. Pair makes a whole pair from a seed for the first two tests, while the others ask
 * CanStand and KinOf directly, the rules the generator uses to place and swap things.
 */
using BrainGames.DiffPairs;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Tools.Tests;

/// <summary>The spot-the-difference generator makes only differences a player would call fair.</summary>
public class DiffPairsTests
{
    // Some of the seeds the shipped pairs come from.
    public static TheoryData<int> Seeds() => [1, 9, 11, 16, 19, 22];

    /// <summary>
    /// The seed also picks the theme: 1, 11 and 16 take index 1, 9 and 19 take index 4, and 22
    /// takes index 2. A seed that yields too few differences throws, so it fails its test.
    /// </summary>
    private static PicturePair Pair(int seed) =>
        PairGenerator.TryMake(seed, Enum.GetValues<SceneTheme>()[seed % 5]) ?? throw new InvalidOperationException($"Seed {seed} made no pair.");

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_added_thing_belongs_to_the_theme_and_stands_whole_on_land_off_the_road_and_the_water(int seed)
    {
        var pair = Pair(seed);
        Assert.Equal(PairGenerator.SpotCount, pair.Edits.Count);
        foreach (var edit in pair.Edits.Where(e => e.Kind == PairEditKind.Add))
        {
            var added = edit.After!;
            Assert.Contains(added.Icon, ScenePools.GroundThings(pair.Theme));
            // Asked of the original, which lacks the added thing; in the edited copy it would
            // overlap itself and be refused.
            Assert.True(PairGenerator.CanStand(pair.Original, added.Bounds), $"seed {seed}: {added.Icon} at {added.Bounds} does not stand on land");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_swapped_thing_becomes_another_of_its_kind_and_nothing_is_mirrored(int seed)
    {
        var pair = Pair(seed);
        foreach (var edit in pair.Edits)
        {
            // A removal has no After and so compares with Before itself; an addition has no Before
            // and must be unflipped.
            Assert.Equal(edit.Before?.Flipped ?? false, edit.After?.Flipped ?? edit.Before?.Flipped ?? false);
            if (edit.Kind == PairEditKind.Swap)
                Assert.Contains(edit.After!.Icon, ScenePools.KinOf(edit.Before!.Icon!));
        }
    }

    [Fact]
    public void Nothing_can_stand_on_the_road_the_sea_or_a_pond()
    {
        var town = SceneComposer.Compose(3, PairGenerator.Width, PairGenerator.Height, SceneTheme.TownStreet);
        var road = town.Elements.First(e => e.Kind == SceneKind.Road).Bounds;
        Assert.False(PairGenerator.CanStand(town, new Rect(road.XMin + 300, road.YMin + 10, 80, 80)));
        var beach = SceneComposer.Compose(3, PairGenerator.Width, PairGenerator.Height, SceneTheme.Beach);
        var sea = beach.Elements.First(e => e.Kind == SceneKind.Sea).Bounds;
        Assert.False(PairGenerator.CanStand(beach, new Rect(sea.XMin + 400, sea.YMin + 5, 64, 64)));
        var sand = beach.Elements.First(e => e.Kind == SceneKind.Sand).Bounds;
        // Tries twenty boxes 48 apart, each ending 6 above the sand's lower edge, because things
        // already there may block some.
        var free = Enumerable.Range(0, 20).Select(i => new Rect(sand.XMin + i * 48, sand.YMax - 70, 64, 64)).Any(b => PairGenerator.CanStand(beach, b));
        Assert.True(free, "no place on the sand takes a thing");
    }

    [Fact]
    public void Kin_are_things_of_one_kind_and_a_thing_of_no_kind_has_none()
    {
        Assert.Contains("vehicle/bus", ScenePools.KinOf("vehicle/taxi"));
        Assert.DoesNotContain("animal/cat", ScenePools.KinOf("vehicle/car"));
        Assert.DoesNotContain("toy/pinwheel", ScenePools.KinOf("vehicle/sailboat"));
        // With no kin the generator has no icon to swap to, and shrinks the thing instead.
        Assert.Empty(ScenePools.KinOf("nature/palm-tree"));
    }
}
