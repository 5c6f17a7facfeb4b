using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>
/// The red frame round the screen of the games where a touch hurts (a burn, a crash): it turns opaque red on a
/// hit and fades back to nothing at <see cref="fadeRate"/> alpha a second of game time.
/// </summary>
public sealed class HitFlash : Component
{
    /// <summary>Alpha lost per second.</summary>
    public float fadeRate = 2f;

    private Image image = null!;

    public float Alpha => image.Color.A;

    /// <summary>A frame over the whole of <paramref name="parent"/>, clear until it flashes; it takes no taps.</summary>
    public static HitFlash Create(Node parent, string name = "frameRojo")
    {
        var image = Ui.Image(parent, FxArt.EdgeGlow(), new Color(1f, 0f, 0f, 0f), name: name);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        image.Rect.Stretch();
        var flash = image.Node.AddComponent<HitFlash>();
        flash.image = image;
        return flash;
    }

    /// <summary>Opaque red at once, then the fade.</summary>
    public void Flash() => image.Color = new Color(1f, 0f, 0f, 1f);

    public void Clear() => image.Color = new Color(1f, 0f, 0f, 0f);

    protected override void Update()
    {
        var alpha = image.Color.A;
        if (alpha > 0f)
            image.Color = new Color(1f, 0f, 0f, MathF.Max(0f, alpha - Time.DeltaTime * fadeRate));
    }
}
