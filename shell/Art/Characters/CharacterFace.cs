using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// Changes a character's face: the clips call <see cref="Face"/> with an expression's name, and each part the
/// expression names shows its look. Lives on the character's root, next to its animator.
/// </summary>
public sealed class CharacterFace : Component
{
    private readonly Dictionary<(string Path, string Look), (Image Slot, Sprite Sprite)> looks = new();
    private readonly Dictionary<string, (Image Slot, Sprite Sprite)[]> expressions = new(StringComparer.Ordinal);

    /// <summary>The expression shown last.</summary>
    public string Expression { get; private set; } = "";

    public bool HasExpression(string name) => expressions.ContainsKey(name);

    /// <summary>Shows an expression; an animation event of the character's clips.</summary>
    public void Face(string expression)
    {
        if (!expressions.TryGetValue(expression, out var parts))
        {
            Log.Warn($"{Name} has no expression '{expression}'.");
            return;
        }
        Expression = expression;
        foreach (var (slot, sprite) in parts)
            slot.Sprite = sprite;
    }

    internal void AddLook(string path, string look, Image slot, Sprite sprite) => looks[(path, look)] = (slot, sprite);

    internal void AddExpression(string name, (string Path, string Look)[] parts) =>
        expressions[name] = parts.Select(p => looks[p]).ToArray();
}
