/*
 * Lays the first dab on construction, then carries the distance left over from each MoveTo into
 * the next, so the spacing holds however finely the finger's path is cut up.
 */
using System.Numerics;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>One stroke of a brush: it lays dabs at even steps from the last one to each new point of the finger.</summary>
public sealed class PaintStroke
{
    private readonly PaintBrush brush;
    private readonly float radius;
    private readonly Color colour;
    private readonly Rng rng;
    private Vector2 last;
    private float along, sinceDab;

    public PaintStroke(PaintSurface surface, PaintBrush brush, float size, Color colour, Vector2 start, Rng rng)
    {
        Surface = surface;
        this.brush = brush;
        radius = PaintBrushes.Radius(size);
        this.colour = colour;
        this.rng = rng;
        last = start;
        PaintBrushes.Dab(surface, brush, start, radius, colour, 0f, rng);
    }

    public PaintSurface Surface { get; }

    public void MoveTo(Vector2 to)
    {
        var way = to - last;
        var length = way.Length();
        if (length <= 0f)
            return;
        var step = PaintBrushes.Spacing(brush, radius);
        var travelled = 0f;
        // With step 10, sinceDab 4 and length 25, dabs fall at 6 and 16 and the last 9 carries
        // over, so sinceDab stays below step between calls.
        while (sinceDab + (length - travelled) >= step)
        {
            travelled += step - sinceDab;
            sinceDab = 0f;
            PaintBrushes.Dab(Surface, brush, last + way * (travelled / length), radius, colour, along + travelled, rng);
        }
        sinceDab += length - travelled;
        // Adds the whole move, not just the part up to the last dab, because the rainbow takes its
        // hue from this distance.
        along += length;
        last = to;
    }
}
