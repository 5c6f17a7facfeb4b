/*
 * Tests reading and writing of wave files, and loading clips from a folder. File builds small
 * 16-bit files in memory byte by byte, so the reader is checked against a layout that does not
 * come from Wav.Write. Bad input must end in an InvalidDataException.
 */
using System.Buffers.Binary;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Audio;

public class WavTests
{
    /// <summary>
    /// Values in frames are single samples, interleaved by channel, so a stereo file takes two for
    /// each moment.
    /// </summary>
    private static byte[] File(int channels, int rate, short[] frames, ushort format = 1, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var data = frames.Length * 2;
        // An odd chunk is padded to an even length, and the pad byte is not counted in the chunk's
        // own size: 8 of header, 3 of data, 1 of padding.
        var extra = extraChunk ? 8 + 3 + 1 : 0;
        // The RIFF size leaves out the first 8 bytes: 4 for WAVE, 24 for the fmt chunk and 8 for
        // the data header make 36.
        w.Write("RIFF"u8); w.Write(36 + extra + data); w.Write("WAVE"u8);
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); } // odd size, padded
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write((ushort)channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((ushort)(channels * 2)); w.Write((ushort)16);
        w.Write("data"u8); w.Write(data);
        foreach (var f in frames) w.Write(f);
        return stream.ToArray();
    }

    [Fact]
    public void WriteThenReadGivesTheSamplesBack()
    {
        var samples = Enumerable.Range(0, 1000).Select(i => MathF.Sin(i * 0.05f) * 0.9f).Append(1.5f).Append(-2f).ToArray();
        var back = Wav.Read(Wav.Write(new AudioClip("s", samples)), "s");
        Assert.Equal(AudioClip.DefaultSampleRate, back.SampleRate);
        Assert.Equal(samples.Length, back.Samples.Length);
        // Rounding to 16 bits loses a little, so two steps of the 16-bit scale are allowed.
        for (var i = 0; i < 1000; i++)
            Assert.InRange(back.Samples[i] - samples[i], -2f / 32767, 2f / 32767);
        Assert.Equal(1f, back.Samples[^2], 3); // out-of-range samples are clamped, not wrapped
        Assert.Equal(-1f, back.Samples[^1], 3);
    }

    [Fact]
    public void StereoIsMixedToMonoAndUnknownChunksAreSkipped()
    {
        var clip = Wav.Read(File(2, 44100, [16384, 0, -16384, -16384], extraChunk: true), "st");
        // Each pair is averaged: 16384 and 0 give 8192, which is 0.25 of 32768.
        Assert.Equal([0.25f, -0.5f], clip.Samples);
    }

    [Fact]
    public void OtherRatesAreResampledOrKept()
    {
        var frames = Enumerable.Range(0, 2205).Select(i => (short)(Math.Sin(i * 0.1) * 10000)).ToArray();
        // A tenth of a second: 2205 samples at 22050 Hz become 4410 at the default rate.
        Assert.Equal(4410, Wav.Read(File(1, 22050, frames), "r").Samples.Length);
        var kept = Wav.Read(File(1, 22050, frames), "r", targetRate: null);
        Assert.Equal(22050, kept.SampleRate);
        Assert.Equal(2205, kept.Samples.Length);
    }

    [Theory]
    [InlineData(3)]   // IEEE float
    [InlineData(6)]   // A-law
    public void UnsupportedFormatsAreAClearError(ushort format)
    {
        var e = Assert.Throws<InvalidDataException>(() => Wav.Read(File(1, 44100, [0], format), "bad"));
        Assert.Contains("bad", e.Message);
    }

    [Fact]
    public void NotAWaveFileIsAClearError()
    {
        Assert.Throws<InvalidDataException>(() => Wav.Read("hello world!"u8, "text"));
        // The first 36 bytes end just before the data chunk. The RIFF size is then set to 36 - 8 =
        // 28, so the missing chunk is the only thing wrong.
        var noData = File(1, 44100, [1, 2])[..36];
        BinaryPrimitives.WriteInt32LittleEndian(noData.AsSpan(4), 28);
        Assert.Throws<InvalidDataException>(() => Wav.Read(noData, "nodata"));
    }

    [Fact]
    public void ResourcesLoadClipsByPathWithoutExtension()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "voices"));
            // The full name is needed because the helper method File hides the class here.
            System.IO.File.WriteAllBytes(Path.Combine(dir.FullName, "voices", "b.wav"), File(1, 44100, [100, 200]));
            System.IO.File.WriteAllBytes(Path.Combine(dir.FullName, "voices", "a.wav"), File(1, 44100, [300]));
            System.IO.File.WriteAllText(Path.Combine(dir.FullName, "voices", "notes.txt"), "not a clip");
            var resources = new FolderResources(dir.FullName);
            Assert.Equal(2, resources.LoadClip("voices/b").Samples.Length);
            // b was written before a, so the expected order shows that clips come back sorted by
            // name, with the text file left out.
            Assert.Equal(["voices/a", "voices/b"], resources.LoadClips("voices").Select(c => c.Name));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
