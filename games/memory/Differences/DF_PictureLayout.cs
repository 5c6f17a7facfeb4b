using System.Numerics;

namespace BrainGames.Games.Memory.Differences;

/// <summary>The size of each picture in the band and the distance between their middles.</summary>
public readonly record struct DF_PictureLayout(Vector2 Size, float YDiff)
{
    public const float Gap = 30f;

    public (float, float) RangeX => (-Size.X / 2, Size.X / 2);

    public static DF_PictureLayout For(Vector2 band)
    {
        var height = MathF.Max(40f, MathF.Min((band.Y - Gap) / 2, (band.X - 48f) / DF_GameManager.PictureAspect));
        return new DF_PictureLayout(new Vector2(height * DF_GameManager.PictureAspect, height), height + Gap);
    }
}
