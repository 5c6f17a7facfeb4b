/*
 * Paints tiny sprites from rows of text, traces them with SH_Contour.Outline and reduces the
 * outline with SH_Rules.Markers. The expected points are in world units measured from the sprite's
 * centre, with y pointing up.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Shapeline;

namespace BrainGames.Games.Tests.Reasoning.Shapeline;

/// <summary>Outlines traced from small painted sprites, the way a picture's markers are found.</summary>
public class SH_ContourTests
{
    // A sprite of w x h pixels, opaque where the rows of the picture (top row first) hold '#'.
    private static Sprite Sprite(string key, params string[] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (rows[y][x] == '#')
                    px[(y * w + x) * 4 + 3] = 255;
        // At 10 pixels a unit one pixel is 0.1 wide, so the 0.05 tolerance in MarkersOf is half a
        // pixel.
        return new Sprite(new Texture(w, h, px, key), pixelsPerUnit: 10, key: key);
    }

    private static List<Vector2> MarkersOf(Sprite sprite) => SH_Rules.Markers(SH_Contour.Outline(sprite), 0.05f);

    [Fact]
    public void A_square_gives_its_four_corners_from_its_lower_left_one_round()
    {
        var markers = MarkersOf(Sprite("sh-test/square", "....", ".##.", ".##.", "...."));
        // The opaque block is 2 pixels wide in the middle of 4, so its edges lie one pixel, 0.1,
        // either side of the centre.
        Assert.Equal([new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f)], markers);
    }

    [Fact]
    public void An_l_gives_its_six_corners()
    {
        var markers = MarkersOf(Sprite("sh-test/l", "#.....", "#.....", "#.....", "######", "######"));
        Assert.Equal(6, markers.Count);
        Assert.Equal(new Vector2(-0.3f, -0.25f), markers[0]);
    }

    [Fact]
    public void The_outline_is_one_point_a_pixel_so_its_last_point_lies_next_to_its_first()
    {
        var outline = SH_Contour.Outline(Sprite("sh-test/bar", "########", "########"));
        // A bar of 8 by 2 pixels has a border of 20 pixel edges, with one point for each and no
        // repeat of the first.
        Assert.Equal(2 * (8 + 2), outline.Count);
        Assert.Equal(0.1f, Vector2.Distance(outline[0], outline[^1]), 5);
    }

    [Fact]
    public void A_sprite_with_nothing_opaque_has_no_outline_and_no_marker()
    {
        var empty = Sprite("sh-test/empty", "...", "...");
        Assert.Empty(SH_Contour.Outline(empty));
        Assert.Empty(MarkersOf(empty));
    }
}
