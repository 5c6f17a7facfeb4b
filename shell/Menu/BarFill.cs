using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// The filled part of a progress bar, stretched over its track: a nine-sliced pill from the left edge,
/// as long as <see cref="FillAmount"/> of the track but never shorter than it is tall, so a small value
/// still shows a whole round pill and the round ends never stretch or get cut.
/// </summary>
public sealed class BarFill : Graphic, IFillable
{
    private float amount;

    public Sprite? Sprite { get; set; }

    public float FillAmount
    {
        get => amount;
        set => amount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>The part of the track the pill covers, in local units; empty at 0.</summary>
    public Rect Covered
    {
        get
        {
            var r = Rect.Rect;
            var width = amount <= 0f ? 0f : MathF.Min(r.Width, MathF.Max(amount * r.Width, r.Height));
            return new Rect(r.Min, new Vector2(width, r.Height));
        }
    }

    protected override void DrawGraphic(DrawContext context)
    {
        if (Sprite is not { } sprite || amount <= 0f)
            return;
        var covered = Covered;
        // Sprite pixels to canvas units, as a sliced image at its default scale.
        var k = 100f / sprite.PixelsPerUnit;
        var b = sprite.Border;
        SpriteMesh.Sliced(context, Transform, sprite, covered, new Borders(b.Left * k, b.Bottom * k, b.Right * k, b.Top * k), DrawColor);
        RecordLocal(context, DrawKind.Sprite, null, sprite.Key, covered);
    }
}
