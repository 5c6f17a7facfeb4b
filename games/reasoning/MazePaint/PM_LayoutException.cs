namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>A layout that cannot be played: names the layout and, when it is one line's fault, the line.</summary>
public sealed class PM_LayoutException(string layout, int line, string message)
    : Exception(line > 0 ? $"{layout}, line {line}: {message}" : $"{layout}: {message}")
{
    public string Layout { get; } = layout;
    /// <summary>The 1-based line at fault, or 0 for the layout as a whole.</summary>
    public int Line { get; } = line;
}
