/*
 * Compares the size of its own node with the last one each frame and, when it differs, places the
 * painting screen's controls in one pass. LayOut works downwards from the paper, carrying a y
 * measured upwards from the centre, and Row spreads the brush buttons. The tool button's side is
 * kept from that pass so the size dot can follow the brush size between layouts.
 */
using System.Numerics;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// Lays the painting screen out for the play area's size, top to bottom: the square paper as large as the room
/// left allows, the brushes' row, the palette's two rows and the row of the next and save buttons.
/// </summary>
public sealed class PaintLayout : Component
{
    private const float Gap = 14f;
    private const int PaletteColumns = 6;

    public RectTransform? paper, brushes, sizeDot, palette, next, save, sizePanel, note;
    public readonly List<(RectTransform Choice, RectTransform Dot, float Size)> sizeChoices = new();

    private Vector2 laidOut;
    private float toolSide;

    protected override void Update()
    {
        var area = Node.Rect.Size;
        // laidOut starts at zero, so the first non-zero size triggers a layout. The rects and size
        // choices must be set by then; choices added later wait for the next size change.
        if (area != laidOut)
        {
            laidOut = area;
            LayOut(area);
        }
        if (PaintMiniGameScript.Instance is { } game)
            sizeDot!.SetSize(new Vector2(DotSide(game.BrushSize, toolSide)));
    }

    /// <summary>
    /// Scales 0.05, 0.1 and 0.18 give 0.32, 0.44 and 0.632 of the button; the fixed 0.2 keeps small
    /// sizes visible.
    /// </summary>
    private static float DotSide(float size, float button) => button * (0.2f + 2.4f * size);

    private void LayOut(Vector2 area)
    {
        var w = area.X;
        // One slot more than the brushes, for the size button: a width of 700 gives (700 - 84) / 7
        // = 88, unless the height's share is smaller.
        var tool = MathF.Min((w - Gap * PaintBrushes.Count) / (PaintBrushes.Count + 1), area.Y * 0.075f);
        toolSide = tool;
        var swatch = MathF.Min((w - Gap * (PaletteColumns - 1)) / PaletteColumns * 0.78f, area.Y * 0.06f);
        var bottom = MathF.Min(96f, area.Y * 0.08f);
        // Four gaps part the rows and the fifth stays free under the buttons; the steps of y below
        // must spend these same heights.
        var below = tool + 2 * swatch + Gap * 5 + bottom;
        var side = MathF.Min(w, area.Y - below);
        // What room is left over goes above and below, so the tools stay near the paper.
        var top = area.Y / 2 - MathF.Max(0f, area.Y - side - below) / 2;

        paper!.Place(Anchors.Top, new Vector2(side), new Vector2(0, top - area.Y / 2));
        var y = top - side - Gap - tool / 2;
        Row(brushes!, y, tool, PaintBrushes.Count + 1, w);
        y -= tool / 2 + Gap + swatch / 2;
        var colours = palette!.Node.Children;
        palette.Place(Anchors.Center, new Vector2(w, swatch * 2 + Gap), new Vector2(0, y - (swatch + Gap) / 2));
        for (var i = 0; i < colours.Count; i++)
        {
            var column = i % PaletteColumns;
            var row = i / PaletteColumns;
            // The end columns touch the edges: column 0 gives -2.5 / 5, minus half of w - swatch.
            var x = (column - (PaletteColumns - 1) / 2f) * (w - swatch) / (PaletteColumns - 1);
            colours[i].Rect.Place(Anchors.Center, new Vector2(swatch), new Vector2(x, (0.5f - row) * (swatch + Gap)));
        }
        y -= swatch * 1.5f + Gap * 2 + bottom / 2;
        next!.Place(Anchors.Center, new Vector2(bottom * 100f / 106f, bottom), new Vector2(-w / 2 + bottom / 2, y));
        save!.Place(Anchors.Center, new Vector2(MathF.Min(w * 0.5f, 280f), bottom * 0.9f), new Vector2(w / 2 - MathF.Min(w * 0.25f, 140f), y));
        note!.Place(Anchors.Top, new Vector2(side, 80), new Vector2(0, top - area.Y / 2 - side / 2 + 40));

        var choice = tool * 1.1f;
        // Three choices make six gaps: two between them and two at each end.
        var panel = new Vector2(choice * sizeChoices.Count + Gap * (sizeChoices.Count + 3), choice + Gap * 4);
        // Over the paper's lower edge, its right end above the size button.
        sizePanel!.Place(Anchors.Center, panel, new Vector2(w / 2 - panel.X / 2, top - side + panel.Y / 2 - Gap));
        for (var i = 0; i < sizeChoices.Count; i++)
        {
            var (c, dot, size) = sizeChoices[i];
            c.Place(Anchors.Center, new Vector2(choice), new Vector2((i - (sizeChoices.Count - 1) / 2f) * (choice + Gap), Gap / 2));
            dot.Place(Anchors.Center, new Vector2(DotSide(size, choice)));
        }
    }

    /// <summary>
    /// Needs a count of at least 2, since the spread divides by count - 1.
    /// </summary>
    private static void Row(RectTransform row, float y, float side, int count, float width)
    {
        row.Place(Anchors.Center, new Vector2(width, side), new Vector2(0, y));
        var children = row.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var x = (i - (count - 1) / 2f) * (width - side) / (count - 1);
            children[i].Rect.Place(Anchors.Center, new Vector2(side), new Vector2(x, 0));
        }
    }
}
