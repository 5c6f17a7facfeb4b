using System.Numerics;

namespace BrainGames.Frame;

/// <summary>Asks for the bottom banner and keeps the game's area clear of it, so no control lies under the banner.</summary>
public static class BannerRoom
{
    /// <summary>The room kept under a game's area: the banner and a small gap.</summary>
    public const float Height = BannerArea.Height + 10f;

    public static void ShowBanner(Node? area)
    {
        Platform.Ads.ShowBanner();
        if (area is null)
            return;
        var offset = area.Rect.OffsetMin;
        area.Rect.OffsetMin = new Vector2(offset.X, Math.Max(offset.Y, Height));
    }
}
