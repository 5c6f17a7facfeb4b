namespace BrainGames.Engine;

/// <summary>
/// The pattern language: one token per step, separated by spaces; '|' marks bars (checked, not counted).
/// <list type="bullet">
/// <item>a note "C4", "F#3", "Bb5"; a chord joins notes with '+': "C4+E4+G4";</item>
/// <item>'-' holds the notes of the step before for one more step; '.' is a rest;</item>
/// <item>a hit "x" (velocity 0.8), an accent "X" (1.0) or a ghost "o" (0.45), for drum lanes (pitch C4);</item>
/// <item>a note or chord followed by '!' is accented, by '?' played softly.</item>
/// </list>
/// </summary>
public static class Pattern
{
    public const float Normal = 0.8f, Accent = 1f, Soft = 0.5f, Ghost = 0.45f;
    public const int HitPitch = 60;

    public static List<NoteEvent> Parse(string pattern, out int steps)
    {
        var notes = new List<NoteEvent>();
        var sounding = new List<int>(); // indexes in notes of the notes that a '-' would extend
        var barLength = -1;
        var barStart = 0;
        steps = 0;
        foreach (var token in pattern.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                var length = steps - barStart;
                if (barLength >= 0 && length != barLength)
                    throw new FormatException($"Bar of {length} steps where the others have {barLength}: \"{pattern}\".");
                barLength = length;
                barStart = steps;
                continue;
            }
            if (token == "-")
            {
                foreach (var i in sounding)
                    notes[i] = notes[i] with { Length = notes[i].Length + 1 };
            }
            else if (token == ".")
            {
                sounding.Clear();
            }
            else
            {
                sounding.Clear();
                foreach (var (midi, velocity) in ParseStep(token))
                {
                    sounding.Add(notes.Count);
                    notes.Add(new NoteEvent(steps, 1, midi, velocity));
                }
            }
            steps++;
        }
        if (barLength >= 0 && steps - barStart != barLength && steps != barStart)
            throw new FormatException($"Last bar of {steps - barStart} steps where the others have {barLength}: \"{pattern}\".");
        return notes;
    }

    private static IEnumerable<(int Midi, float Velocity)> ParseStep(string token)
    {
        switch (token)
        {
            case "x": return [(HitPitch, Normal)];
            case "X": return [(HitPitch, Accent)];
            case "o": return [(HitPitch, Ghost)];
        }
        var velocity = Normal;
        var body = token;
        if (body.EndsWith('!'))
        {
            velocity = Accent;
            body = body[..^1];
        }
        else if (body.EndsWith('?'))
        {
            velocity = Soft;
            body = body[..^1];
        }
        var result = new List<(int, float)>();
        foreach (var name in body.Split('+'))
        {
            if (!Pitch.TryParse(name, out var midi))
                throw new FormatException($"'{token}' is not a note, chord, hit, hold or rest.");
            result.Add((midi, velocity));
        }
        return result;
    }
}
