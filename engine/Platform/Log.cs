/*
 * Formats each message as "[level] message" and hands it to Sink when one is set, otherwise to
 * standard error.
 */
namespace BrainGames.Engine;

/// <summary>Development log: lines go to standard error and are never shown to the player.</summary>
public static class Log
{
    public static bool Verbose { get; set; }
    public static Action<string>? Sink { get; set; }

    public static void Debug(string message)
    {
        if (Verbose)
            Write("debug", message);
    }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        // A sink also receives info lines while Verbose is off; standard error does not. Debug
        // lines are filtered before this point, so they reach neither.
        if (Sink != null)
            Sink(line);
        else if (level != "info" || Verbose)
            Console.Error.WriteLine(line);
    }
}
