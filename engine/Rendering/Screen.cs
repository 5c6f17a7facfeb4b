namespace BrainGames.Engine;

/// <summary>The phone-shaped screen inside the window, in pixels.</summary>
public sealed class ScreenInfo
{
    public const float MinAspect = 0.46f;
    public const float MaxAspect = 0.75f;

    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Width over height, within the phone range.</summary>
    public float Aspect => Math.Clamp((float)Width / Height, MinAspect, MaxAspect);

    /// <summary>0 on the narrowest screens, 1 on the widest: t = (aspect − 0.46) / 0.29.</summary>
    public float ShapeFactor => (Aspect - MinAspect) / (MaxAspect - MinAspect);

    /// <summary>Bumped on every change of size, so canvases and cameras can follow.</summary>
    public int Version { get; private set; }

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "The screen needs a positive size.");
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>The largest phone-shaped area that fits a window, centred, with bars outside.</summary>
    public static (int X, int Y, int Width, int Height) FitInWindow(int windowWidth, int windowHeight)
    {
        var aspect = (float)windowWidth / Math.Max(1, windowHeight);
        var clamped = Math.Clamp(aspect, MinAspect, MaxAspect);
        int w = windowWidth, h = windowHeight;
        if (aspect > clamped)
            w = Math.Max(1, (int)MathF.Round(windowHeight * clamped));
        else if (aspect < clamped)
            h = Math.Max(1, (int)MathF.Round(windowWidth / clamped));
        return ((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>Linear interpolation between the narrowest-screen and widest-screen values by t.</summary>
    public float ByShape(float narrow, float wide) => narrow + (wide - narrow) * ShapeFactor;
}

/// <summary>Static access to the running world's screen.</summary>
public static class Screen
{
    private static ScreenInfo Info => World.Current.Screen;
    public static int Width => Info.Width;
    public static int Height => Info.Height;
    public static float Aspect => Info.Aspect;
    public static float ShapeFactor => Info.ShapeFactor;
    public static float ByShape(float narrow, float wide) => Info.ByShape(narrow, wide);
}
