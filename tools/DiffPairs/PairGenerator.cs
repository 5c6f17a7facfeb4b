using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.DiffPairs;

/// <summary>One difference: the box (picture pixels, y down) that holds every pixel it changes.</summary>
public readonly record struct Spot(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;

    public bool Near(Spot other, int gap) =>
        X - gap < other.Right && other.X - gap < Right && Y - gap < other.Bottom && other.Y - gap < Bottom;
}

/// <summary>How a difference changes the picture.</summary>
public enum PairEditKind { Recolour, Remove, Add, Swap, Shrink }

/// <summary>One difference as made: what it did, to which element (none for an addition), and what stands there after (none for a removal).</summary>
public sealed record PairEdit(PairEditKind Kind, SceneElement? Before, SceneElement? After);

/// <summary>A picture pair: the original, the edited copy, the boxes of its differences and the edits that made them.</summary>
public sealed record PicturePair(int Seed, SceneTheme Theme, Texture Top, Texture Bottom, IReadOnlyList<Spot> Spots)
{
    /// <summary>The picture the pair starts from.</summary>
    public ScenePicture Original { get; init; } = null!;
    public IReadOnlyList<PairEdit> Edits { get; init; } = [];

    /// <summary>Share of the spots' area that really changed: small, faint changes are harder to see.</summary>
    public float Ease { get; init; }
}

/// <summary>
/// Makes a spot-the-difference pair from a composed scene: seven edits (recolour, remove, add, swap, shrink),
/// each kept only when it changes enough pixels, lies apart from the others and is not too big. Only edits a
/// player would call fair are tried: an added thing is one of the theme's own and stands whole on land, a
/// swapped thing becomes another of its kind, and nothing is mirrored (a thing facing the other way is too
/// subtle to count as a difference). The same seed always gives the same pair.
/// </summary>
public sealed class PairGenerator
{
    public const int Width = 1024, Height = 640, SpotCount = 7;

    // A change below this brightness step is too faint to count as seen.
    private const int VisibleStep = 48;
    private const int MinSide = 72, Pad = 10, Gap = 14;
    private const float MaxAreaShare = 0.07f;

    private static readonly Color[] Paints = [.. new[] { "#E8474C", "#3E8EE6", "#FFCF3A", "#5CB84E", "#8E5BE8", "#F48FB9", "#F7931E", "#1FADB0" }.Select(Color.FromHex)];

    /// <summary>What may be done to a thing already in the picture.</summary>
    private enum ElementEdit { Recolour, Remove, Swap, Shrink }

    private static readonly HashSet<SceneKind> Backdrop = [SceneKind.Sky, SceneKind.Ground, SceneKind.Sea, SceneKind.Sand, SceneKind.Road, SceneKind.Pavement, SceneKind.Hill];

    /// <summary>The pair of a seed, or none when its picture does not hold seven fair differences.</summary>
    public static PicturePair? TryMake(int seed, SceneTheme theme)
    {
        var rng = new Rng(seed * 7919L + 17);
        var original = SceneComposer.Compose(seed, Width, Height, theme);
        var top = original.Paint();
        var edited = original.Clone();
        var current = top;
        var spots = new List<Found>();
        var edits = new List<PairEdit>();
        var minDistance = 200f;
        var changed = 0L;
        // Each round offers every element and a few additions in a new order, less strict about spread.
        for (var round = 0; round < 6 && spots.Count < SpotCount; round++, minDistance *= 0.75f)
        {
            foreach (var candidate in Candidates(edited, rng))
            {
                if (spots.Count == SpotCount)
                    break;
                var trial = edited.Clone();
                if (candidate(trial) is not { } edit)
                    continue;
                var painted = trial.Paint();
                if (ChangedBox(current, painted) is not { } found || !Fair(found, spots, minDistance))
                    continue;
                edited = trial;
                current = painted;
                spots.Add(found);
                edits.Add(edit);
                changed += found.Count;
            }
        }
        if (spots.Count < SpotCount)
            return null;
        var area = spots.Sum(s => (long)s.Spot.Width * s.Spot.Height);
        return new PicturePair(seed, theme, top, current, [.. spots.Select(s => s.Spot)])
        {
            Ease = changed / (float)area, Original = original, Edits = edits,
        };
    }

    private static bool Fair(Found box, List<Found> spots, float minDistance)
    {
        var s = box.Spot;
        if (s.Width * s.Height > Width * Height * MaxAreaShare || box.Count < 900 || box.Count < s.Width * s.Height * 0.12f)
            return false;
        foreach (var other in spots)
        {
            var o = other.Spot;
            if (s.Near(o, Gap) || MathF.Sqrt(Sq(s.CenterX - o.CenterX) + Sq(s.CenterY - o.CenterY)) < minDistance)
                return false;
        }
        return true;
    }

    private static float Sq(float v) => v * v;

    private readonly record struct Found(Spot Spot, int Count);

    /// <summary>The padded box around every visibly changed pixel, at least <see cref="MinSide"/> across.</summary>
    private static Found? ChangedBox(Texture before, Texture after)
    {
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1, count = 0;
        var a = before.Pixels;
        var b = after.Pixels;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                if (a[i] == b[i] && a[i + 1] == b[i + 1] && a[i + 2] == b[i + 2])
                    continue;
                x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) >= VisibleStep)
                    count++;
            }
        if (x1 < 0)
            return null;
        var box = Grow(x0 - Pad, x1 + 1 + Pad, Width);
        var boxY = Grow(y0 - Pad, y1 + 1 + Pad, Height);
        return new Found(new Spot(box.Start, boxY.Start, box.Length, boxY.Length), count);
    }

    private static (int Start, int Length) Grow(int start, int end, int limit)
    {
        if (end - start < MinSide)
        {
            var middle = (start + end) / 2;
            start = middle - MinSide / 2;
            end = start + MinSide;
        }
        start = Math.Max(0, start);
        end = Math.Min(limit, end);
        if (end - start < MinSide)
            (start, end) = start == 0 ? (0, MinSide) : (limit - MinSide, limit);
        return (start, end - start);
    }

    /// <summary>Edits to try, each a change to a copy of the picture; none when it does not apply.</summary>
    private static List<Func<ScenePicture, PairEdit?>> Candidates(ScenePicture picture, Rng rng)
    {
        var list = new List<Func<ScenePicture, PairEdit?>>();
        var things = ScenePools.GroundThings(picture.Theme);
        for (var i = 0; i < picture.Elements.Count; i++)
        {
            var e = picture.Elements[i];
            if (Backdrop.Contains(e.Kind))
                continue;
            var edit = (ElementEdit)rng.NextInt(0, 4);
            var paint = Paints[rng.NextInt(0, Paints.Length)];
            var kin = e.Icon is { } icon ? ScenePools.KinOf(icon) : [];
            var key = kin.Count > 0 ? kin[rng.NextInt(0, kin.Count)] : null;
            var index = i;
            list.Add(p => Apply(p, index, e, edit, paint, key));
        }
        for (var k = 0; k < 4; k++)
        {
            var size = rng.Range(64, 96);
            var x = rng.Range(0, Width - size);
            var y = rng.Range(Height * 0.55f, Height - size);
            var key = things[rng.NextInt(0, things.Count)];
            list.Add(p => Add(p, new Rect(MathF.Floor(x), MathF.Floor(y), MathF.Ceiling(size), MathF.Ceiling(size)), key));
        }
        rng.Shuffle(list);
        return list;
    }

    /// <summary>An addition stands whole on land, off the road and the water, and hides no other thing much.</summary>
    private static PairEdit? Add(ScenePicture p, Rect box, string key)
    {
        if (!CanStand(p, box))
            return null;
        var added = new SceneElement(SceneKind.Icon, box, Color.White, Color.White, 100 + (int)box.YMax, false, key);
        p.Elements.Add(added);
        return new PairEdit(PairEditKind.Add, null, added);
    }

    public static bool CanStand(ScenePicture p, Rect box) =>
        p.Elements.Any(e => ScenePools.IsLand(e.Kind) && Inside(box, e.Bounds))
        && !p.Elements.Any(e => ScenePools.IsNoStanding(e.Kind) && Overlap(box, e.Bounds) > 0)
        && !p.Elements.Any(e => !Backdrop.Contains(e.Kind) && e.Kind != SceneKind.Pond && Overlap(box, e.Bounds) > 0.15f * box.Width * box.Height);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin));

    private static PairEdit? Apply(ScenePicture p, int index, SceneElement e, ElementEdit edit, Color paint, string? kin)
    {
        if (index >= p.Elements.Count || p.Elements[index] != e)
            return null;
        var (kind, after) = edit switch
        {
            ElementEdit.Recolour when e.Kind is not (SceneKind.Icon or SceneKind.Cloud or SceneKind.Sun or SceneKind.Birds) && Distance(e.Primary, paint) > 0.5f =>
                (PairEditKind.Recolour, e with { Primary = paint }),
            ElementEdit.Recolour or ElementEdit.Remove => (PairEditKind.Remove, null),
            ElementEdit.Swap when kin != null => (PairEditKind.Swap, e with { Icon = kin }),
            _ => (PairEditKind.Shrink, Shrunk(e)),
        };
        if (after is null)
            p.Elements.RemoveAt(index);
        else
            p.Elements[index] = after;
        return new PairEdit(kind, e, after);
    }

    private static SceneElement Shrunk(SceneElement e)
    {
        var b = e.Bounds;
        var w = MathF.Ceiling(b.Width * 0.7f);
        var h = MathF.Ceiling(b.Height * 0.7f);
        return e with { Bounds = new Rect(MathF.Floor(b.XMin + (b.Width - w) / 2), b.YMax - h, w, h) };
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
