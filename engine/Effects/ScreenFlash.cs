using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A colour over the whole screen that fades back after <see cref="Flash"/> (a red flash on a
/// mistake). Under a canvas it covers the screen in that canvas's order; in the world, the camera's view.
/// </summary>
public sealed class ScreenFlash : Renderer, IColored
{
    public Color Color { get; set; } = new(1f, 0f, 0f);
    /// <summary>The flash's current opacity, 0 to 1.</summary>
    public float Alpha { get; set; }
    /// <summary>Alpha lost per second.</summary>
    public float FadeRate { get; set; } = 2f;
    public bool UseUnscaledTime { get; set; }

    public void Flash(float alpha = 1f) => Alpha = Math.Clamp(alpha, 0f, 1f);

    public void Flash(Color color, float alpha = 1f)
    {
        Color = color;
        Flash(alpha);
    }

    protected internal override void Update()
    {
        if (Alpha <= 0)
            return;
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        Alpha = MathF.Max(0f, Alpha - FadeRate * dt);
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Alpha <= 0)
            return;
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        Vector2 bl = Vector2.Zero, tl = new(0, h), tr = new(w, h), br = new(w, 0);
        if (context.Canvas is null)
        {
            if (Camera.Main is not { } cam)
                return;
            bl = cam.ScreenToWorld(bl);
            tl = cam.ScreenToWorld(tl);
            tr = cam.ScreenToWorld(tr);
            br = cam.ScreenToWorld(br);
        }
        var color = Color with { A = Color.A * Alpha };
        context.AddQuad(Texture.White, bl, tl, tr, br, Vector2.Zero, Vector2.One, color);
        context.Record(DrawKind.Shape, Node, null, null, bl, tr, color);
    }
}
