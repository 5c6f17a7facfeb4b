/*
 * Drives the sound board scene as a user would, by clicking its buttons and dragging its list.
 * Board loads the scene into a new world and runs one frame, after which Root and Click find nodes
 * through World.Current, so Board has to be called first. The tests then read the outcome from the
 * mixer or from the texts drawn.
 */
using System.Numerics;
using BrainGames.Shell.Sound;
using BrainGames.TestKit;

namespace BrainGames.Shell.Tests.Sound;

public class SoundBoardTests
{
    private static World Board()
    {
        var scenes = new SceneRegistry();
        scenes.Register(SoundBoard.Name, SoundBoard.Build);
        var world = new World(scenes, PlatformServices.CreateForTests());
        world.Scenes.LoadNow(SoundBoard.Name);
        world.RunFrame(1 / 60f);
        return world;
    }

    /// <summary>
    /// Single throws unless exactly one root has the board's name.
    /// </summary>
    private static Node Root => World.Current.Roots.Single(n => n.Name == SoundBoard.Name);

    private static void Click(string name) =>
        (Root.FindDeep(name) ?? throw new InvalidOperationException($"No button {name}.")).GetComponent<Button>()!.Click();

    [Fact]
    public void BoardHasAButtonForEverySoundOfTheKit()
    {
        Board();
        var buttons = Root.GetComponentsInChildren<Button>().Select(b => b.Node.Name).ToHashSet();
        // The first argument is the set that must be contained, so further buttons are allowed.
        Assert.Superset(SoundKit.EffectNames.Concat(SoundKit.MusicNames).Concat(Drums.Pieces.Select(p => p.ToString())).Append("Stop").ToHashSet(), buttons);
        Assert.Contains("bravo", buttons); // and the narrator's clips
    }

    [Fact]
    public void ButtonsPlayEffectsMusicAndStopEverything()
    {
        var world = Board();
        var mixer = AudioMixer.Of(world);
        Click(Sfx.Correct);
        Click(Sfx.EngineLoop);
        Click(Music.Menu);
        world.RunFor(0.2f);
        // Checked before waiting for the piece: the short effect may be over by the time it is ready.
        Assert.True(mixer.IsPlaying(Sfx.Correct));
        // The wait ends as soon as the piece plays and gives up after 200 steps of 0.05, ten
        // seconds of world time.
        for (var i = 0; i < 200 && !mixer.IsPlaying(Music.Menu); i++)
            world.RunFor(0.05f); // the piece renders off the main thread
        Assert.True(mixer.IsPlaying(Sfx.EngineLoop));
        Assert.True(mixer.IsPlaying(Music.Menu));

        // What the speakers would get: sound, within full scale.
        var output = new float[AudioClip.DefaultSampleRate / 10];
        // Mixing by hand fills a buffer of a tenth of the sample rate, so the level is measured
        // without a sound device.
        mixer.Mix(output);
        Assert.InRange(Samples.Peak(output), 0.05f, 1f);

        Click("Stop");
        // The voices are counted after one more frame, which lets the stop take effect.
        world.RunFrame(1 / 60f);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void DraggingTheListUpDrawsTheButtonsBelowAndLeavesTheFirstBehind()
    {
        var world = Board();
        var firstPiece = SoundKit.MusicNames.First();
        var finger = new Finger();
        world.Input.Source = finger;
        Assert.True(world.Drawing.ShowsText("arrive"));
        Assert.False(world.Drawing.ShowsText(firstPiece));
        var x = world.Screen.Width / 2f;
        // Slow drags that stop before letting go, so the list moves by the drag alone.
        for (var drag = 0; drag < 40 && !world.Drawing.ShowsText(firstPiece); drag++)
        {
            finger.At = new Vector2(x, world.Screen.Height * 0.3f);
            finger.Down = true;
            world.RunFrame(1 / 60f);
            for (var step = 1; step <= 20; step++)
            {
                finger.At = new Vector2(x, world.Screen.Height * (0.3f + 0.015f * step));
                world.RunFrame(1 / 60f);
            }
            world.RunFor(0.3f);
            finger.Down = false;
            world.RunFrame(1 / 60f);
        }
        Assert.True(world.Drawing.ShowsText(firstPiece));
        Assert.False(world.Drawing.ShowsText("arrive"));
    }
}
