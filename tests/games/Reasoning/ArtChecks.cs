namespace BrainGames.Games.Tests.Reasoning;

internal static class ArtChecks
{
    /// <summary>The share of a sprite's pixels that are not transparent.</summary>
    public static float Coverage(Sprite s)
    {
        var px = s.Texture.Pixels;
        var opaque = 0;
        for (var i = 3; i < px.Length; i += 4)
            if (px[i] > 8)
                opaque++;
        return opaque / (px.Length / 4f);
    }
}
