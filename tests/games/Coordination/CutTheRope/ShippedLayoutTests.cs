/*
 * Checks the layouts that ship with the game by replaying each stored solution through CR_Solver
 * and comparing neighbours in level order. Each test creates a World before it reads
 * Platform.Resources, either itself or through LoadShipped.
 */
using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

public class ShippedLayoutTests
{
    /// <summary>
    /// The list is in level order, which the comparison of neighbours and the first and last twenty
    /// rely on.
    /// </summary>
    private static List<CR_Layout> LoadShipped()
    {
        _ = new World();
        return Enumerable.Range(0, CR_Rules.TotalLevels).Select(n => CR_LayoutLoader.Load(Platform.Resources, n)).ToList();
    }

    [Fact]
    public void Every_shipped_layout_loads_and_is_won_by_its_stored_play_and_never_untouched()
    {
        foreach (var layout in LoadShipped())
        {
            Assert.NotEmpty(layout.Solution);
            var outcome = CR_Solver.Play(layout, layout.Solution);
            Assert.True(outcome.Won, $"{layout.Name} is not won by its stored play");
            // The check for an empty solution above must come first, as [^1] throws on an empty
            // list.
            Assert.True(layout.Solution[^1].Step < outcome.Steps, $"{layout.Name} stores a cut after its win");
            Assert.Null(CR_Solver.Problem(layout));
        }
    }

    [Fact]
    public void Shipped_layouts_never_get_easier_and_the_last_ones_hold_more()
    {
        var layouts = LoadShipped();
        // Pairs each level with the next one; equal difficulty passes, a drop does not.
        foreach (var (before, now) in layouts.Zip(layouts.Skip(1)))
            Assert.True(now.Difficulty >= before.Difficulty, $"{now.Name} is easier than {before.Name}");
        var last = layouts.TakeLast(20).ToList();
        Assert.True(last.Average(l => l.Hooks.Count + l.Goals.Count) > layouts.Take(20).Average(l => l.Hooks.Count + l.Goals.Count));
    }

    [Fact]
    public void There_is_no_layout_past_the_last_level()
    {
        _ = new World();
        // Indices start at 0, so the last layout is TotalLevels - 1 and TotalLevels itself must be
        // absent.
        Assert.True(Platform.Resources.Exists(CR_LayoutLoader.PathOf(CR_Rules.TotalLevels - 1)));
        Assert.False(Platform.Resources.Exists(CR_LayoutLoader.PathOf(CR_Rules.TotalLevels)));
    }
}
