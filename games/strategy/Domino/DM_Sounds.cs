using BrainGames.Engine;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The dominoes' sounds from the kit. The end of a round plays no jingle of its own: the end-of-level
/// flow plays the victory or defeat jingle.
/// </summary>
public static class DM_Sounds
{
    public const string Music = "Domino";

    /// <summary>A tile laid on the table.</summary>
    public static AudioClip PlacePiece() => SoundKit.Effect(Sfx.Clack);

    /// <summary>A tile taken from the boneyard.</summary>
    public static AudioClip TakePiece() => SoundKit.Effect(Sfx.Pick);
}
