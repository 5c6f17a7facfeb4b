/*
 * Provides two helpers for use with a using statement: a temporary folder of its own for a test,
 * and a temporary replacement of the static Log.Sink.
 */
namespace BrainGames.Engine.Tests.Platform;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // The new Guid keeps tests that run at the same time apart.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "braingames-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // An IOException during clean-up is dropped so that it cannot fail a finished test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old sink before it is
    /// replaced.
    /// </summary>
    private readonly Action<string>? previous = Log.Sink;

    public LogCapture() => Log.Sink = Lines.Add;

    public List<string> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.StartsWith("[warn]", StringComparison.Ordinal));

    public void Dispose() => Log.Sink = previous;
}
