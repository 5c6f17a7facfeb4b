/*
 * Checks that the constellation game's drawn art is visible, distinct and reused, and that its
 * texts are complete in the shipped data. Visibility is judged by Coverage, with a lower bound
 * suited to each kind of sprite.
 */
using BrainGames.Games.Coordination.StarLine;
using BrainGames.Shell.Art.Characters;
using static BrainGames.Games.Tests.Reasoning.ArtChecks;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_ArtTests
{
    [Fact]
    public void Every_piece_paints_once_and_shows()
    {
        Sprite[] pieces = [ST_Art.Sky(), ST_Art.Halo(), ST_Art.Arrow(), .. ST_Art.Themes.Select(t => t.dotSp)];
        foreach (var sprite in pieces)
            Assert.True(Coverage(sprite) > 0.1f, $"{sprite.Key} is nearly empty");
        // Two pieces sharing a key would shrink the distinct count.
        Assert.Equal(pieces.Length, pieces.Select(p => p.Key).Distinct().Count());
        // Same compares references, so a second request must return the sprite already painted.
        Assert.Same(ST_Art.Arrow(), ST_Art.Arrow());
        // The drifting stars are faint specks, not a wash over the sky.
        Assert.InRange(Coverage(ST_Art.StarField()), 0.002f, 0.05f);
    }

    [Fact]
    public void The_dog_is_built_from_parts_that_every_motion_finds()
    {
        Assert.NotNull(Perro.Kind.Controller);
        // Dog parts get a lower bound than whole pieces, 0.02 against 0.1.
        Assert.All(Perro.Design.Sprites(), s => Assert.True(Coverage(s) > 0.02f, $"{s.Key} is nearly empty"));
        Assert.Equal("Win", Perro.Kind.StateOf(Perro.Win));
    }

    [Fact]
    public void Every_text_of_the_game_is_in_all_six_languages() => Assert.Empty(ShippedData.MissingTexts(ST_TextCodes.All));

    [Fact]
    public void French_texts_keep_a_no_break_space_before_double_punctuation() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(ST_TextCodes.All));
}
