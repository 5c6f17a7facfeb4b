/*
 * Builds, for each effect kind, a template that makes one effect node, and hands it to the board's
 * pool with a copy limit and a parent layer. Install measures the board once and passes the sizes
 * into the templates, so it must run after the board is loaded, as the game manager does. Flash
 * and Burst start from the shared Effect image, while Line draws with a line renderer. Flashes and
 * lines animate themselves through components that restart whenever the node is enabled.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Fills a board's effect pool with the house's effects, sized to the board: row and column beams, the
/// square shocks, the colour bomb's burst and the lines to its targets. Each kind gets a layer of its own
/// over the tiles, in the board's units.
/// </summary>
public static class Match3Effects
{
    public const float FlashTime = 0.4f;
    public const float LineTime = 0.35f;

    /// <summary>How many of each kind can show at once.</summary>
    public static int CopiesOf(EffectKind kind) => kind switch
    {
        EffectKind.Horizontal or EffectKind.Vertical => 6,
        EffectKind.Box => 8,
        EffectKind.UltimateLine => 16,
        _ => 3,
    };

    public static EffectPool Install(MatchContainer board)
    {
        var pool = board.AddComponent<EffectPool>();
        var g = board.Geometry;
        var tile = g.blockSize;
        // One tile longer than the board, so a centred beam reaches half a tile past both ends.
        var across = new Vector2(g.Width + tile, tile);
        var up = new Vector2(tile, g.Height + tile);
        Add(pool, board, EffectKind.Horizontal, p => Flash(p, Match3Art.BeamAcross(), across, new Vector2(1, 1.6f), new Vector2(1, 0.3f)));
        // Three rows thick: with a tile of 100 the beam narrows from 360 units (300 × 1.2) to 90
        // (300 × 0.3).
        Add(pool, board, EffectKind.Horizontal3, p => Flash(p, Match3Art.BeamAcross(), across * new Vector2(1, 3), new Vector2(1, 1.2f), new Vector2(1, 0.3f)));
        Add(pool, board, EffectKind.Vertical, p => Flash(p, Match3Art.BeamUp(), up, new Vector2(1.6f, 1), new Vector2(0.3f, 1)));
        Add(pool, board, EffectKind.Vertical3, p => Flash(p, Match3Art.BeamUp(), up * new Vector2(3, 1), new Vector2(1.2f, 1), new Vector2(0.3f, 1)));
        Add(pool, board, EffectKind.Box, p => Flash(p, Match3Art.SquareShock(), new Vector2(tile * 3.4f), new Vector2(0.5f), new Vector2(1.1f)));
        Add(pool, board, EffectKind.BoxAndBox, p => Flash(p, Match3Art.SquareShock(), new Vector2(tile * 5.6f), new Vector2(0.4f), new Vector2(1.1f)));
        Add(pool, board, EffectKind.Ultimate, p => Burst(p, tile * 3f));
        Add(pool, board, EffectKind.UltimateLine, p => Line(p, tile * 0.16f));
        return pool;
    }

    private static void Add(EffectPool pool, MatchContainer board, EffectKind kind, Func<Node, Node> template)
    {
        var layer = Node.CreateUI(kind + "Effects", board.Node);
        layer.Rect.Stretch();
        pool.Configure(kind, template, CopiesOf(kind), layer);
    }

    private static Node Effect(Node parent, Sprite sprite, Vector2 size, out Image image)
    {
        image = Ui.Image(parent, sprite, size: size, name: "Effect");
        image.RaycastTarget = false;
        // The same anchoring as the manager's slots, so a position from the board's geometry puts
        // the effect's centre on a cell.
        image.Rect.Anchor(Anchors.Bottom, Anchors.Center);
        return image.Node;
    }

    private static Node Flash(Node parent, Sprite sprite, Vector2 size, Vector2 from, Vector2 to)
    {
        var node = Effect(parent, sprite, size, out var image);
        var flash = node.AddComponent<EffectFlash>();
        (flash.fromScale, flash.toScale, flash.duration, flash.target) = (from, to, FlashTime, image);
        // Matches the flash's own duration; a shorter time here would cut the fade off before it
        // reaches nothing.
        node.AddComponent<OffTimer>().activeFalseTime = FlashTime;
        return node;
    }

    /// <summary>
    /// Pulses between 0.55 and full opacity instead of fading, and gets no timer, so nothing in
    /// this template ends its showing.
    /// </summary>
    private static Node Burst(Node parent, float side)
    {
        var node = Effect(parent, Match3Art.BombBurst(), new Vector2(side), out _);
        var pulse = node.AddComponent<PingpongAlpha>();
        (pulse.from, pulse.to, pulse.duration) = (0.55f, 1f, 0.25f);
        return node;
    }

    private static Node Line(Node parent, float width)
    {
        var node = Node.CreateUI("Line", parent);
        node.Rect.Anchor(Anchors.Bottom, Anchors.Center);
        var line = node.AddComponent<LineRenderer>();
        // Points are read in the node's own space and so scale with the board; the width does not,
        // which is why BombLine multiplies it by the node's scale.
        line.UseWorldSpace = false;
        line.Cap = LineCap.Round;
        line.Color = Match3Art.BombLine;
        var bomb = node.AddComponent<BombLine>();
        (bomb.width, bomb.duration) = (width, LineTime);
        node.AddComponent<OffTimer>().activeFalseTime = LineTime;
        return node;
    }
}
