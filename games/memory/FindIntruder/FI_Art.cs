using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>The intruder game's shapes, from the art kit.</summary>
public static class FI_Art
{
    /// <summary>White shapes, tinted by the palette at run time.</summary>
    public static Sprite[] ShapeSprites() => Enum.GetValues<Shape>().Select(s => Icons.Get(s, ShapeColor.White)).ToArray();
}
