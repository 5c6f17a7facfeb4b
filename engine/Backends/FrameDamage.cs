namespace BrainGames.Engine;

/// <summary>Where a frame's quads are drawn: the phone area in the window, and the colour under them when no opaque quad starts them.</summary>
public readonly record struct FrameSurface(int X, int Y, int Width, int Height, Color? Background);

/// <summary>A box of whole pixels of the phone area.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The whole pixels a box of quads can touch, inside a surface of this size.</summary>
    public static PixelBox Covering(QuadBox box, int width, int height)
    {
        if (box.IsEmpty)
            return default;
        var minX = Math.Clamp((int)MathF.Floor(box.MinX), 0, width);
        var minY = Math.Clamp((int)MathF.Floor(box.MinY), 0, height);
        var maxX = Math.Clamp((int)MathF.Ceiling(box.MaxX), 0, width);
        var maxY = Math.Clamp((int)MathF.Ceiling(box.MaxY), 0, height);
        return new PixelBox(minX, minY, maxX - minX, maxY - minY);
    }
}

/// <summary>
/// Finds which pixels of a frame can differ from the last frame's: those of the quads that came
/// otherwise (another texture or version of it, other corners or colours), where they were and where
/// they are. A quad touches only the pixels inside its bounds, so drawing
/// every quad over those pixels alone, onto the last frame's picture, gives the picture drawing the
/// whole frame would. When most of the surface changes, drawing it straight costs less than drawing it
/// and then copying it, and the kept copy is stale until a frame is drawn whole into it again.
/// Remembering the last frame allocates nothing once its buffers have grown.
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Past this share of the surface changed, the frame is drawn straight to the screen.</summary>
    public const float DirectShare = 0.7f;

    private Quad[] last = new Quad[1024];
    private int[] lastVersions = new int[1024];
    private int lastCount;
    private FrameSurface lastSurface;
    private bool remembered;
    private bool copyCurrent;
    private readonly DamageBoxes changes = new();
    private readonly PixelBox[] damage = new PixelBox[DamageBoxes.Most];
    private int damageCount;

    /// <summary>
    /// The boxes to draw again into the kept copy after a <see cref="Next"/> that kept it; none when
    /// nothing changed.
    /// </summary>
    public ReadOnlySpan<PixelBox> Damage => damage.AsSpan(0, damageCount);

    /// <summary>
    /// Compares this frame with the last one: true when it is to be drawn straight to the screen,
    /// false when <see cref="Damage"/> is to be drawn again into the kept copy.
    /// </summary>
    public bool Next(ReadOnlySpan<Quad> quads, FrameSurface surface)
    {
        var whole = new PixelBox(0, 0, surface.Width, surface.Height);
        damageCount = 0;
        if (remembered && surface == lastSurface)
        {
            changes.Clear();
            Changed(quads);
            foreach (var box in changes.Boxes)
                if (PixelBox.Covering(box, surface.Width, surface.Height) is { IsEmpty: false } pixels)
                    damage[damageCount++] = pixels;
        }
        else
            damage[damageCount++] = whole;
        Remember(quads, surface);
        if (ChangedArea() > DirectShare * whole.Area)
        {
            copyCurrent = false;
            damageCount = 0;
            return true;
        }
        if (!copyCurrent)
        {
            damage[0] = whole;
            damageCount = 1;
        }
        copyCurrent = true;
        return false;
    }

    private long ChangedArea()
    {
        var area = 0L;
        foreach (var box in Damage)
            area += box.Area;
        return area;
    }

    /// <summary>Forgets the last frame, as when the copy it was drawn into has gone.</summary>
    public void Forget()
    {
        Array.Clear(last, 0, lastCount);
        lastCount = 0;
        remembered = false;
        copyCurrent = false;
    }

    /// <summary>
    /// Gathers the bounds of what changed. The frames agree at their start and end; what lies between
    /// is compared quad by quad when it has as many quads in both, and taken whole when not.
    /// </summary>
    private void Changed(ReadOnlySpan<Quad> quads)
    {
        var shorter = Math.Min(quads.Length, lastCount);
        var start = 0;
        while (start < shorter && SameAs(quads, start, start))
            start++;
        var end = 0;
        while (end < shorter - start && SameAs(quads, quads.Length - 1 - end, lastCount - 1 - end))
            end++;
        if (quads.Length == lastCount)
        {
            for (var i = start; i < quads.Length - end; i++)
            {
                if (SameAs(quads, i, i))
                    continue;
                changes.Add(QuadBox.Of(quads[i]));
                changes.Add(QuadBox.Of(last[i]));
            }
            return;
        }
        for (var i = start; i < quads.Length - end; i++)
            changes.Add(QuadBox.Of(quads[i]));
        for (var i = start; i < lastCount - end; i++)
            changes.Add(QuadBox.Of(last[i]));
    }

    private bool SameAs(ReadOnlySpan<Quad> quads, int index, int lastIndex)
    {
        ref readonly var q = ref quads[index];
        ref readonly var p = ref last[lastIndex];
        return q.Texture == p.Texture && q.Texture.Version == lastVersions[lastIndex]
            && Same(q.V0, p.V0) && Same(q.V1, p.V1) && Same(q.V2, p.V2) && Same(q.V3, p.V3);
    }

    private static bool Same(in Vertex a, in Vertex b) => a.Position == b.Position && a.UV == b.UV && a.Rgba == b.Rgba;

    private void Remember(ReadOnlySpan<Quad> quads, FrameSurface surface)
    {
        if (last.Length < quads.Length)
        {
            var size = Math.Max(quads.Length, last.Length * 2);
            Array.Resize(ref last, size);
            Array.Resize(ref lastVersions, size);
        }
        quads.CopyTo(last);
        for (var i = 0; i < quads.Length; i++)
            lastVersions[i] = quads[i].Texture.Version;
        // Textures of a longer last frame are let go.
        if (lastCount > quads.Length)
            Array.Clear(last, quads.Length, lastCount - quads.Length);
        lastCount = quads.Length;
        lastSurface = surface;
        remembered = true;
    }
}
