using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>The game's own sprites, in the art kit's style.</summary>
public static class PZ_Art
{
    /// <summary>A gold button, plain against every category's background.</summary>
    public static Sprite Target() => UiArt.Button(ButtonShape.Circle, Palette.Gold);
}
