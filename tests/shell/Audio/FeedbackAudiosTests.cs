/*
 * Checks how spoken feedback clips are chosen and played. The index picker is tried alone first,
 * then through the shared FeedbackAudios instance, once with the shipped clips and once with a
 * temporary resource folder. What was played is read back from the play log of the world's
 * headless audio output, so each playing test creates its World before it asks for the instance.
 */
namespace BrainGames.Shell.Tests.Audio;

public class FeedbackAudiosTests
{
    private static IReadOnlyList<AudioPlay> Plays(World world) => ((HeadlessAudioOutput)AudioMixer.Of(world).Output).Plays;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_pick_never_repeats_the_previous_index_and_reaches_every_other(int count)
    {
        Rand.Seed(11);
        var seen = new HashSet<int>();
        // No valid index equals -1, so the first pick is not restricted.
        var previous = -1;
        for (var i = 0; i < 2000; i++)
        {
            var index = FeedbackAudios.NextIndex(count, previous);
            Assert.InRange(index, 0, count - 1);
            Assert.NotEqual(previous, index);
            // Only the successors of index 0 are gathered. With count 3 the set must end as 1 and
            // 2; with count 2 the picks can only alternate, which leaves just 1.
            if (previous == 0)
                seen.Add(index);
            previous = index;
        }
        Assert.Equal(Enumerable.Range(1, count - 1), seen.Order());
    }

    [Fact]
    public void The_shipped_voices_play_without_repeating_a_clip_twice_in_a_row()
    {
        Rand.Seed(3);
        var world = new World();
        var feedback = FeedbackAudios.Instance;
        Assert.True(feedback.positiveFeedback.Length >= 2);
        Assert.True(feedback.negativeFeedback.Length >= 2);

        for (var i = 0; i < 30; i++)
            feedback.PlayPositiveFeedback();

        var names = Plays(world).Select(p => p.ClipName).ToList();
        Assert.Equal(30, names.Count);
        Assert.All(names, n => Assert.StartsWith(FeedbackAudios.PositiveFolder, n));
        for (var i = 1; i < names.Count; i++)
            Assert.NotEqual(names[i - 1], names[i]);
    }

    [Fact]
    public void A_folder_with_one_clip_plays_it_each_time_and_an_empty_one_plays_nothing()
    {
        var root = Directory.CreateTempSubdirectory("voices").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, FeedbackAudios.NegativeFolder));
            var positive = Path.Combine(root, FeedbackAudios.PositiveFolder);
            Directory.CreateDirectory(positive);
            // Only the positive folder gets a clip; the negative one exists but stays empty.
            File.WriteAllBytes(Path.Combine(positive, "only.wav"), Wav.Write(new AudioClip("only", new float[441])));
            var world = new World(services: PlatformServices.CreateForTests() with { Resources = new FolderResources(root) });
            var feedback = FeedbackAudios.Instance;

            feedback.PlayPositiveFeedback();
            feedback.PlayPositiveFeedback();
            feedback.PlayNegativeFeedback();

            // The exact list also shows that the negative call logged no play.
            Assert.Equal([FeedbackAudios.PositiveFolder + "/only", FeedbackAudios.PositiveFolder + "/only"],
                Plays(world).Select(p => p.ClipName));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
