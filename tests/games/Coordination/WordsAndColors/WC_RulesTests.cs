/*
 * Checks the rules of words and colours as plain functions, with no scene: when a level is lost,
 * how it is scored, how labels and items are drawn, and which colours and names exist. The random
 * draws use seeded generators, so a failure repeats. Palette order matters beyond these tests,
 * because a colour's enum value serves as its index in the palette.
 */
using BrainGames.Games.Coordination.WordsAndColors;

namespace BrainGames.Games.Tests.Coordination.WordsAndColors;

public class WC_RulesTests
{
    /// <summary>
    /// Losing takes strictly more than half. With 10 items 5 errors still win, while with 11 items
    /// 6 errors lose, since twice 6 is 12.
    /// </summary>
    [Theory]
    [InlineData(4, 10, false)]   // 4 errors in 10 items: a victory
    [InlineData(5, 10, false)]
    [InlineData(6, 11, true)]
    [InlineData(12, 22, true)]
    [InlineData(11, 22, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    public void The_level_is_lost_when_the_errors_exceed_half_the_items_shown(int errors, int shown, bool lost) =>
        Assert.Equal(lost, WC_Rules.Lost(errors, shown));

    /// <summary>
    /// The score is hits minus errors as a percentage of the items, held at 0 from below. For
    /// example, 6 hits and 4 errors in 10 items give 2 / 10, or 20.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 10, 20)]
    [InlineData(10, 12, 22, 0)]   // never below 0
    [InlineData(22, 0, 22, 100)]
    [InlineData(10, 1, 10, 90)]   // a wrong last item and a right extra one
    public void The_score_takes_an_item_off_for_each_error(int hits, int errors, int items, int score) =>
        Assert.Equal(score, WC_Rules.Score(hits, errors, items));

    /// <summary>
    /// Draws labels 20 times for each ink, reusing one scratch list between calls, so colours left
    /// over from an earlier draw would show up as wrong or missing labels.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(WC_Rules.MaxButtons)]
    public void An_items_labels_never_repeat_and_exactly_one_names_the_ink_at_the_right_place(int buttons)
    {
        var rng = new Rng(buttons);
        var used = new List<WC_GameColors>();
        var places = new HashSet<int>();
        foreach (var ink in Enum.GetValues<WC_GameColors>())
            for (var draw = 0; draw < 20; draw++)
            {
                var (right, labels) = WC_Rules.Labels(ink, buttons, WC_Rules.Palette, rng, used);
                Assert.Equal(buttons, labels.Distinct().Count());
                Assert.Equal(ink, labels[right]);
                Assert.Single(labels, l => l == ink);
                places.Add(right);
            }
        // Over all the draws the right answer must have stood at every position, so a player
        // cannot learn where it is.
        Assert.Equal(buttons, places.Count);
    }

    /// <summary>
    /// Labels on an item must differ, so a request for more than the colours can supply has to fail
    /// at once.
    /// </summary>
    [Fact]
    public void More_buttons_than_colours_is_refused_rather_than_drawn_for_ever() =>
        Assert.Throws<InvalidOperationException>(() =>
            WC_Rules.Labels(WC_GameColors.Red, WC_Rules.MaxButtons + 1, WC_Rules.Palette, new Rng(1), []));

    [Fact]
    public void A_word_may_name_its_own_ink_but_never_lies_on_a_card_of_its_ink()
    {
        var rng = new Rng(3);
        var items = Enumerable.Range(0, 2000).Select(_ => WC_Rules.RandomItem(WC_Rules.Palette, rng)).ToList();
        Assert.All(items, i => Assert.NotEqual(i.fontColor_.colorName_, i.backColor_.colorName_));
        // Two thousand draws make a word in its own ink practically certain to occur at least
        // once, so it is allowed and not just rare.
        Assert.Contains(items, i => i.nameColor_ == i.fontColor_);
        Assert.Equal(WC_Rules.Palette.Count, items.Select(i => i.fontColor_.colorName_).Distinct().Count());
    }

    [Fact]
    public void The_palette_has_each_colour_once_in_order_and_every_ink_has_a_rim_that_contrasts_it()
    {
        // The sequence is compared in order, which is what lets the code index the palette by
        // casting a colour to int.
        Assert.Equal(Enum.GetValues<WC_GameColors>(), WC_Rules.Palette.Select(c => c.colorName_));
        // Ink and rim must fall on opposite sides of IsLight, so a light ink gets a dark rim and
        // the other way round.
        foreach (var entry in WC_Rules.Palette)
            Assert.NotEqual(WC_Rules.IsLight(entry.color_), WC_Rules.IsLight(WC_Rules.OutlineFor(entry.color_)));
        Assert.True(WC_Rules.IsLight(WC_Rules.Palette[(int)WC_GameColors.White].color_));
        Assert.False(WC_Rules.IsLight(WC_Rules.Palette[(int)WC_GameColors.Black].color_));
    }

    [Fact]
    public void Every_colour_has_a_name_in_each_language_and_no_two_colours_share_one()
    {
        Assert.Empty(ShippedData.MissingTexts(WC_TextCodes.All));
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(WC_TextCodes.All));
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
        {
            var names = WC_TextCodes.Colors.Select(code => texts.GetText(language, code)).ToList();
            // Two colours with one name in some language would put two identical buttons on an
            // item, only one of them right.
            Assert.Equal(names.Count, names.Distinct().Count());
        }
        // Spot checks that accented and Cyrillic capitals come through the text file intact.
        Assert.Equal("ФИОЛЕТОВЫЙ", texts.GetText(Texts.LanguageCode.RU, "purple"));
        Assert.Equal("MARRÓN", texts.GetText(Texts.LanguageCode.ES, "brown"));
    }
}
