namespace BrainGames.Shell.Sound;

/// <summary>A key: a tonic and a major or natural-minor scale; degrees count from 0 = the tonic.</summary>
public readonly record struct Key(int Tonic, bool Minor)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The MIDI note of a scale degree (negative and past 6 go to other octaves).</summary>
    public int Note(int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var steps = Minor ? MinorSteps : MajorSteps;
        return Tonic + 12 * octave + steps[degree - 7 * octave];
    }

    /// <summary>The three notes of the triad on a degree, each moved into the octave from <paramref name="low"/>.</summary>
    public int[] Triad(int root, int low) => [Wrap(Note(root), low), Wrap(Note(root + 2), low), Wrap(Note(root + 4), low)];

    public static int Wrap(int midi, int low)
    {
        while (midi < low)
            midi += 12;
        while (midi >= low + 12)
            midi -= 12;
        return midi;
    }

    /// <summary>Whether a degree belongs to the triad on <paramref name="root"/>.</summary>
    public static bool InTriad(int degree, int root)
    {
        var d = ((degree - root) % 7 + 7) % 7;
        return d is 0 or 2 or 4;
    }
}
