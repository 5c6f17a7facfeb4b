using System.Numerics;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The scale and offset that fit the whole chain into the board and centre it.</summary>
public readonly record struct FitTarget(float Scale, Vector2 Position);

/// <summary>How the board container fits the chain: it glides a share of the way every frame.</summary>
public static class BoardFit
{
    /// <summary>The largest board scale, also the size a lifted or flying tile grows to.</summary>
    public const float pieceMaxScale = 2.168f;

    /// <summary>Share of the remaining way the board covers each frame.</summary>
    public const float rescaleSpeed = 0.3f;

    /// <summary>Scale 1 at the origin with no tile; else the largest scale (up to the maximum) that holds the chain, centred.</summary>
    public static FitTarget Target(OccupationRect? occupied, Vector2 area, float maxScale = pieceMaxScale)
    {
        if (occupied is not { } r)
            return new FitTarget(1f, Vector2.Zero);
        var scale = Math.Clamp(Math.Min(area.X / r.Width, area.Y / r.Height), 0f, maxScale);
        return new FitTarget(scale, -r.Centre * scale);
    }

    /// <summary>One frame of the glide from the current fit towards the target.</summary>
    public static FitTarget Step(FitTarget current, FitTarget target, float speed = rescaleSpeed) => new(
        current.Scale + (target.Scale - current.Scale) * speed,
        current.Position + (target.Position - current.Position) * speed);
}
