/*
 * Plays words and colours in its real scene by tapping the answer buttons. Most tests open a
 * WordsPlay at a chosen level, wait until an item takes answers, tap the right or a wrong button
 * and let time run until the next item or the end. Results are read from the manager's counters
 * and status, and from the recorded shell or the hub's store. The item counter includes the item
 * on screen, so it reads 1 while the first word is waiting.
 */
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Coordination.WordsAndColors;

namespace BrainGames.Games.Tests.Coordination.WordsAndColors;

/// <summary>Words and colours' real scene, played through the finger.</summary>
public class WordsAndColorsTests
{
    [Fact]
    public void The_first_play_shows_the_tutorial_and_its_close_stores_the_flag_and_shows_the_first_word_in_its_ink()
    {
        var game = GameWorld.Alone(Game.WordsAndColors, recordShell: true);
        var m = WC_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt("PP_WordsAndColorsTut"));
        Assert.Equal((WC_InGameStatus.Playing, 1), (m.inGameStatus_, m.sequenceIndex_));
        // The counter already reads 1 although this is item 0, because it is moved on when an item
        // is shown.
        var item = m.currentLevel_!.sequence_[0];
        Assert.Equal(WC_GameManager.GetColorName(item.nameColor_.colorName_), m.ColorWord_.Text);
        Assert.Equal(item.fontColor_.color_, m.ColorWord_.Color);
        var play = new WordsPlay(game);
        Assert.Equal(m.currentLevel_.buttonAmount_, play.Buttons.Count);
        // The right button names the ink, not the written word, so it is checked against the font
        // colour.
        Assert.Equal(WC_GameManager.GetColorName(item.fontColor_.colorName_), play.Right.txtNormal.Text);
        Assert.Equal(play.Buttons.Count, play.Buttons.Select(b => b.txtNormal.Text).Distinct().Count());
    }

    [Fact]
    public void Every_item_answered_right_wins_with_a_full_score_and_the_board_jumps_for_joy()
    {
        var play = WordsPlay.Alone(level: 2);
        var m = play.Manager;
        var items = m.currentLevel_!.colorAmount_;
        for (var i = 0; i < items; i++)
            play.Answer(right: true);
        // The end is reported a little after the last answer, so time must pass before the shell
        // and the animation are checked.
        play.Game.RunFor(1.2f);
        Assert.Equal((100, items, 0), (m.score_, m.hits_, m.errors_));
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
        Assert.Equal(items, play.Game.Shell.Calls.Count(c => c == "positive"));
        Assert.Equal(WordsAndColorsScene.Win, m.VictoryAnim.CurrentState.Name);
    }

    [Fact]
    public void Ten_items_with_four_errors_and_the_last_right_win_with_a_score_of_twenty()
    {
        var play = WordsPlay.Alone(level: 5);
        var m = play.Manager;
        Assert.Equal(10, m.currentLevel_!.colorAmount_);
        // Items 0, 2, 4 and 6 are answered wrong and the other six right, so the score is (6 - 4)
        // / 10, or 20. The last item has to be right, or an extra one would follow.
        for (var i = 0; i < 10; i++)
            play.Answer(right: i % 2 == 1 || i >= 8);
        play.Game.RunFor(1.2f);
        Assert.Equal((10, 4, 20), (m.sequenceIndex_, m.errors_, m.score_));
        // The shell gets the same "victory 1.0" as for a full score, so the figure in it does not
        // follow the score.
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
    }

    /// <summary>
    /// A level can end only on a right answer. Each wrong one at the end adds an item, so three of
    /// them make the total items + 3, and all three count as errors.
    /// </summary>
    [Fact]
    public void A_wrong_last_item_brings_another_until_one_is_answered_right_and_each_counts_among_the_items()
    {
        var play = WordsPlay.Alone(level: 0, seed: 3);
        var m = play.Manager;
        var items = m.currentLevel_!.colorAmount_;
        // One item is held back, so the loop below starts on the last planned item.
        for (var i = 0; i < items - 1; i++)
            play.Answer(right: true);
        for (var extra = 0; extra < 3; extra++)
        {
            play.Answer(right: false);
            Assert.Equal(items + 1 + extra, m.sequenceIndex_);
            // The blocker must be off again on the extra item, or it could not be answered.
            Assert.False(m.blocker.ActiveSelf);
            Assert.Empty(play.Game.Shell!.Ends);
        }
        play.Answer(right: true);
        play.Game.RunFor(1.2f);
        Assert.Equal((items + 3, 3), (m.sequenceIndex_, m.errors_));
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
    }

    [Fact]
    public void A_wrong_answer_leaves_only_the_right_button_and_presses_until_the_next_item_count_nothing()
    {
        var play = WordsPlay.Alone(level: 4).UntilPlaying();
        var m = play.Manager;
        // The button is kept in a variable because play.Right searches the current buttons on
        // every read, and the taps below are meant for this item's button.
        var right = play.Right;
        play.Game.Tap(play.Wrong.Node);
        Assert.Equal(WC_InGameStatus.Shaking, m.inGameStatus_);
        Assert.True(m.blocker.ActiveSelf);
        // A button's first child is visible only on the right answer, so the wrong buttons vanish
        // while the correction is shown.
        Assert.All(play.Buttons, b => Assert.Equal(b.correctAnswer_, b.Node.Children[0].ActiveSelf));
        play.Game.Tap(right.Node);
        // The second press comes just after the colour has been shown, a different moment of the
        // wait from the first.
        play.Game.RunFor(WordsAndColorsScene.ShowColorLength + 0.1f);
        play.Game.Tap(right.Node);
        play.UntilPlaying();
        // Neither late press was taken: no hit, one error, and the game has moved on by exactly
        // one item.
        Assert.Equal((0, 1, 2), (m.hits_, m.errors_, m.sequenceIndex_));
        Assert.False(m.blocker.ActiveSelf);
    }

    [Fact]
    public void A_right_answer_pressed_twice_counts_once_and_shows_the_next_item_once()
    {
        var play = WordsPlay.Alone(level: 4).UntilPlaying();
        var m = play.Manager;
        var right = play.Right;
        play.Game.Tap(right.Node);
        play.Game.Tap(right.Node);
        // The third press falls half a second later, in case the button takes touches again before
        // the next item.
        play.Game.RunFor(0.5f);
        play.Game.Tap(right.Node);
        play.UntilPlaying();
        // The extra time lets a second, delayed change of item show itself; the counter would then
        // read 3 instead of 2.
        play.Game.RunFor(1.5f);
        Assert.Equal((1, 0, 2), (m.hits_, m.errors_, m.sequenceIndex_));
    }

    /// <summary>
    /// Tests both sides of the limit on 22 items: twice 12 is 24 and loses, twice 11 is 22 and
    /// still wins.
    /// </summary>
    [Theory]
    [InlineData(12, LevelOutcome.Defeat)]
    [InlineData(11, LevelOutcome.Victory)]
    public void Past_the_table_twenty_two_hard_items_are_lost_only_with_more_than_eleven_errors(int errors, LevelOutcome outcome)
    {
        var play = WordsPlay.FromHub(storedLevel: 40);
        var m = play.Manager;
        var level = m.lvlNumber;
        // The hub may open a lower level than the stored one, so this makes sure that play still
        // starts beyond the table, where the numbers checked next apply.
        Assert.True(level >= m.levelLoader_!.levels_.Count, "the hub's downgrade reached back into the table");
        Assert.Equal((22, 6, WC_GameType.HARD), (m.currentLevel_!.colorAmount_, m.currentLevel_.buttonAmount_, m.currentLevel_.gameType_));
        play.UntilPlaying();
        var card = m.colorBackground_.Color;
        // On a hard item the card is painted too, and a card in the ink's colour would hide the
        // word.
        Assert.NotEqual(m.currentLevel_.sequence_[0].fontColor_.color_, card);
        // The wrong answers come first and the last is right, so no extra item is added and the
        // total stays at 22.
        for (var i = 0; i < 22; i++)
            play.Answer(right: i >= errors);
        play.Game.RunFor(3.5f);
        Assert.Equal(outcome, play.Game.Outcome);
        var stored = play.Game.Store.GetInt(play.Game.Hub.LevelKey(Game.WordsAndColors));
        if (outcome == LevelOutcome.Victory)
            Assert.Equal(level + 1, stored);
        else
            Assert.InRange(stored, 0, level);
    }

    [Fact]
    public void The_easy_buttons_are_clear_and_the_others_painted_and_only_the_hard_card_is_painted()
    {
        // One level is opened for each type, and the type is asserted first, so a change to the
        // table that moves these rows fails there and not in the sprite checks.
        foreach (var (level, type) in new[] { (0, WC_GameType.EASY), (8, WC_GameType.MEDIUM), (14, WC_GameType.HARD) })
        {
            var play = WordsPlay.Alone(level).UntilPlaying();
            var m = play.Manager;
            Assert.Equal(type, m.currentLevel_!.gameType_);
            var expected = type == WC_GameType.EASY ? m.transparentButtonSprite_ : m.colorButtonSprite_;
            Assert.All(play.Buttons, b => Assert.Same(expected, b.face.Sprite));
            // The card differs from its plain colour exactly when the type is HARD, so the easy
            // and medium cards must keep it.
            Assert.Equal(type == WC_GameType.HARD, m.colorBackground_.Color != m.plainCardColor);
        }
    }

    [Fact]
    public void The_help_pauses_the_item_and_every_way_of_closing_gives_it_back()
    {
        var play = WordsPlay.Alone(level: 3).UntilPlaying();
        var m = play.Manager;
        var right = play.Right;
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal((WC_InGameStatus.TutorialOpened, Layer.Tutorial), (m.inGameStatus_, m.activeLayer_));
        // The button lies under the open help, so this tap must not reach it.
        play.Game.Tap(right.Node);
        Assert.Equal(0, m.hits_);
        play.Game.PressBack();
        Assert.Equal((WC_InGameStatus.Playing, Layer.Game, 1f), (m.inGameStatus_, m.activeLayer_, Time.TimeScale));
        // Here the back key only closes the help; the game has not ended or left for the menu.
        Assert.Empty(play.Game.Shell!.Ends);
        // The same button still answers the same item, so the help did not replace the item.
        play.Game.Tap(right.Node);
        Assert.Equal(1, m.hits_);
    }

    [Fact]
    public void The_back_key_closes_the_first_tutorial_and_then_leaves_for_the_menu()
    {
        var game = GameWorld.Alone(Game.WordsAndColors, recordShell: true);
        game.PressBack();
        Assert.False(WC_GameManager.Instance!.Tutorial.ActiveSelf);
        // Closing by the back key stores the flag just as the play button does, so the tutorial
        // will not return at the next start.
        Assert.Equal(1, game.Store.GetInt("PP_WordsAndColorsTut"));
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    [Fact]
    public void Without_the_hub_the_words_are_in_the_stored_language()
    {
        var store = GameWorld.TutorialSeen(Game.WordsAndColors);
        // The language is written before the scene opens, since the game reads it from the store
        // when no hub is there to supply it.
        store.SetInt(Hublo_GameManager.LangKey, (int)Texts.LanguageCode.RU);
        var play = WordsPlay.Alone(store: store).UntilPlaying();
        var texts = GameTextsContainer.Instance!.texts_;
        var item = play.Manager.currentLevel_!.sequence_[0];
        Assert.Equal(texts.GetText(Texts.LanguageCode.RU, WC_Rules.NameCode(item.nameColor_.colorName_)), play.Manager.ColorWord_.Text);
    }

    /// <summary>
    /// An item has no time limit: after a minute the same word still takes answers and nothing has
    /// been reported to the shell.
    /// </summary>
    [Fact]
    public void A_level_left_untouched_for_a_minute_waits_on_its_first_word()
    {
        var play = WordsPlay.Alone().UntilPlaying();
        play.Game.RunFor(60f);
        Assert.Equal((WC_InGameStatus.Playing, 1), (play.Manager.inGameStatus_, play.Manager.sequenceIndex_));
        Assert.Empty(play.Game.Shell!.Ends);
    }

    [Fact]
    public void At_the_hardest_row_on_the_narrowest_screen_the_word_and_every_button_are_whole_and_apart()
    {
        // A tall, narrow screen leaves the least width for the widest set of buttons.
        var screen = new Vector2(442, 960);
        var play = WordsPlay.Alone(level: 19, screen: screen).UntilPlaying();
        play.Game.Run(2);
        // The word's card is measured with the buttons, so it must not touch any of them either.
        var boxes = play.Buttons.Select(b => GameWorld.BoxOf(b.Node)).Append(GameWorld.BoxOf(play.Manager.colorBackground_.Node)).ToList();
        foreach (var (min, max) in boxes)
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, "a piece lies off the screen");
        // Each pair is compared once. Two boxes overlap only if they cross on both axes, so
        // touching edges pass.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Min.X < boxes[j].Max.X && boxes[j].Min.X < boxes[i].Max.X
                    && boxes[i].Min.Y < boxes[j].Max.Y && boxes[j].Min.Y < boxes[i].Max.Y, "two pieces overlap");
        // Long names may be shrunk to fit their button, but not below size 24.
        Assert.All(play.Buttons, b => Assert.True(b.txtNormal.ResolvedFontSize >= 24, $"'{b.txtNormal.Text}' is squeezed"));
    }

    [Fact]
    public void The_tutorials_hand_presses_the_button_that_names_the_ink_of_each_word()
    {
        foreach (var item in WordsAndColorsScene.DemoItems)
        {
            // Each demo word is written in another colour than it names, and its name is also
            // among the labels, so the demonstration shows the tempting wrong answer next to the
            // right one.
            Assert.NotEqual(item.Name, item.Ink);
            Assert.Contains(item.Name, item.Labels);
            Assert.Single(item.Labels, l => l == item.Ink);
        }
        var clip = WordsAndColorsScene.TutorialClip();
        var answers = clip.Events.Where(e => e.Method == nameof(WC_TutorialScript.Answer)).ToList();
        // The clip must hold one answer event for each demo item, or the hand would skip a word or
        // press without one.
        Assert.Equal(WordsAndColorsScene.DemoItems.Length, answers.Count);
        var game = GameWorld.Alone(Game.WordsAndColors);
        var script = game.World.FindComponents<WC_TutorialScript>().Single();
        // Stops 0.3 seconds after the first answer event, while the first word and its pressed
        // button are still showing.
        game.RunFor(answers[0].Time + 0.3f);
        var ink = WordsAndColorsScene.DemoItems[0].Ink;
        var word = Assert.Single(script.words, w => w.Node.ActiveSelf);
        Assert.Equal(WC_Rules.Palette[(int)ink].color_, word.Color);
        var pressed = Assert.Single(script.buttons, b => b.ActiveSelf);
        // The button has more than one label, so the visible one is picked before its text is
        // compared with the ink's name.
        Assert.Equal(WC_GameManager.GetColorName(ink), pressed.Children.Select(c => c.GetComponent<Label>()).OfType<Label>().Single(l => l.Node.ActiveSelf).Text);
        Assert.True(pressed.Children.Single(c => c.Name == "DemoMark_0").ActiveSelf);
    }

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var play = WordsPlay.Alone().UntilPlaying();
        // Showing the first word may allocate, so half a second passes before the measuring
        // starts.
        play.Game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => play.Game.RunFor(0.1f)));
    }
}
