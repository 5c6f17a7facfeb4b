namespace BrainGames.Engine;

/// <summary>
/// Orders a frame's quads so that fewer texture changes split it into draw calls, without changing a
/// pixel: a quad moves back to join an earlier run of its texture only past quads it cannot touch, so
/// every pixel still gets its fragments in the order they were listed. Whether two quads can touch is
/// judged by their bounds with a pixel to spare, which is always safe.
/// </summary>
public sealed class QuadBatcher
{
    // How far back a quad looks for a run of its texture, and how many quads it checks on the way.
    private const int RunsBack = 16;
    private const int ChecksPerQuad = 96;

    private QuadBox[] boxes = new QuadBox[256];
    private int[] next = new int[256];
    private Run[] runs = new Run[64];
    private int[] order = new int[256];

    /// <summary>How many runs of one texture the last <see cref="Order"/> made: the draw calls of its quads.</summary>
    public int Runs { get; private set; }

    /// <summary>The quads' indices in drawing order; valid until the next call.</summary>
    public ReadOnlySpan<int> Order(ReadOnlySpan<Quad> quads)
    {
        Ensure(quads.Length);
        var runCount = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var box = boxes[i] = QuadBox.Of(q);
            next[i] = -1;
            var target = FindRun(q.Texture, box, runCount);
            if (target < 0)
            {
                if (runCount == runs.Length)
                    Array.Resize(ref runs, runs.Length * 2);
                runs[runCount++] = new Run(q.Texture, i, i, box);
                continue;
            }
            ref var run = ref runs[target];
            next[run.Tail] = i;
            run.Tail = i;
            run.Bounds = run.Bounds.Union(box);
        }
        var n = 0;
        for (var r = 0; r < runCount; r++)
            for (var i = runs[r].Head; i >= 0; i = next[i])
                order[n++] = i;
        Array.Clear(runs, 0, runCount);
        Runs = runCount;
        return order.AsSpan(0, n);
    }

    /// <summary>The latest run of this texture that the quad may join, or -1 when a quad in the way could touch it.</summary>
    private int FindRun(Texture texture, QuadBox box, int runCount)
    {
        var checks = 0;
        for (var r = runCount - 1; r >= 0 && r >= runCount - RunsBack; r--)
        {
            ref readonly var run = ref runs[r];
            if (run.Texture == texture)
                return r;
            if (!run.Bounds.Touches(box))
                continue;
            for (var i = run.Head; i >= 0; i = next[i])
                if (++checks > ChecksPerQuad || boxes[i].Touches(box))
                    return -1;
        }
        return -1;
    }

    private void Ensure(int count)
    {
        if (boxes.Length >= count)
            return;
        var size = Math.Max(count, boxes.Length * 2);
        boxes = new QuadBox[size];
        next = new int[size];
        order = new int[size];
    }

    private struct Run(Texture texture, int head, int tail, QuadBox bounds)
    {
        public readonly Texture Texture = texture;
        public readonly int Head = head;
        public int Tail = tail;
        public QuadBox Bounds = bounds;
    }
}
