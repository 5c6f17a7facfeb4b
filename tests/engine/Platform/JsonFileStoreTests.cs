/*
 * Checks that JsonFileStore keeps typed values across reloads, recovers from damaged files and
 * wrong types, and survives saves that fail or are killed. Saved values are checked through a new
 * store on the same folder, because the store that set them could answer from memory. LogCapture
 * counts the warnings, and a separate writer process is used for the kill test.
 */
using System.Diagnostics;
using System.Reflection;
using BrainGames.StoreWriter;

namespace BrainGames.Engine.Tests.Platform;

public class JsonFileStoreTests
{
    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        using var folder = new TempFolder();
        var store = new JsonFileStore(folder.Path);
        store.SetInt("game3", 17);
        store.SetInt("neg", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("whole", 2f);
        // JSON has no number form for NaN or infinity, so these two check that the store has its
        // own way to write them.
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Žluť \"quoted\" ёлка");
        store.SetString("empty", "");
        store.Save();

        var again = new JsonFileStore(folder.Path);
        Assert.Equal(17, again.GetInt("game3"));
        Assert.Equal(int.MinValue, again.GetInt("neg"));
        // Compared without a tolerance: the text form must give back exactly the same float.
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(2f, again.GetFloat("whole"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf"));
        Assert.Equal("Žluť \"quoted\" ёлка", again.GetString("name"));
        // A stored empty string must remain a present key, which HasKey can tell from a missing
        // one.
        Assert.True(again.HasKey("empty"));
        // An int stays an int: it is not a float, and a float whose value is whole is not an int.
        Assert.Equal(-1f, again.GetFloat("game3", -1f));
        Assert.Equal(-1, again.GetInt("whole", -1));
    }

    [Fact]
    public void Deletions_reach_the_disk()
    {
        using var folder = new TempFolder();
        var store = new JsonFileStore(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        // A deletion has to count as a change, or this save would skip the write and the key would
        // come back on reload.
        store.Save();
        Assert.False(new JsonFileStore(folder.Path).HasKey("a"));
        store.DeleteAll();
        store.Save();
        Assert.False(new JsonFileStore(folder.Path).HasKey("b"));
    }

    [Fact]
    public void Saving_without_a_change_writes_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File(JsonFileStore.DefaultFileName);
        var store = new JsonFileStore(folder.Path);
        store.Save();
        // A save with nothing set does not even create the file.
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        store.Save();
        // Valid content with an extra field that the store would not write itself. If any later
        // save rewrote the file, the field would be lost.
        const string marker = "{\"ints\":{\"a\":1},\"marker\":true}";
        File.WriteAllText(path, marker);
        // Setting an equal value and deleting a missing key leave the data as it was, so neither
        // may cause a write.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        store.Save();
        // Loading alone must not mark the store as changed either.
        new JsonFileStore(folder.Path).Save();
        Assert.Equal(marker, File.ReadAllText(path));
    }

    /// <summary>
    /// The cases are cut-off JSON, no content, valid JSON whose root is not an object, and plain
    /// garbage.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 1")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_from_defaults(string content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(folder.File(JsonFileStore.DefaultFileName), content);

        var store = new JsonFileStore(folder.Path);

        Assert.Equal(5, store.GetInt("a", 5));
        // The file is moved, not copied: its content survives under the new name, the usual name
        // is free again, and the warning tells where it went.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "store.json.damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(folder.File(JsonFileStore.DefaultFileName)));
        Assert.Contains(log.Warnings, w => w.Contains(aside, StringComparison.Ordinal));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new JsonFileStore(folder.Path).GetInt("a"));
    }

    [Fact]
    public void Values_of_the_wrong_type_read_as_defaults_and_are_dropped_on_the_next_save()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var path = folder.File(JsonFileStore.DefaultFileName);
        // The file is valid JSON, but some values do not fit their group. 2.5 is not whole, and
        // 99999999999 is above the int limit of 2147483647.
        File.WriteAllText(path, """
            {
              "ints": { "text": "x", "fraction": 2.5, "huge": 99999999999, "good": 3 },
              "floats": { "word": "abc", "flag": true, "fine": 1.5 },
              "strings": { "number": 5, "ok": "yes" }
            }
            """);

        var store = new JsonFileStore(folder.Path);

        Assert.Equal([-1, -1, -1, 3], new[] { "text", "fraction", "huge", "good" }.Select(k => store.GetInt(k, -1)));
        Assert.Equal([-1f, -1f, 1.5f], new[] { "word", "flag", "fine" }.Select(k => store.GetFloat(k, -1f)));
        Assert.Equal(["-", "yes"], new[] { "number", "ok" }.Select(k => store.GetString(k, "-")));
        // One warning for each bad value: three ints, two floats and one string.
        Assert.Equal(6, log.Warnings.Count());
        // Bad single values do not condemn the whole file, so it is not set aside.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));

        // Nothing was set since loading, so dropping the bad values must itself count as a change
        // for this save to write.
        store.Save();
        var text = File.ReadAllText(path);
        Assert.DoesNotContain("fraction", text, StringComparison.Ordinal);
        Assert.DoesNotContain("word", text, StringComparison.Ordinal);
        Assert.Equal(3, new JsonFileStore(folder.Path).GetInt("good"));
    }

    [Theory]
    [InlineData("a file where the folder should be")]
    [InlineData("a folder where the temporary file should be")]
    public void A_place_that_cannot_be_written_leaves_one_warning_and_a_working_store(string obstacle)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var storeFolder = Path.Combine(folder.Path, "data");
        // A file in the folder's place stops the folder from being created. In the other case, a
        // folder named like the temporary file blocks the write that comes before the real file is
        // replaced.
        if (obstacle.StartsWith("a file", StringComparison.Ordinal))
            File.WriteAllText(storeFolder, obstacle);
        else
            Directory.CreateDirectory(Path.Combine(storeFolder, JsonFileStore.DefaultFileName + ".tmp"));

        var store = new JsonFileStore(storeFolder);
        store.SetInt("a", 1);
        store.Save();
        // The new value makes the second save try again, yet the repeated failure must not add a
        // second warning.
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal(2, store.GetInt("a"));
        Assert.Single(log.Warnings);
        Assert.False(File.Exists(Path.Combine(storeFolder, JsonFileStore.DefaultFileName)));
    }

    /// <summary>
    /// Each round runs the writer on the same folder, kills it at a random moment and then loads
    /// what is on disk. The state must be whole and its count higher than after the round before,
    /// so neither torn nor lost saves pass.
    /// </summary>
    [Fact]
    public async Task Killing_the_writer_while_it_saves_never_leaves_a_store_that_fails_to_load()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The path of the writer program is read from this assembly's metadata. Single throws if
        // the entry is missing or doubled.
        var writer = typeof(JsonFileStoreTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriter").Value!;
        Assert.True(File.Exists(writer), $"The store writer was not built at '{writer}'.");
        // The fixed seed repeats the same delays on each run, though the exact point of the kill
        // still depends on the machine.
        var delays = new Rng(20261227);
        var lastCount = 0;

        for (var round = 0; round < 6; round++)
        {
            using (var process = StartWriter(writer, folder.Path))
            {
                // Waiting for the line keeps the process's start-up time out of the delay below. A
                // writer that hangs fails the test after 30 seconds.
                var ready = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal("ready", ready);
                // The delay can be 0, so the count can only rise in every round if the writer has
                // saved something new before it reports ready.
                await Task.Delay(delays.NextInt(0, 80));
                process.Kill();
                // Kill returns before the process is gone. Without the wait, the writer could
                // still be using the files while the store loads them.
                process.WaitForExit();
            }

            var store = new JsonFileStore(folder.Path);
            Assert.True(StoreWriterState.IsWhole(store, out var count), $"Round {round} left a torn state.");
            Assert.True(count > lastCount, $"Round {round} lost saved rounds: {count} after {lastCount}.");
            lastCount = count;
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Runs the writer with the dotnet host named in DOTNET_HOST_PATH, or the one on the search
    /// path if that is not set. The caller owns the returned process and disposes it.
    /// </summary>
    private static Process StartWriter(string writer, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("The store writer could not be started.");
    }
}
