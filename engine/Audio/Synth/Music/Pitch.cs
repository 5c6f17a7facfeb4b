namespace BrainGames.Engine;

/// <summary>Note names and MIDI numbers ("C4" = 60, "A4" = 69 = 440 Hz, sharps '#', flats 'b').</summary>
public static class Pitch
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Frequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>The MIDI number of a name such as "C4", "F#3" or "Bb5"; an unknown name is an error.</summary>
    public static int Parse(string name)
    {
        if (!TryParse(name, out var midi))
            throw new FormatException($"'{name}' is not a note name.");
        return midi;
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2)
            return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
            return false;
        var semitone = Letters[letter - 'A'];
        var i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++)
            semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave < -1 || octave > 9)
            return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    public static string Name(int midi)
    {
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        return names[((midi % 12) + 12) % 12] + (midi / 12 - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
