/*
 * Checks the art of the sliding-car game against the sizes its pieces need. A sprite is placed by
 * its pivot, so the pivot has to fall in the middle of the square a piece is anchored on, or the
 * picture would sit beside the squares it covers. A second test looks for text codes that lack a
 * translation.
 */
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

public class RH_ArtTests
{
    [Fact]
    public void Every_theme_paints_each_piece_its_length_long_with_the_pivot_on_its_anchor_square()
    {
        _ = new World();
        // AuthoredAnchorsTheme is used as a theme index, so the list must be longer than it.
        Assert.True(RH_Art.Themes.Count > RH_Rules.AuthoredAnchorsTheme);
        foreach (var theme in RH_Art.Themes)
            foreach (var template in Enum.GetValues<RH_Template>())
            {
                var sprite = theme.Picture(template);
                var length = template is RH_Template.Horizontal3 or RH_Template.Vertical3 ? 3 : 2;
                var along = template is RH_Template.Vertical2 or RH_Template.Vertical3;
                Assert.Equal(along ? (RH_Art.SquarePixels, length * RH_Art.SquarePixels) : (length * RH_Art.SquarePixels, RH_Art.SquarePixels),
                    ((int)sprite.Width, (int)sprite.Height));
                // Across pictures start at their left square, along ones at their bottom square.
                Assert.Equal(along ? (0.5f, 0.5f / length) : (0.5f / length, 0.5f), (sprite.Pivot.X, sprite.Pivot.Y));
                // The pivot counts up from the bottom and texture rows count down from the top,
                // hence 1 - Y: a two-square upright picture has its pivot at 0.25 and is sampled
                // 75% of the way down.
                Assert.True(sprite.Texture.AlphaAt((int)(sprite.Width * sprite.Pivot.X), (int)(sprite.Height * (1 - sprite.Pivot.Y))) > 200,
                    $"{sprite.Key} is not painted over its anchor square");
            }
        Assert.Equal(RH_Art.Themes.Count * 5, RH_Art.Themes.SelectMany(t => Enum.GetValues<RH_Template>().Select(t.Picture)).Select(s => s.Key).Distinct().Count());
        Assert.Equal(RH_Art.Themes.Count, RH_Art.Themes.Select(t => t.backColor).Distinct().Count());
    }

    [Fact]
    public void Its_texts_read_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(RH_TextCodes.All));
}
