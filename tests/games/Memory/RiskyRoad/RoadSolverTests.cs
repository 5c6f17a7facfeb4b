/*
 * Checks the road solver and the level generator against each other and against the game's own
 * rules. Layout strings become cells through the level loader, the solver finds the shortest road,
 * and Drives replays such a road through the drag and walk rules, so a road counts only if a
 * player could draw it. The generator tests then use the solver as their measure of a playable
 * layout.
 */
using BrainGames.Games.Memory.RiskyRoad;

namespace BrainGames.Games.Tests.Memory.RiskyRoad;

public class RoadSolverTests
{
    private static RR_CellType[] L(string digits) => RR_LevelLoader.ParseCellsData(digits);

    [Theory]
    [InlineData("100000003", 4)]
    [InlineData("120020003", 4)]     // down the left side and along the bottom
    [InlineData("120220003", -1)]    // walled in
    [InlineData("10000" + "22222" + "00000" + "00000" + "00003", -1)] // a cone wall across a 5 × 5 grid
    [InlineData("1200" + "0200" + "0020" + "3000", 3)]
    public void Shortest_safe_roads(string layout, int steps) => Assert.Equal(steps, RoadSolver.ShortestSteps(L(layout)));

    [Fact]
    public void The_road_found_can_be_drawn_and_driven()
    {
        var cells = L("10000" + "22220" + "00000" + "02222" + "00003");
        var road = RoadSolver.ShortestRoad(cells)!;
        // The only way winds: 4 right, 2 down, 4 left, 2 down, 4 right, which is 16 steps and so
        // 17 cells with the car's own.
        Assert.Equal(16, road.Length - 1);
        Assert.True(Drives(cells, road));
    }

    /// <summary>Draws the road through the game's own rules and walks it.</summary>
    public static bool Drives(RR_CellType[] cells, int[] road)
    {
        var side = RoadLayout.SideOf(cells.Length);
        var stack = new Stack<int>();
        stack.Push(road[0]);
        foreach (var cell in road.Skip(1))
            if (RR_Rules.Drag(stack, cell, side) != RoadStep.Added)
                return false;
        // Both are needed: the drawn road must end on the garage, and the walk must get there past
        // the cones.
        return cells[stack.Peek()] == RR_CellType.Goal && RR_Rules.Walk(cells, stack).ReachedGoal;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(77)]
    public void Every_generated_layout_meets_its_plan(int seed)
    {
        // One generator serves all the plans in turn, so each plan's layouts depend on the draws
        // before it.
        var rng = new Rng(seed);
        foreach (var plan in RoadLevelGenerator.Plans)
        {
            var layouts = RoadLevelGenerator.Layouts(plan, rng);
            Assert.Equal(3, layouts.Count);
            foreach (var layout in layouts)
            {
                Assert.Null(RoadLayout.Problem(layout, plan.Side));
                Assert.Equal(plan.Obstacles, RoadLayout.Count(layout, RR_CellType.Obstacle));
                Assert.True(RoadLevelGenerator.Fits(layout, plan.MinSteps, plan.Detour), $"side {plan.Side}, {plan.Obstacles} cones");
            }
            // No two of a plan's layouts may be the same board, even after one is turned.
            for (var a = 0; a < 3; a++)
                for (var b = a + 1; b < 3; b++)
                    for (var turn = 0; turn < 4; turn++)
                        Assert.NotEqual(layouts[a], RoadLayout.Turned(layouts[b], turn));
        }
    }

    [Fact]
    public void A_plan_that_asks_too_much_is_eased_rather_than_looped_on()
    {
        // No 3 × 3 layout with seven cones has a road of eight steps; the generator still gives a drivable one.
        var layout = RoadLevelGenerator.Layout(new RoadLevelPlan(3, 3, 7, 8, 4), new Rng(5));
        // The solver gives -1 when there is no road, so at least 1 means drivable.
        Assert.True(RoadSolver.ShortestSteps(layout) >= 1);
    }

    [Fact]
    public void The_same_seed_makes_the_same_table() =>
        Assert.Equal(RoadLevelGenerator.Table(9), RoadLevelGenerator.Table(9));
}
