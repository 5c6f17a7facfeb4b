/*
 * Checks that a theme is drawn at random from the list given to ThemeChanger.Create and left in
 * the static ThemeChanger.current, and that each theme's line colour stands out from the colours
 * of unfinished edges.
 */
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ThemeChangerTests
{
    [Fact]
    public void Each_visit_draws_its_theme_from_the_list_and_a_list_of_one_always_gives_that_one()
    {
        var seen = new HashSet<Theme>();
        for (var seed = 1; seed <= 20; seed++)
        {
            _ = new World();
            // Seeded right before Create, so that the draw is the same in each run.
            Rand.Seed(seed);
            ThemeChanger.Create(new Node("Scene"), ST_Art.Themes);
            seen.Add(ThemeChanger.current);
        }
        // Twenty seeds have to reach the whole list; a longer list may need more of them.
        Assert.Equal(ST_Art.Themes.Count, seen.Count);

        var only = ST_Art.Themes[2];
        for (var seed = 1; seed <= 5; seed++)
        {
            _ = new World();
            Rand.Seed(seed);
            ThemeChanger.Create(new Node("Scene"), [only]);
            Assert.Same(only, ThemeChanger.current);
        }
    }

    [Fact]
    public void Themes_keep_done_edges_apart_from_edges_still_to_travel()
    {
        foreach (var theme in ST_Art.Themes)
        {
            Assert.NotEqual(ST_Rules.PendingLine, theme.lineColor);
            Assert.True(Distance(theme.lineColor, ST_Rules.PendingLine) > 0.3f, $"{theme.lineColor} reads as grey");
            Assert.True(Distance(theme.lineColor, ST_Rules.LineColour(0, 2, theme.lineColor)) > 0.3f, $"{theme.lineColor} reads as red");
        }
    }

    /// <summary>
    /// Straight-line distance over red, green and blue. Alpha is left out, so faint red is measured
    /// as if it were solid.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
