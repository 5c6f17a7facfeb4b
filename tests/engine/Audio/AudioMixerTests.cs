/*
 * Tests sound playback without a sound device, from the source component through the mixer to the
 * samples. Most tests play a clip of constant value and let the world run, then ask the source or
 * the mixer whether it is still sounding. The tests that care about sample values call Mix on a
 * buffer themselves and run no frames.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// A clip with one value throughout makes mixed samples easy to predict; its length is the
    /// sample rate times the seconds, cut to a whole number.
    /// </summary>
    private static AudioClip Constant(string name, float value, float seconds) =>
        new(name, Enumerable.Repeat(value, (int)(AudioClip.DefaultSampleRate * seconds)).ToArray());

    private static (World World, AudioSource Source) SourceWith(AudioClip clip, bool loop = false)
    {
        // The world is made first, because the node created next has no other link to it than
        // being made while it is current.
        var world = new World();
        var source = new Node("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return (world, source);
    }

    [Fact]
    public void A_clip_plays_for_its_length_then_stops_even_with_the_game_paused()
    {
        var (world, source) = SourceWith(Constant("ping", 0.1f, 0.5f));
        // Sound runs on unscaled time, so a time scale of zero must not hold the clip back.
        world.Time.TimeScale = 0f;
        source.Play();
        world.RunFor(0.4f);
        Assert.True(source.IsPlaying);
        Assert.True(AudioMixer.Of(world).IsPlaying("ping"));
        // This brings the total to 0.6 seconds, past the clip's 0.5.
        world.RunFor(0.2f);
        Assert.False(source.IsPlaying);
        var play = Assert.Single(((HeadlessAudioOutput)AudioMixer.Of(world).Output).Plays);
        Assert.Equal(("ping", 1f), (play.ClipName, play.Volume));
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time()
    {
        var (world, source) = SourceWith(Constant("hum", 0.1f, 0.25f), loop: true);
        source.Play();
        world.RunFor(1.1f);
        Assert.True(source.IsPlaying);
        // After 1.1 seconds a clip of 0.25 has gone round four times, so an unwrapped time would
        // lie far outside this range.
        Assert.InRange(source.Time, 0f, 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_or_destroying_the_node_stops_the_sound(bool destroy)
    {
        // The clip loops, so it cannot fall silent by reaching its end; only hiding or destroying
        // the node can explain the silence.
        var (world, source) = SourceWith(Constant("hum", 0.1f, 1f), loop: true);
        source.Play();
        world.RunFor(0.1f);
        if (destroy)
            source.Node.Destroy();
        else
            source.Node.SetActive(false);
        world.RunFor(0.1f);
        Assert.False(AudioMixer.Of(world).IsPlaying("hum"));
        Assert.Equal(0, AudioMixer.Of(world).VoiceCount);
    }

    /// <summary>
    /// The clamp to -1..1 comes after volume and sum: 0.8 and 0.7 at half volume give 0.4 + 0.35 =
    /// 0.75, whereas clamping the sum first would give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f, 1f, 0.7f)]
    [InlineData(0.8f, 0.7f, 1f, 1f)]
    [InlineData(-0.8f, -0.7f, 1f, -1f)]
    [InlineData(0.8f, 0.7f, 0.5f, 0.75f)]
    public void Two_sources_are_summed_by_volume_and_clamped(float a, float b, float volume, float expected)
    {
        var (world, first) = SourceWith(Constant("a", a, 0.1f));
        var second = new Node("Other").AddComponent<AudioSource>();
        second.Clip = Constant("b", b, 0.1f);
        first.Volume = second.Volume = volume;
        first.Play();
        second.Play();
        // The buffer is far shorter than either clip, so both sources sound in each sample that is
        // compared.
        var buffer = new float[64];
        AudioMixer.Of(world).Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(expected, s, 4));
    }

    [Fact]
    public void Double_pitch_finishes_in_half_the_time()
    {
        var (world, source) = SourceWith(Constant("ping", 0.1f, 0.5f));
        // At double pitch the half-second clip lasts 0.25 seconds, which lies between the checks
        // at 0.2 and 0.3.
        source.Pitch = 2f;
        source.Play();
        world.RunFor(0.2f);
        Assert.True(source.IsPlaying);
        world.RunFor(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_paused_source_holds_its_place_until_unpaused()
    {
        var (world, source) = SourceWith(Constant("ping", 0.1f, 0.5f));
        source.Play();
        world.RunFor(0.1f);
        source.Pause();
        var held = source.Time;
        // The pause outlasts the whole clip, so a source that went on counting would have finished
        // by now.
        world.RunFor(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        source.UnPause();
        world.RunFor(0.1f);
        // Only 0.2 of the 0.5 seconds have been played, so the sound must still be running after
        // the pause.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_scene_load_stops_the_old_scenes_sounds_but_not_those_kept_across_scenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Next", _ => { });
        var world = new World(scenes);
        var music = new Node("Music").AddComponent<AudioSource>();
        // This mark is the only difference that matters between the two nodes; both clips last a
        // second, so neither ends by itself within the 0.1 seconds run.
        music.Node.KeepAcrossScenes();
        var click = new Node("Click").AddComponent<AudioSource>();
        music.Clip = Constant("music", 0.1f, 1f);
        click.Clip = Constant("click", 0.1f, 1f);
        music.Play();
        click.Play();
        world.Scenes.LoadNow("Next");
        world.RunFor(0.1f);
        Assert.True(music.IsPlaying);
        Assert.False(AudioMixer.Of(world).IsPlaying("click"));
    }

    /// <summary>
    /// The pitches other than 1 make the read position fall between samples, also between the last
    /// and the first.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    [InlineData(1.9f)]
    public void A_loop_joins_its_end_to_its_start_without_a_gap(float pitch)
    {
        var clip = new AudioClip("hum", Enumerable.Repeat(0.5f, 101).ToArray());
        var (world, source) = SourceWith(clip, loop: true);
        source.Pitch = pitch;
        source.Play();
        // The buffer is about ten times as long as the clip, so the seam is crossed repeatedly; a
        // gap there would show as a value other than 0.5.
        var buffer = new float[1000];
        AudioMixer.Of(world).Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s, 5));
    }
}
