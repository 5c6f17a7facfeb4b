/*
 * Plays the left-right game's scene with a simulated finger and checks the manager's counts, the
 * column of cards, the store and the recorded shell. CardsPlay does the play: it opens a scene
 * past its tutorial, waits for the bottom card to come down, then answers or misses it with taps.
 * The bottom card is the first of lOrdenes, and a card leaves that list once it is decided, so the
 * tests hold on to a card before they act on it. The manager is reached through a static instance,
 * so a newly opened world takes the place of the one before.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Coordination.IzdaDcha;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Coordination.IzdaDcha;

/// <summary>The left-right game's real scene, played through the finger.</summary>
public class IzdaDchaTests
{
    [Fact]
    public void The_first_play_shows_the_tutorial_and_its_close_stores_the_flag_and_brings_the_column_down()
    {
        var game = GameWorld.Alone(Game.IzdaDcha, recordShell: true);
        var m = LR_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        // The key is written out here, so a change of it in the game, which would forget that the
        // tutorial was seen, is caught.
        Assert.Equal(1, game.Store.GetInt("pqwqvveucqqq"));
        Assert.True(game.RunUntil(() => m.playing, 2f));
        Assert.Equal(m.currentLevel_!.numOrdenes_, m.lOrdenes.Count);
        // Card i stands i times distOrdenes above the resting height, so the bottom card, with i
        // at 0, is already in its place.
        Assert.All(m.lOrdenes.Select((c, i) => (c, i)), p => Assert.Equal(m.posYIni + m.distOrdenes * p.i, p.c.Height, 3));
        // A level's record is its status and score around a hash: the first is unlocked with no
        // score, the second still locked.
        Assert.Equal("1#0", game.Store.GetString("1", ""));
        Assert.Equal("0#0", game.Store.GetString("2", ""));
    }

    [Fact]
    public void Every_card_done_wins_the_level_with_a_full_score_and_the_childrens_pointing()
    {
        var play = CardsPlay.Alone(level: 7);
        var m = play.Manager;
        var cards = m.currentLevel_!.numOrdenes_;
        // Answer waits for the next card to come down each time, so the loop needs no pauses of
        // its own.
        for (var i = 0; i < cards; i++)
            play.Answer();
        play.Game.RunFor(1.1f);
        Assert.Equal((cards, 0, 100), (m.aciertos, m.fallos, m.score_));
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
        Assert.Contains("positive", play.Game.Shell.Calls);
        Assert.True(m.victoryEffect.ActiveSelf && m.correctEffect.ActiveSelf);
        Assert.False(m.playing);
    }

    [Fact]
    public void Errors_at_half_the_cards_lose_and_each_failed_card_is_pushed_off_with_the_red_frame()
    {
        var play = CardsPlay.Alone(level: 0);
        var m = play.Manager;
        var cards = m.currentLevel_!.numOrdenes_;
        // Half the cards, rounded up, is the least number of errors that loses: 3 of 5, or 2 of 4.
        var misses = (cards + 1) / 2;
        for (var i = 0; i < cards; i++)
        {
            // The misses come first and the other cards are then done, so the level plays on to
            // its last card and the right answers do not undo the loss.
            if (i < misses)
            {
                // Kept because the miss takes the card out of the list, and Bottom would then give
                // the next one.
                var card = play.Bottom;
                play.Miss();
                Assert.DoesNotContain(card, m.lOrdenes);
                Assert.InRange(m.frameRojo.Color.A, 0.7f, 1f);
                play.Game.RunFor(0.6f);
                Assert.NotNull(card.GetComponent<LR_PushOff>());
            }
            else
                play.Answer();
        }
        play.Game.RunFor(1.1f);
        Assert.Equal(misses, m.fallos);
        Assert.Equal(["defeat 1.0"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_failed_card_holds_the_column_for_a_moment_and_taps_meanwhile_change_nothing()
    {
        var play = CardsPlay.Alone(level: 1);
        var m = play.Manager;
        play.Miss();
        var next = play.Bottom;
        // Whatever the next card's order, one of these taps would change a count if taps were
        // heard while the column is held.
        play.TapSide(true);
        play.TapSide(false);
        play.TapCard(next);
        play.Game.RunFor(1.0f);
        Assert.Same(next, play.Bottom);
        Assert.Equal((0, 1), (m.aciertos, m.fallos));
        // About a second after the miss the next card is still up; about 0.6 seconds later it has
        // to be down.
        Assert.True(next.Height > m.posYIni + 1f, "the column moved before its time");
        play.Game.RunFor(0.6f);
        Assert.True(next.Height <= m.posYIni + 0.1f);
    }

    [Fact]
    public void The_first_card_waits_but_a_later_card_whose_time_runs_out_is_failed()
    {
        var play = CardsPlay.Alone(level: 0);
        var m = play.Manager;
        // The clock for a card starts only after the first one is answered, so ten idle seconds
        // cost nothing.
        play.Game.RunFor(10f);
        Assert.Equal((0, 0), (m.aciertos, m.fallos));
        play.Answer();
        // The time of a card that needs a tap; the check relies on the second card being one, as a
        // card to let pass has less time and is done when it runs out. At a pace of 1 this is 2.5
        // seconds: no error at 2.3, one at 2.6.
        var seconds = LR_Rules.TurnTime(m.currentLevel_!.velocidad_, letPass: false);
        play.Game.RunFor((float)seconds - 0.2f);
        Assert.Equal(0, m.fallos);
        play.Game.RunFor(0.3f);
        Assert.Equal(1, m.fallos);
    }

    [Fact]
    public void A_colour_change_repaints_the_halves_and_every_card_by_its_side()
    {
        var play = CardsPlay.Alone(level: 19);
        var m = play.Manager;
        var sides = m.lOrdenes.Select(c => c.esColorIzq).ToList();
        for (var change = 0; change < 4; change++)
        {
            // Copied first, because the manager sets a new time once the change has happened.
            var at = m.nextColorChangeT;
            Assert.True(play.Game.RunUntil(() => m.tiempoPartida > at, 3f));
            // Colours and backgrounds are parallel lists, so the left half must show the
            // background at the index of the left colour.
            Assert.Equal(m.lBgColoresSp[m.lColores.IndexOf(m.colorIzq)], m.fIzq.Sprite);
            Assert.All(m.lOrdenes, c => Assert.Equal(c.esColorIzq ? m.colorIzq : m.colorDer, c.imgFondo.Color));
        }
        // Cards leave from the bottom, so those left are the end of the first list: with 18 of 20
        // left, the first 2 are skipped. A change swaps colours but never a card's side.
        Assert.Equal(sides.Skip(sides.Count - m.lOrdenes.Count), m.lOrdenes.Select(c => c.esColorIzq));
    }

    [Fact]
    public void The_help_stops_the_cards_and_their_time_and_every_way_of_closing_sets_them_going_again()
    {
        var play = CardsPlay.Alone(level: 2);
        var m = play.Manager;
        // The first card has no deadline, so one has to be answered before there is a time that
        // the help could stop.
        play.Answer();
        var deadline = m.nextTurnoT;
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal((0f, false, Layer.Tutorial, LR_InGameStatus.TutorialOpened), (Time.TimeScale, m.playing, m.activeLayer_, m.inGameStatus_));
        play.Game.RunFor(5f);
        play.TapSide(true);
        Assert.Equal((1, 0), (m.aciertos, m.fallos));
        // The deadline is not pushed back by the five seconds, so the game's own clock must have
        // stood still for the card to keep its time.
        Assert.Equal(deadline, m.nextTurnoT);
        play.Game.PressBack();
        Assert.Equal((1f, true, Layer.Game, LR_InGameStatus.Playing), (Time.TimeScale, m.playing, m.activeLayer_, m.inGameStatus_));
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        play.Game.Tap(play.Game.World.FindNode("PlayButton")!);
        Assert.Equal((1f, true, Layer.Game), (Time.TimeScale, m.playing, m.activeLayer_));
        // A right answer still counts after both ways of closing, the back key and the play
        // button.
        play.Answer();
        Assert.Equal(2, m.aciertos);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu_with_time_running()
    {
        var play = CardsPlay.Alone();
        play.Game.PressBack();
        Assert.Equal(["menu"], play.Game.Shell!.Ends);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_waits_on_its_first_card_and_is_never_won()
    {
        var play = CardsPlay.Alone(level: 0);
        play.Game.RunFor(60f);
        Assert.True(play.Manager.playing);
        Assert.Equal(play.Manager.currentLevel_!.numOrdenes_, play.Manager.lOrdenes.Count);
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void From_the_hub_a_win_stores_the_next_level_and_past_the_table_the_levels_are_made_with_five_more_cards_each()
    {
        var play = CardsPlay.FromHub(storedLevel: 2);
        var m = play.Manager;
        // Read from the manager, not taken as the stored 2, because opening from the hub may play
        // a lower level than the one stored.
        var level = m.lvlNumber;
        for (var i = 0; i < m.currentLevel_!.numOrdenes_; i++)
            play.Answer();
        play.Game.RunFor(3.5f);
        Assert.Equal(level + 1, play.Game.Store.GetInt(play.Game.Hub.LevelKey(Game.IzdaDcha)));

        // From here on Manager speaks of this second world, so the first one's checks have to be
        // finished above.
        var past = CardsPlay.FromHub(storedLevel: 30);
        var n = past.Manager.lvlNumber;
        Assert.True(n >= past.Manager.levelLoader_!.levels_.Count);
        // The rule gives 100 cards at level 30 and 5 more for each level after it.
        Assert.Equal(5 * n - 50, past.Manager.currentLevel_!.numOrdenes_);
        Assert.Equal(5 * n - 50, past.Manager.lOrdenes.Count);
    }

    [Fact]
    public void At_the_hardest_row_on_the_narrowest_screen_the_cards_and_children_stand_clear_of_each_other()
    {
        // A screen this narrow leaves the least room between the column and the two children.
        var screen = new Vector2(442, 960);
        var play = CardsPlay.Alone(level: 19, screen: screen);
        play.UntilDown();
        play.Game.RunFor(0.4f);
        var m = play.Manager;
        var card = GameWorld.BoxOf(play.Bottom.imgFondo.Node);
        var kids = new[] { GameWorld.BoxOf(m.ninIzq.Node), GameWorld.BoxOf(m.ninDcha.Node) };
        Assert.True(card.Max.X - card.Min.X >= 110, "the bottom card is small");
        Assert.True(card.Min.Y >= 0 && card.Max.X <= screen.X);
        foreach (var kid in kids)
        {
            Assert.True(kid.Min.X >= 0 && kid.Max.X <= screen.X && kid.Min.Y >= 0);
            // Two boxes overlap only when they do so both across and up, so one failed comparison
            // of the four is enough to keep them apart.
            Assert.False(kid.Min.X < card.Max.X && card.Min.X < kid.Max.X && kid.Min.Y < card.Max.Y && card.Min.Y < kid.Max.Y,
                "a child stands under the bottom card");
        }
    }

    [Fact]
    public void The_tutorial_carries_out_each_demonstrated_card_by_the_games_rules()
    {
        foreach (var card in IzdaDchaScene.DemoCards)
        {
            var order = LR_Rules.Kinds[card.Kind].Order;
            // The result starts as halfway, and each tap is given to the order that the tap before
            // it left over.
            var (result, orden) = (LR_TapResult.Halfway, order);
            foreach (var tap in card.Taps)
                (result, orden) = LR_Rules.Tap(orden, tap);
            // A demonstration without taps must be of an order done by waiting; one with taps must
            // be done exactly at its last tap.
            Assert.True(card.Taps.Length == 0 ? LR_Rules.DoneWhenTimeRunsOut(order) : result == LR_TapResult.Done, $"kind {card.Kind}");
        }
        // An arrow painted in the other side's colour: the arrow wins.
        Assert.Contains(IzdaDchaScene.DemoCards, c => LR_Rules.Kinds[c.Kind].Picture == LR_Picture.ArrowRight && c.PaintedLeft);
        var clip = IzdaDchaScene.TutorialClip();
        // One finger-down event for each tap keeps the animated hand in step with the demonstrated
        // cards.
        Assert.Equal(IzdaDchaScene.DemoCards.Sum(c => c.Taps.Length), clip.Events.Count(e => e.Method == nameof(TutorialScript.HandFingerDown)));
        var game = GameWorld.Alone(Game.IzdaDcha);
        var script = game.World.FindComponents<LR_TutorialScript>().Single();
        // Stops 0.2 seconds after the first child is told to point, which has to be the left one
        // for the check below to hold.
        game.RunFor(clip.Events.First(e => e.Method == nameof(LR_TutorialScript.KidPoint)).Time + 0.2f);
        Assert.Equal(LR_Kid.Girl.StateOf(LR_Kid.Point), script.kidLeft!.State);
    }

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var play = CardsPlay.Alone(level: 19);
        play.Game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => play.Game.RunFor(0.1f)));
    }
}
