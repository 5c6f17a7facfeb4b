/*
 * Checks music, effects and the sound switch by running a headless world frame by frame. Start
 * builds a fresh world with its own store and takes the manager from it; tests then make requests,
 * advance time with RunFor and read the sources. Most timings rest on a music fade of 0.3 seconds,
 * so the waits are chosen to fall just before or after its end.
 */
namespace BrainGames.Shell.Tests.Audio;

public class AudioManagerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A constant quiet signal is enough, because the tests depend on length and name, not on
    /// content.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, Enumerable.Repeat(0.1f, (int)(seconds * AudioClip.DefaultSampleRate)).ToArray());

    /// <summary>
    /// With null the store has no entry, so the manager starts from its default.
    /// </summary>
    private static (World World, AudioManager Audio) Start(int? storedSwitch = null)
    {
        var store = new MemoryStore();
        // The switch must be in the store before the world is built and the manager is taken, so
        // that the manager starts with it.
        if (storedSwitch is { } value)
            store.SetInt(AudioManager.PP_Sound, value);
        var world = new World(services: PlatformServices.CreateForTests() with { Store = store });
        return (world, AudioManager.Instance);
    }

    /// <summary>
    /// Counts starts by clip name, so clips within a test need distinct names. The cast holds for
    /// the headless output that test services provide.
    /// </summary>
    private static int PlaysOf(World world, string clip) =>
        ((HeadlessAudioOutput)AudioMixer.Of(world).Output).Plays.Count(p => p.ClipName == clip);

    [Fact]
    public void Another_clip_fades_the_music_out_over_three_tenths_then_starts_from_its_beginning()
    {
        var (world, audio) = Start();
        AudioClip a = Clip("A", 5), b = Clip("B", 5);
        audio.PlayMusic(a, 1f);
        world.RunFor(0.5f, Frame);

        audio.PlayMusic(b, 0.8f);
        world.RunFor(0.15f, Frame);
        Assert.Same(a, audio.MusicSource.Clip);
        // Halfway through the fade: 1 - 0.15 / 0.3 = 0.5.
        Assert.Equal(0.5f, audio.MusicSource.Volume, 0.03f);

        // At 0.25 seconds the old clip still plays; the next 0.07 bring the total to 0.32, just
        // past the swap.
        world.RunFor(0.1f, Frame);
        Assert.Same(a, audio.MusicSource.Clip);
        world.RunFor(0.07f, Frame);
        Assert.Same(b, audio.MusicSource.Clip);
        Assert.True(audio.MusicSource.IsPlaying);
        Assert.True(audio.MusicSource.Loop);
        Assert.Equal(0.8f, audio.MusicSource.Volume, 0.001f);
        Assert.True(audio.MusicSource.Time < 0.07f, "the next clip starts from its beginning");
        Assert.False(audio.IsChangingMusic);
    }

    [Fact]
    public void The_same_clip_goes_on_without_a_break()
    {
        var (world, audio) = Start();
        var a = Clip("A", 5);
        audio.PlayMusic(a, 1f);
        world.RunFor(0.5f, Frame);

        audio.PlayMusic(a, 1f);
        world.RunFor(0.4f, Frame);

        Assert.False(audio.IsChangingMusic);
        // Playback ran on through the second request: 0.5 + 0.4 = 0.9 seconds.
        Assert.Equal(0.9f, audio.MusicSource.Time, 0.03f);
        Assert.Equal(1f, audio.MusicSource.Volume);
        Assert.Equal(1, PlaysOf(world, "A"));
    }

    [Fact]
    public void A_request_during_a_fade_replaces_the_next_clip_and_restarts_the_fade()
    {
        var (world, audio) = Start();
        AudioClip a = Clip("A", 5), b = Clip("B", 5), c = Clip("C", 5);
        audio.PlayMusic(a, 1f);
        world.RunFor(0.2f, Frame);
        audio.PlayMusic(b, 1f);
        world.RunFor(0.2f, Frame);

        audio.PlayMusicOnce(c, 1f);
        world.RunFor(0.2f, Frame);
        Assert.Same(a, audio.MusicSource.Clip);
        // The fade began again from full volume: 1 - 0.2 / 0.3 = 1/3. Had it gone on from the
        // third already reached, the volume would now be near 1/9.
        Assert.Equal(1f / 3f, audio.MusicSource.Volume, 0.03f);

        world.RunFor(0.12f, Frame);
        Assert.Same(c, audio.MusicSource.Clip);
        Assert.False(audio.MusicSource.Loop);
        // The replaced request was dropped, not queued.
        Assert.Equal(0, PlaysOf(world, "B"));
    }

    [Fact]
    public void Asking_again_for_the_clip_that_fades_out_keeps_it()
    {
        var (world, audio) = Start();
        AudioClip a = Clip("A", 5), b = Clip("B", 5);
        audio.PlayMusic(a, 0.6f);
        audio.PlayMusic(b, 1f);
        world.RunFor(0.1f, Frame);

        audio.PlayMusic(a, 0.6f);
        // Longer than a whole fade, so a swap to B that was still pending would have happened by
        // now.
        world.RunFor(0.5f, Frame);

        Assert.Same(a, audio.MusicSource.Clip);
        Assert.Equal(0.6f, audio.MusicSource.Volume, 0.001f);
        Assert.Equal(0, PlaysOf(world, "B"));
    }

    [Fact]
    public void Stopping_with_a_fade_ends_the_music_and_a_later_request_starts_at_once()
    {
        var (world, audio) = Start();
        AudioClip a = Clip("A", 5), b = Clip("B", 5);
        audio.PlayMusic(a, 1f);
        world.RunFor(0.1f, Frame);

        audio.StopMusic(withFade: true);
        world.RunFor(0.35f, Frame);
        Assert.False(audio.IsMusicPlaying());

        audio.PlayMusic(b, 1f);
        // No frame runs between request and check: with no music left to fade, the clip starts
        // inside the call.
        Assert.Same(b, audio.MusicSource.Clip);
        Assert.True(audio.IsMusicPlaying());
        Assert.False(audio.IsChangingMusic);
    }

    [Fact]
    public void With_the_switch_off_everything_starts_silent_and_switching_on_brings_back_the_asked_volumes()
    {
        var (world, audio) = Start(storedSwitch: 0);
        Assert.False(audio.GetVolume());
        var effect = audio.PlaySound(Clip("fx", 2), 0.7f);
        audio.PlayMusic(Clip("A", 5), 0.5f);
        world.RunFrame(Frame);
        // Silenced sounds still play at volume 0, which is why switching on can bring them back in
        // mid-clip.
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Volume);
        Assert.Equal(0f, audio.MusicSource.Volume);

        var blip = audio.PlaySound(Clip("blip", 0.05f), 1f);
        Assert.Equal(0f, blip.Volume);
        // A silent effect also runs out: 0.1 seconds outlast its 0.05, so its source is freed.
        world.RunFor(0.1f, Frame);
        Assert.True(blip.IsDestroyed);

        audio.SetVolume(true);

        Assert.Equal(0.7f, effect.Volume, 0.001f);
        Assert.Equal(0.5f, audio.MusicSource.Volume, 0.001f);
        // The fallback of -1 tells a missing entry from a stored 0.
        Assert.Equal(1, world.Services.Store.GetInt(AudioManager.PP_Sound, -1));
    }

    [Theory]
    [InlineData(0.5f, 0.7f)]
    [InlineData(1f, 1f)]
    public void Toggling_twice_restores_the_volumes_asked_for(float music, float effect)
    {
        var (world, audio) = Start();
        var fx = audio.PlayLoopingSound(Clip("fx", 1), effect);
        audio.PlayMusic(Clip("A", 5), music);

        audio.ToggleVolume();
        // Read without running a frame, so the switch has to reach effects and music at once.
        Assert.Equal(0f, fx.Volume);
        Assert.Equal(0f, audio.MusicSource.Volume);
        Assert.Equal(0, world.Services.Store.GetInt(AudioManager.PP_Sound, -1));
        audio.ToggleVolume();

        Assert.Equal(effect, fx.Volume, 0.001f);
        Assert.Equal(music, audio.MusicSource.Volume, 0.001f);
        Assert.True(audio.GetVolume());
    }

    [Fact]
    public void Finished_effects_are_freed_on_the_next_frame_and_looping_ones_live_until_stopped()
    {
        var (world, audio) = Start();
        var once = audio.PlaySound(Clip("short", 0.1f), 1f);
        var looping = audio.PlayLoopingSound(Clip("loop", 0.1f), 1f);
        // Passing null makes the manager create a source, which the caller then keeps and hands
        // back for reuse.
        var kept = audio.PlayManualSound(Clip("kept", 0.1f), null, 1f)!;

        world.RunFor(0.2f, Frame);
        Assert.True(once.IsDestroyed);
        // The finished effect has left the list, and the kept source does not appear in it.
        Assert.Equal([looping], audio.fxSources_);

        Assert.True(audio.StopSound(looping));
        // False means the source is not one of the manager's own effects; the caller owns it.
        Assert.False(audio.StopSound(kept));
        // Stopping does not free the source at once, so frames must run before the list is
        // checked.
        world.RunFor(2 * Frame, Frame);
        Assert.Empty(audio.fxSources_);
        Assert.True(looping.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The finished source is reused for a new clip, which works because it was not destroyed.
        Assert.Same(kept, audio.PlayManualSound(Clip("again", 0.1f), kept, 1f));
        Assert.True(audio.IsManualSoundPlaying(kept));
    }

    [Fact]
    public void Stopping_all_sounds_spares_the_music_and_kept_sources()
    {
        var (world, audio) = Start();
        var fx = audio.PlayLoopingSound(Clip("fx", 1), 1f);
        var kept = audio.PlayManualSound(Clip("kept", 2), null, 1f)!;
        audio.PlayMusic(Clip("A", 5), 1f);

        audio.StopAllSounds();
        world.RunFrame(Frame);

        Assert.False(fx.IsPlaying);
        Assert.True(kept.IsPlaying);
        Assert.True(audio.IsMusicPlaying());
    }

    [Fact]
    public void The_first_manager_stays_and_survives_scene_loads()
    {
        var scenes = new SceneRegistry();
        // Each load of the scene tries to add another manager, as a scene with its own copy would.
        scenes.Register("One", _ => new Node("Idle").AddComponent<AudioManager>());
        var world = new World(scenes);
        // Taken before the first load, so that this manager exists before the scene's rivals do.
        var first = AudioManager.Instance;
        world.Scenes.LoadNow("One");
        world.Scenes.LoadNow("One");

        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.Node.SurvivesSceneLoads);
    }
}
