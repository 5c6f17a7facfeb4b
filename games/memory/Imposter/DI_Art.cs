using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.Imposter;

/// <summary>The odd-one-out game's pictures, from the art kit's look-alikes.</summary>
public static class DI_Art
{
    /// <summary>The pictures in pairs, the odd twin first: three pairs for each level.</summary>
    public static Sprite[] Pictures()
    {
        var pairs = Enum.GetValues<LookAlike>();
        var usable = pairs.Length - pairs.Length % DI_Rules.Rounds;
        var sprites = new Sprite[2 * usable];
        for (var k = 0; k < usable; k++)
        {
            var (original, twin) = LookAlikes.Get(pairs[k]);
            sprites[2 * k] = twin;
            sprites[2 * k + 1] = original;
        }
        return sprites;
    }
}
