using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Base of everything drawn on a user-interface node: a colour, and whether the pointer can hit its
/// rectangle.
/// </summary>
public abstract class Graphic : Renderer, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the rectangle takes pointer events for its node.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by the controls that own this graphic (pressed, dimmed).</summary>
    public Color StateTint { get; set; } = Color.White;

    protected Color DrawColor => Color * StateTint;

    protected override void Awake()
    {
        if (Node.Transform is not RectTransform)
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UI node.");
    }

    protected internal sealed override void Draw(DrawContext context)
    {
        DrawGraphic(context);
        if (RaycastTarget)
            AddHitRect(context);
    }

    protected abstract void DrawGraphic(DrawContext context);

    private void AddHitRect(DrawContext context)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Rect.GetWorldCorners(c);
        context.AddHitTarget(this, c[0], c[1], c[2], c[3]);
    }

    /// <summary>Notes a draw for queries, bounded by a local rectangle.</summary>
    protected void RecordLocal(DrawContext context, DrawKind kind, string? text, string? spriteKey, Rect local)
    {
        var a = Transform.TransformPoint(local.Min);
        var b = Transform.TransformPoint(local.Max);
        context.Record(kind, Node, text, spriteKey, Vector2.Min(a, b), Vector2.Max(a, b), DrawColor);
    }
}
