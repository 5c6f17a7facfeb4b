/*
 * Checks the step sequencer's arithmetic and its clock without a scene. The clock is started at a
 * time and then asked each frame whether a step is due; when it says yes, it keeps the time the
 * step was due, and the next wait is counted from there.
 */
using BrainGames.Games.Coordination.MusicTiles;

namespace BrainGames.Games.Tests.Coordination.MusicTiles;

public class MT_RulesTests
{
    /// <summary>
    /// The tempo falls by 120 over the slider's length: at 0.25 it is 180 - 30 = 150. At 0.999 the
    /// sum is 60.12, which must come out as 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 180)]
    [InlineData(0.25f, 150)]
    [InlineData(0.5f, 120)]
    [InlineData(1f, 60)]
    [InlineData(0.999f, 60)]
    public void The_slider_sets_the_tempo_from_180_at_its_left_end_to_60_at_its_right(float slider, int bpm) =>
        Assert.Equal(bpm, MT_Rules.Bpm(slider));

    [Fact]
    public void The_rows_hold_the_notes_from_the_highest_at_the_top_and_the_drums_left_then_right()
    {
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0], Enumerable.Range(0, 8).Select(MT_Rules.MelodyNote));
        // There are four drum rows but three notes, so the last two rows share note 2.
        Assert.Equal([0, 1, 2, 2], Enumerable.Range(0, 4).Select(MT_Rules.DrumNote));
    }

    [Fact]
    public void The_loop_runs_from_the_last_step_down_to_the_first_and_wraps()
    {
        var order = new List<int> { 7 };
        for (var i = 0; i < 10; i++)
            order.Add(MT_Rules.Next(order[^1], 8));
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0, 7, 6, 5], order);
    }

    [Fact]
    public void Over_an_hour_of_uneven_frames_every_step_is_due_on_the_beat_and_heard_within_a_frame_of_it()
    {
        var clock = new MT_StepClock();
        var rng = new Rng(7);
        var (now, period) = (0.0, MT_Rules.StepSeconds(180));
        clock.Start(now);
        var steps = 0;
        while (now < 3600)
        {
            // Frames last 4 to 34 milliseconds, well under a step, so no more than one step can
            // fall due in a frame.
            var frame = rng.Range(0.004f, 0.034f);
            now += frame;
            if (!clock.Take(now, period))
                continue;
            steps++;
            // The due time is a whole number of periods from the start. Were it the time of the
            // frame, each step's lateness would add to the next and the beat would drift.
            Assert.Equal(steps * period, clock.LastStep, 6);
            Assert.InRange(now - clock.LastStep, 0, 0.034);
        }
        Assert.InRange(steps, (int)(3600 / period) - 1, (int)(3600 / period));
    }

    [Fact]
    public void A_new_tempo_rules_the_next_wait_and_a_stall_does_not_play_the_missed_steps_at_once()
    {
        var clock = new MT_StepClock();
        clock.Start(10);
        Assert.False(clock.Take(10.49, 0.5));
        Assert.True(clock.Take(10.5, 0.5));
        // Faster now: the next step is due a third of a second after the last was due.
        Assert.False(clock.Take(10.8, 1 / 3.0));
        // The step was due at 10.5 + 0.333 = 10.833, and that is the time kept, not the 10.84 at
        // which it was asked for.
        Assert.True(clock.Take(10.84, 1 / 3.0));
        Assert.Equal(10.5 + 1 / 3.0, clock.LastStep, 9);
        // Two seconds without a frame: one step, then the beat counts from now.
        Assert.True(clock.Take(12.9, 0.5));
        // The next step had been due at 11.333, more than one period before 12.9. The clock
        // therefore starts over from 12.9, and nothing is due before 13.4.
        Assert.False(clock.Take(13.0, 0.5));
        Assert.Equal(12.9, clock.LastStep, 9);
    }
}
