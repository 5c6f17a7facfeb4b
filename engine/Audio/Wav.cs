/*
 * Turns WAVE bytes into mono float clips and back, and loads such clips from the game's resources.
 * Reading walks the chunks in file order: the format chunk sets channels and rate, and the first
 * data chunk after it is decoded, resampled if asked, and returned at once, so later chunks are
 * not looked at. Bad input ends in InvalidDataException. Writing fills a fixed 44-byte header
 * followed by the samples. The resource helpers go through the same reader with its default rate,
 * so the clips they load share one sample rate.
 */
using System.Buffers.Binary;

namespace BrainGames.Engine;

/// <summary>
/// RIFF WAVE files of 16-bit PCM: read (mono or stereo, mixed down to mono, any rate) and written
/// (mono). Chunks other than "fmt " and "data" are skipped.
/// </summary>
public static class Wav
{
    private const ushort Pcm = 1, Extensible = 0xFFFE;

    /// <summary>Reads a file; with <paramref name="targetRate"/> the samples are resampled to it.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name, int? targetRate = AudioClip.DefaultSampleRate)
    {
        // The length test must come first, because Tag indexes without checking. The RIFF size at
        // offset 4 is not consulted; the real length of the span rules.
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException($"'{name}' is not a WAVE file.");
        // Zero channels doubles as "no format chunk yet", since an accepted format chunk sets 1 or
        // 2.
        int channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            // A size of 2^31 or more reads as negative and is cut to the rest of the file too.
            if (size < 0 || body + size > file.Length)
                size = file.Length - body; // a truncated last chunk: take what is there
            if (Tag(file, at, "fmt "))
            {
                if (size < 16)
                    throw new InvalidDataException($"'{name}': short format chunk.");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 14)..]);
                // The extensible form keeps the actual format code in the first two bytes of its
                // subformat, at offset 24, hence at least 26 bytes.
                if (format == Extensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 24)..]);
                if (format != Pcm || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                    throw new InvalidDataException($"'{name}': only 16-bit PCM mono or stereo is supported (format {format}, {bits} bits, {channels} channels).");
            }
            else if (Tag(file, at, "data"))
            {
                if (channels == 0)
                    throw new InvalidDataException($"'{name}': data before the format chunk.");
                var samples = Decode(file.Slice(body, size), channels);
                if (targetRate is int target && target != rate)
                    return new AudioClip(name, Samples.Resample(samples, rate, target), target);
                return new AudioClip(name, samples, rate);
            }
            // Chunks are padded to even length: a 5-byte body is followed by one pad byte, so 6
            // are skipped.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"'{name}': no data chunk.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int channels)
    {
        // Whole division drops an incomplete last frame: 10 bytes of stereo give 2 frames.
        var frames = data.Length / (2 * channels);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0;
            for (var c = 0; c < channels; c++)
                sum += BinaryPrimitives.ReadInt16LittleEndian(data[((i * channels + c) * 2)..]);
            // Averages the channels and scales in one division: stereo 16384 and 0 give 16384 /
            // 65536 = 0.25.
            samples[i] = sum / (32768f * channels);
        }
        return samples;
    }

    /// <summary>A 16-bit mono file of the clip, samples clamped to -1..1.</summary>
    public static byte[] Write(AudioClip clip)
    {
        var data = clip.Samples.Length * 2;
        var file = new byte[44 + data];
        var span = file.AsSpan();
        WriteTag(span, 0, "RIFF");
        // Counts everything after this field, so 8 less than the file: 100 samples make 244 bytes
        // and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Scaling by 32767 keeps +1 within a short; 32768 would not fit.
            var value = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        return file;
    }

    /// <summary>
    /// The caller must make sure four bytes exist at this offset.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];

    private static void WriteTag(Span<byte> file, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
            file[at + i] = (byte)tag[i];
    }
}

/// <summary>Clips among the shipped resources.</summary>
public static class ClipResources
{
    /// <summary>Loads "path.wav" as a clip at the engine's sample rate, named by its path.</summary>
    public static AudioClip LoadClip(this IResources resources, string path) =>
        Wav.Read(resources.LoadBytes(path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? path : path + ".wav"), path);

    /// <summary>Every clip directly in a folder, in name order.</summary>
    public static IReadOnlyList<AudioClip> LoadClips(this IResources resources, string folder) =>
        resources.List(folder).Where(p => resources.Exists(p + ".wav")).Select(resources.LoadClip).ToList();
}
