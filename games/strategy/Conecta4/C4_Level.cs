namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The settings of a match, which is the game's only level: its pace, in seconds and board units. The
/// computer's strength, which is what rises and falls from match to match, is <see cref="Ctrl_IA4Raya"/>'s.
/// </summary>
public static class C4_Level
{
    /// <summary>From the scene's start to the draw of who opens.</summary>
    public const float FirstTurnDelay = 0.1f;
    /// <summary>From a turn's start to the hovering disc showing.</summary>
    public const float HoverShowDelay = 0.3f;
    /// <summary>From a landing to the turn passing, then to the new side's input opening.</summary>
    public const float HandOverWait = 1f, HandOverSettle = 0.5f;
    /// <summary>The computer ponders, chooses, glides over its column and drops.</summary>
    public const float ComputerThinks = 1f, ComputerGlides = 1.5f;

    /// <summary>A falling disc's speed.</summary>
    public const float FallSpeed = 1200f;
    /// <summary>The hovering disc crosses the whole board in about a quarter of a second.</summary>
    public const float GlideSpeed = 2400f;
    /// <summary>The hovering disc's pop as it shows; the player's drop waits for it.</summary>
    public const float HoverPopIn = 0.2f;

    /// <summary>The winning discs light one after another.</summary>
    public const float MarkStagger = 0.25f;
    /// <summary>Degrees a second of the turning win marks.</summary>
    public const float MarkTurnSpeed = 180f;
    /// <summary>How long a landing's dust lives.</summary>
    public const float DustLife = 4f;
}
