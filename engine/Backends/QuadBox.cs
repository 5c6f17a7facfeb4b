namespace BrainGames.Engine;

/// <summary>A quad's bounds in pixels, widened by a pixel so that bounds apart never share a pixel.</summary>
public readonly record struct QuadBox(float MinX, float MinY, float MaxX, float MaxY)
{
    // Bilinear sampling and the edge rules stay inside a quad's bounds; a pixel to spare is always safe.
    private const float Spare = 1f;

    public static QuadBox Of(in Quad q) => new(
        MathF.Min(MathF.Min(q.V0.Position.X, q.V1.Position.X), MathF.Min(q.V2.Position.X, q.V3.Position.X)) - Spare,
        MathF.Min(MathF.Min(q.V0.Position.Y, q.V1.Position.Y), MathF.Min(q.V2.Position.Y, q.V3.Position.Y)) - Spare,
        MathF.Max(MathF.Max(q.V0.Position.X, q.V1.Position.X), MathF.Max(q.V2.Position.X, q.V3.Position.X)) + Spare,
        MathF.Max(MathF.Max(q.V0.Position.Y, q.V1.Position.Y), MathF.Max(q.V2.Position.Y, q.V3.Position.Y)) + Spare);

    /// <summary>Nothing: the union of it and any box is that box.</summary>
    public static QuadBox Empty => new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => MinX >= MaxX || MinY >= MaxY;

    public bool Touches(QuadBox o) => MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;

    public QuadBox Union(QuadBox o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));
}
