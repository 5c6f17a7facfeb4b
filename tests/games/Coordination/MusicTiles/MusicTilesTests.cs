/*
 * Plays the step sequencer in its built scene: tiles are tapped on, the loop is started and
 * stopped, the slider is dragged and the animals are switched. Steps are followed through the
 * manager's event, which gives the step and the time it was due. Sounds are counted from the
 * recorded shell calls, or read by clip name from the audio output where the shell is not
 * recorded. Taps count only after a short delay from the start, which the opening helper waits
 * out.
 */
using System.Numerics;
using BrainGames.Games.Coordination.MusicTiles;

namespace BrainGames.Games.Tests.Coordination.MusicTiles;

/// <summary>The step sequencer's real scene, played through the finger.</summary>
public class MusicTilesTests
{
    private static MT_GameManager Game => MT_GameManager.Instance!;

    private static GameWorld Open(bool record = true)
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.MusicTiles, recordShell: record);
        // Goes just past the delay in which taps are ignored, so a test's first tap counts.
        game.RunFor(MT_GameManager.TapDelay + 0.05f);
        return game;
    }

    /// <summary>
    /// Has to be called before play is pressed, or the first steps are missed. The list it returns
    /// goes on growing as the loop runs.
    /// </summary>
    private static List<(int Step, double Due)> Record(MT_GameManager game)
    {
        var heard = new List<(int, double)>();
        game.StepPlayed += (step, due) => heard.Add((step, due));
        return heard;
    }

    private static int Sounds(GameWorld game) => game.Shell!.Calls.Count(c => c == "sound");

    [Fact]
    public void Taps_in_the_first_fifth_of_a_second_change_nothing_and_later_ones_toggle_with_a_preview_only_when_on()
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.MusicTiles, recordShell: true);
        var tile = Game.Melody(3, 0);
        // No time has passed since the start, so this tap falls inside the delay and must leave
        // the tile off.
        game.Tap(tile.Node);
        Assert.False(tile.activeB);
        game.RunFor(MT_GameManager.TapDelay);
        game.Tap(tile.Node);
        Assert.True(tile.activeB);
        Assert.Equal(Game.activeSprites[0], tile.image!.Sprite);
        // The count is 1 after switching on and must still be 1 after switching off, as only
        // switching on gives a preview.
        Assert.Equal(1, Sounds(game));
        Assert.Equal("Play", Game.instrumentAnim!.animator!.State);
        game.Tap(tile.Node);
        Assert.False(tile.activeB);
        // The pictures of idle tiles alternate by step, so step 3 takes the one at index 1.
        Assert.Equal(Game.inactiveSprites[3 % 2], tile.image.Sprite);
        Assert.Equal(1, Sounds(game));
    }

    [Fact]
    public void The_loop_plays_the_steps_left_to_right_on_screen_from_the_last_and_wraps_one_beat_after_play()
    {
        var game = Open();
        var heard = Record(Game);
        var xs = Enumerable.Range(0, Game.StepCount).Select(s => GameWorld.CentreOf(Game.Melody(s, 0).Node).X).ToList();
        game.Tap(Game.PlayButton!);
        var pressed = game.World.Time.RealTime;
        // At 120 beats a minute a step lasts half a second, so after 0.45 seconds nothing may have
        // been heard.
        game.RunFor(0.45f);
        Assert.Empty(heard);
        // Ten steps take five seconds, and the tenth shows that the loop wraps from 0 back to 7
        // and goes on to 6.
        Assert.True(game.RunUntil(() => heard.Count == 10, 6f));
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0, 7, 6], heard.Select(h => h.Step));
        Assert.Equal(0.5, heard[0].Due - pressed, 2);
        var played = heard.Take(8).Select(h => xs[h.Step]).ToList();
        // Sorting by place on screen must change nothing: step 7 lies furthest left and step 0
        // furthest right.
        Assert.Equal(played.OrderBy(x => x), played);
        // The marker stands over the step just heard.
        Assert.Equal(xs[6], GameWorld.CentreOf(Game.notePointer!).X, 1);
    }

    [Fact]
    public void Over_five_minutes_of_uneven_frames_the_steps_keep_to_the_beat()
    {
        var game = Open();
        var heard = new List<(int Step, double Due, double At)>();
        Game.StepPlayed += (step, due) => heard.Add((step, due, game.World.Time.RealTime));
        game.Tap(Game.PlayButton!);
        var start = game.World.Time.RealTime;
        var rng = new Rng(3);
        // Frames are run one by one with lengths of their own, since an even frame rate could hide
        // a slow drift.
        while (game.World.Time.RealTime - start < 300)
            game.World.RunFrame(rng.Range(0.005f, 0.03f));
        var period = MT_Rules.StepSeconds(120);
        Assert.InRange(heard.Count, (int)(300 / period) - 1, (int)(300 / period));
        for (var k = 0; k < heard.Count; k++)
        {
            // Step k is due k + 1 half seconds after play was pressed, so even the last of some
            // 600 steps may not have slipped.
            Assert.Equal(start + (k + 1) * period, heard[k].Due, 4);
            Assert.InRange(heard[k].At - heard[k].Due, 0, 0.031);
        }
    }

    [Fact]
    public void Active_tiles_sound_at_their_step_the_top_row_highest_with_the_animals_and_an_empty_step_plays_nothing()
    {
        // The shell is not recorded here, so that the clips reach the audio output and can be
        // checked by name.
        var game = Open(record: false);
        var heard = Record(Game);
        // Step 7 gets a note and a drum, step 6 two drums, and the steps after them nothing.
        foreach (var tile in new[] { Game.Melody(7, 0), Game.Drum(7, 0), Game.Drum(6, 0), Game.Drum(6, 1) })
            game.Tap(tile.Node);
        var drummer = Game.percusionAnim!.animator!;
        var output = (HeadlessAudioOutput)AudioMixer.Of(game.World).Output;
        game.RunFor(1f);
        // The previews from the taps are already in the list, so the loop's own sounds are counted
        // from here.
        var before = output.Plays.Count;
        game.Tap(Game.PlayButton!);
        Assert.True(game.RunUntil(() => heard.Count == 1, 2f));
        Assert.Equal(["Piano E5 0.5", "Acoustic Kick"], output.Plays.Skip(before).Select(p => p.ClipName));
        Assert.Equal("PlayLeft", drummer.State);
        Assert.Equal("Play", Game.instrumentAnim!.animator!.State);
        Assert.True(game.RunUntil(() => heard.Count == 2, 2f));
        // Step 7 added two clips, so step 6 begins two further on. With both drums sounding at
        // once, the drummer must use both hands.
        Assert.Equal(["Acoustic Kick", "Acoustic Snare"], output.Plays.Skip(before + 2).Select(p => p.ClipName));
        Assert.Equal("PlayBoth", drummer.State);
        game.RunFor(1f);
        var quiet = output.Plays.Count;
        Assert.True(game.RunUntil(() => heard.Count == 4, 2f));
        Assert.Equal(quiet, output.Plays.Count);
        Assert.Equal("Idle", drummer.State);
    }

    [Fact]
    public void Stop_then_play_starts_again_at_the_last_step()
    {
        var game = Open();
        var heard = Record(Game);
        game.Tap(Game.PlayButton!);
        Assert.True(game.RunUntil(() => heard.Count == 3, 3f));
        game.Tap(Game.StopButton!);
        Assert.True(Game.PlayButton!.ActiveSelf);
        Assert.True(Game.notePointer!.ActiveSelf);
        // A second is two steps long, enough for a loop that had not stopped to be heard.
        game.RunFor(1f);
        Assert.Equal(3, heard.Count);
        game.Tap(Game.PlayButton);
        Assert.True(game.RunUntil(() => heard.Count == 4, 2f));
        // The three steps heard were 7, 6 and 5, so a loop that merely carried on would give 4
        // here.
        Assert.Equal(Game.LastStep, heard[^1].Step);
    }

    [Fact]
    public void The_slider_changes_the_tempo_and_its_label()
    {
        var game = Open();
        Assert.Equal((120, "120 BPM"), (Game.bpm, Game.bpmText!.Text));
        var (min, max) = GameWorld.BoxOf(Game.scrollbar!.Node);
        // The knob starts in the middle, at 120, and is pulled 40 pixels past the left end, so the
        // slider has to stop at its limit of 180.
        game.Drag(new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2), new Vector2(min.X - 40, (min.Y + max.Y) / 2));
        Assert.Equal((180, "180 BPM"), (Game.bpm, Game.bpmText.Text));
    }

    [Fact]
    public void The_knob_at_the_slow_end_leaves_the_tempo_label_clear_in_every_language()
    {
        var game = Open();
        var (min, max) = GameWorld.BoxOf(Game.scrollbar!.Node);
        game.Drag(new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2), new Vector2(max.X + 40, (min.Y + max.Y) / 2));
        var knobRight = GameWorld.BoxOf(Game.scrollbar.HandleRect!.Node).Max.X;
        var label = Game.bpmText!;
        var (labelMin, labelMax) = GameWorld.BoxOf(label.Node);
        // Turns the label's own units into screen pixels, because the text is measured in the
        // former and the knob in the latter.
        var scale = (labelMax.X - labelMin.X) / label.Rect.Width;
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
        {
            // The slow end really shows 60, but the label is tried with three digits so that a
            // wider figure clears the knob too.
            label.Text = texts.GetText(language, MT_TextCodes.Bpm).Replace("{0}", "180");
            // The text sits centred in its box, so its left edge is the box's centre less half the
            // text's width.
            var textLeft = (labelMin.X + labelMax.X) / 2 - label.Layout.Width * scale / 2;
            Assert.True(knobRight <= textLeft, $"{language} '{label.Text}': knob ends at {knobRight:0}, text starts at {textLeft:0}");
        }
    }

    [Fact]
    public void The_switchers_wrap_round_and_put_the_new_animal_in_the_old_ones_place()
    {
        var game = Open();
        game.Tap(Game.Node.FindDeep("InstrumentBack")!);
        game.Run(1);
        // One step back from 0 wraps to 3, the last of four players. One frame is run before the
        // children are counted, so that only the new animal is left in the spawn.
        Assert.Equal(3, Game.currentInstrumento);
        Assert.Equal(1, Game.instrumentSpawn!.ChildCount);
        Assert.Equal(MT_Animals.Players[3].Name, Game.instrumentAnim!.Node.Name);
        game.Tap(Game.Node.FindDeep("InstrumentNext")!);
        Assert.Equal(0, Game.currentInstrumento);
        // With three drummers, three steps forward come round to the first again.
        for (var i = 0; i < 3; i++)
            game.Tap(Game.Node.FindDeep("DrummerNext")!);
        game.Run(1);
        Assert.Equal(0, Game.currentPercusion);
        Assert.Equal(1, Game.percusionSpawn!.ChildCount);
        Assert.Equal(MT_Animals.Drummers[0].Name, Game.percusionAnim!.Node.Name);
        // This moves on to the second drummer, so the preview below must bring up that one's
        // sounds.
        game.Tap(Game.Node.FindDeep("DrummerNext")!);
        game.Tap(Game.Drum(0, 1).Node);
        Assert.Equal("Electronic Clap", Game.percusiones[Game.currentPercusion].notas_[1].Name);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Contains("menu", game.Shell!.Calls);
    }
}
