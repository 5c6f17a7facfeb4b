/*
 * Checks the domino game's screen fitting, help pager, texts and pip drawing by calling their
 * helpers directly, with no scene running. The layout tests compare anchor fractions and sizes
 * worked out from a given board. The pip test looks at two stages: Shown turns the slot table into
 * slot numbers, and Ink counts painted pixels, so table and drawing are checked apart.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class ScreenAndTextTests
{
    [Fact]
    public void The_areas_keep_their_margins_on_any_phone_shape()
    {
        // A margin of 5 % of the width on every side of the board, whatever the height.
        var board = DM_ScreenFit.PiecesArea(new Vector2(720, 1000), 0.05f);
        // The margin comes from the width and is then expressed in the height: 0.05 × 720 = 36,
        // and 36 / 1000 = 0.036. The hand area keeps half of that, 0.018, at its lower edge.
        Assert.Equal(new Vector2(0.05f, 0.036f), board.Min);
        Assert.Equal(new Vector2(0.95f, 0.964f), board.Max);
        var hand = DM_ScreenFit.MyPiecesArea(new Vector2(720, 1000), 0.05f, 0.2f);
        Assert.Equal(new Vector2(0.05f, 0.018f), hand.Min);
        Assert.Equal(new Vector2(0.95f, 0.2f), hand.Max);
        Assert.Equal(new AnchorBox(new Vector2(0.05f, 0), new Vector2(0.95f, 1)), DM_ScreenFit.OpponentsPiecesArea(0.05f));
    }

    [Fact]
    public void The_boneyard_window_holds_two_rows_of_seven_across_nine_tenths_of_the_board()
    {
        var (scale, size) = DM_ScreenFit.Boneyard(760);
        Assert.Equal(0.9f, scale, 5);
        Assert.Equal(new Vector2(760, 610), size);
    }

    [Fact]
    public void The_pager_stays_within_its_pages()
    {
        var pager = new HowToPlayPager(DM_TextCodes.HowToPlayPages.Count);
        Assert.False(pager.CanGoPrevious);
        Assert.False(pager.PressPrevious());
        Assert.Equal(0, pager.currentStep);
        for (var i = 0; i < 10; i++)
            pager.PressNext();
        // Ten presses stop at index 3, so this also pins the help at four pages.
        Assert.Equal(3, pager.currentStep);
        Assert.False(pager.CanGoNext);
        Assert.True(pager.PressPrevious());
        Assert.Equal(2, pager.currentStep);
        pager.StartTutorial();
        Assert.Equal(0, pager.currentStep);
        Assert.Throws<ArgumentOutOfRangeException>(() => new HowToPlayPager(0));
    }

    [Fact]
    public void Every_text_of_the_game_is_there_in_six_languages() =>
        Assert.Empty(ShippedData.MissingTexts(DM_TextCodes.All));

    [Fact]
    public void Each_value_has_its_own_pips_and_every_view_reads_one_table()
    {
        Assert.Equal([3], Shown(1));
        // A one lights slot 3 alone, and a six lights the other six of the slots 0 to 6.
        Assert.Equal([0, 1, 2, 4, 5, 6], Shown(6));
        Assert.Equal(Enumerable.Range(0, 7), Enumerable.Range(0, 7).Select(v => Shown(v).Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => DominoPips.GetValuePointsSettings(7));

        // The painted halves: blank is empty, and more pips cover more of the half.
        var ink = Enumerable.Range(0, 7).Select(v => Ink(DM_Art.Pips(v))).ToList();
        Assert.Equal(0, ink[0]);
        // Pairs neighbouring values, 0 with 1 up to 5 with 6, and wants a strict rise in each
        // pair; on failure the message lists the seven counts.
        Assert.True(ink.Zip(ink.Skip(1)).All(p => p.Second > p.First), string.Join(" ", ink));
        Assert.Equal((200, 400), (DM_Art.TileFace().Texture.Width, DM_Art.TileFace().Texture.Height));
        Assert.Equal((200, 100), (DM_Art.TileEdge().Texture.Width, DM_Art.TileEdge().Texture.Height));
        Assert.All(new[] { DM_Art.Table(), DM_Art.Tray(), DM_Art.Rack() }, panel => Assert.True(panel.HasBorder));
    }

    private static List<int> Shown(int value) =>
        DominoPips.GetValuePointsSettings(value).Select((shown, slot) => (shown, slot)).Where(s => s.shown).Select(s => s.slot).ToList();

    /// <summary>
    /// Counts pixels that are more than half opaque, so faint edges add nothing.
    /// </summary>
    private static int Ink(Sprite sprite)
    {
        var t = sprite.Texture;
        var count = 0;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
                if (t.AlphaAt(x, y) > 128)
                    count++;
        return count;
    }
}
