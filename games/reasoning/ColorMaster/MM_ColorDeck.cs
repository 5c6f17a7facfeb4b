using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>
/// The eight colours, shuffled again for each level from the order the last level left, and what a level
/// takes of them: its palette and, from the palette shuffled once more, its secret of distinct colours.
/// </summary>
public sealed class MM_ColorDeck
{
    public readonly List<MM_Color> colorList = Enum.GetValues<MM_Color>().Where(c => c != MM_Color.NONE).ToList();
    /// <summary>The level's palette, then reshuffled: its first colours are the secret.</summary>
    public MM_Color[] colorsInGame = [];

    /// <summary>The palette in the order its buttons are laid out.</summary>
    public MM_Color[] Palette { get; private set; } = [];

    /// <summary>Deals a level's palette and secret; returns the secret.</summary>
    public MM_Color[] Deal(int colorsAmount, int size, Rng rng)
    {
        Shuffle(colorList, colorList.Count, rng);
        colorsInGame = colorList.Take(colorsAmount).ToArray();
        Palette = colorsInGame.ToArray();
        Shuffle(colorsInGame, colorsAmount, rng);
        return colorsInGame.Take(size).ToArray();
    }

    /// <summary>Swaps each entry from the first on with one drawn from it to the last (itself included).</summary>
    private static void Shuffle(IList<MM_Color> list, int count, Rng rng)
    {
        for (var i = 0; i < count; i++)
        {
            var j = rng.NextInt(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
