namespace BrainGames.Engine;

/// <summary>
/// Gathers the bounds of what changed in a frame into a few boxes: a bound joins a box it touches,
/// starts a box of its own while there are few, and else joins the box it grows least. Changes far
/// apart, as a hand in a demo and a character at the foot of the screen, then cost their own pixels
/// and not the whole band between them. The boxes do not overlap; a pixel their rounding puts in two is
/// drawn the same in both.
/// </summary>
public sealed class DamageBoxes
{
    /// <summary>Each box is a pass over the frame's quads; a few cost little against the pixels they save.</summary>
    public const int Most = 3;

    private readonly QuadBox[] boxes = new QuadBox[Most];

    public int Count { get; private set; }

    public ReadOnlySpan<QuadBox> Boxes => boxes.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(QuadBox box)
    {
        if (box.IsEmpty)
            return;
        var into = Touching(box, skip: -1);
        if (into < 0 && Count < Most)
        {
            boxes[Count++] = box;
            return;
        }
        if (into < 0)
            into = LeastGrown(box);
        boxes[into] = boxes[into].Union(box);
        MergeTouching(into);
    }

    /// <summary>A box grown may now touch others: they become one, until none touch.</summary>
    private void MergeTouching(int grown)
    {
        for (var other = Touching(boxes[grown], skip: grown); other >= 0; other = Touching(boxes[grown], skip: grown))
        {
            boxes[grown] = boxes[grown].Union(boxes[other]);
            boxes[other] = boxes[--Count];
            if (grown == Count)
                grown = other;
        }
    }

    private int Touching(QuadBox box, int skip)
    {
        for (var i = 0; i < Count; i++)
            if (i != skip && boxes[i].Touches(box))
                return i;
        return -1;
    }

    private int LeastGrown(QuadBox box)
    {
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < Count; i++)
        {
            var growth = Area(boxes[i].Union(box)) - Area(boxes[i]);
            if (growth < least)
            {
                least = growth;
                best = i;
            }
        }
        return best;
    }

    private static float Area(QuadBox b) => (b.MaxX - b.MinX) * (b.MaxY - b.MinY);
}
