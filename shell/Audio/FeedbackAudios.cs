namespace BrainGames.Shell;

/// <summary>
/// The narrator's spoken praise and encouragement: a random clip of its folder, never the one it played
/// last. The feedback created last is the live one; callers never test for it, since
/// <see cref="Instance"/> makes a persistent one when none lives.
/// </summary>
public sealed class FeedbackAudios : Component
{
    public const string PositiveFolder = "_Kez_voices/Positive";
    public const string NegativeFolder = "_Kez_voices/Negative";

    private static readonly InstanceSlot<FeedbackAudios> Slot = new();

    public AudioClip[] positiveFeedback = [];
    public AudioClip[] negativeFeedback = [];
    public int prevRandPos = -1;
    public int prevRandNeg = -1;

    public static FeedbackAudios Instance => Slot.Value ?? Create();

    public static FeedbackAudios Create()
    {
        var node = new Node("Feedback");
        node.KeepAcrossScenes();
        return node.AddComponent<FeedbackAudios>();
    }

    protected override void Awake()
    {
        Slot.Set(this);
        positiveFeedback = LoadFolder(PositiveFolder);
        negativeFeedback = LoadFolder(NegativeFolder);
    }

    protected override void OnDestroy() => Slot.Clear(this);

    public void PlayPositiveFeedback() => Play(positiveFeedback, ref prevRandPos);

    public void PlayNegativeFeedback() => Play(negativeFeedback, ref prevRandNeg);

    private static void Play(AudioClip[] clips, ref int previous)
    {
        var index = NextIndex(clips.Length, previous);
        if (index < 0)
            return;
        previous = index;
        AudioManager.Instance.PlaySound(clips[index], 1f);
    }

    /// <summary>
    /// A uniform pick among the indices other than the previous one: one draw, no retries. A single clip
    /// plays every time; none gives -1.
    /// </summary>
    internal static int NextIndex(int count, int previous)
    {
        if (count <= 1)
            return count - 1;
        if (previous < 0 || previous >= count)
            return Rand.Range(0, count);
        var index = Rand.Range(0, count - 1);
        return index >= previous ? index + 1 : index;
    }

    private static AudioClip[] LoadFolder(string folder)
    {
        try
        {
            var clips = Platform.Resources.LoadClips(folder).ToArray();
            if (clips.Length < 2)
                Log.Warn($"Spoken feedback: '{folder}' holds {clips.Length} clip(s); at least two keep it varied.");
            return clips;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Spoken feedback: '{folder}' could not be loaded: {e.Message}");
            return [];
        }
    }
}
