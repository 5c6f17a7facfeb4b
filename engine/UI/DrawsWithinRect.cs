namespace BrainGames.Engine;

/// <summary>
/// Says that everything on this node and below it draws inside its rectangle, so drawing skips the
/// whole branch where a clip hides the rectangle: a long scrolled list pays for what shows alone.
/// </summary>
public sealed class DrawsWithinRect : Component;
