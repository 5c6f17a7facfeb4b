/*
 * Checks the jigsaw's painted art pixel by pixel against the geometry and the pictures it is made
 * from. The piece test cuts a picture with a fixed seed, then compares each sprite with
 * PZ_PieceShape, with its cell of the picture and with its own loose version. The board test reads
 * brightness at chosen points to find the seams. The last test samples each picture for size,
 * coverage, variety of colour and uniqueness. Shapes are measured in cells with y upwards,
 * textures in pixels with y downwards, so most steps convert between the two.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Puzzles;

namespace BrainGames.Games.Tests.Reasoning.Puzzles;

public class PZ_ArtTests
{
    [Fact]
    public void Each_piece_is_painted_in_the_shape_the_finger_finds_it_by_showing_its_own_part_of_the_picture()
    {
        var picture = PZ_Art.Picture(0).Texture;
        var n = 4;
        var cut = new PZ_Cut(n, new Rng(11));
        var art = PZ_Art.Pieces(picture, cut);
        // Pixels per cell; the pieces are expected to be painted at the picture's own scale, so
        // this one factor serves both textures.
        var cell = picture.Width / (float)n;
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var (loose, placed, bounds) = art[c, r];
                // Both versions lie in one texture, so below they are told apart only by the XMin
                // of their regions.
                Assert.Same(loose.Texture, placed.Texture);
                var texture = placed.Texture;
                var (w, h) = ((int)placed.Width, (int)placed.Height);
                var x0 = (int)placed.Region.XMin;
                var mismatches = 0;
                // Away from the outline's edge the painted pixels and the pick agree.
                for (var py = 2; py < h; py += 5)
                    for (var px = 2; px < w; px += 5)
                    {
                        // Takes the pixel's middle, scales it to cells and shifts it by the
                        // bounds; y is subtracted from YMax because pixel rows run downwards.
                        var at = new Vector2((px + 0.5f) / cell + bounds.XMin, bounds.YMax - (py + 0.5f) / cell);
                        var painted = texture.AlphaAt(x0 + px, py) > 128;
                        // A disagreement counts only when it is more than about 2.5 pixels from
                        // the outline, since smoothed edge pixels may fall on either side of the
                        // alpha limit.
                        if (painted != PZ_PieceShape.Contains(cut.Of(c, r), at) && !NearEdge(cut.Of(c, r), at, 2.5f / cell))
                            mismatches++;
                    }
                Assert.True(mismatches == 0, $"piece ({c}, {r}): {mismatches} pixels painted otherwise than its shape");
                // Its middle shows the middle of its own cell of the picture.
                var (mx, my) = ((int)(-bounds.XMin * cell), (int)(bounds.YMax * cell));
                // The piece's origin is its cell's middle, which lies -XMin cells from the left of
                // its bounds and YMax cells from the top.
                var middle = texture.GetPixel(x0 + mx, my);
                // Rows count from the bottom but pixels from the top: with n = 4, row 0 has its
                // middle 3.5 cells down the picture.
                var source = picture.GetPixel((int)((c + 0.5f) * cell), (int)((n - r - 0.5f) * cell));
                Assert.True(Math.Abs(middle.R - source.R) + Math.Abs(middle.G - source.G) + Math.Abs(middle.B - source.B) < 0.05f,
                    $"piece ({c}, {r}) shows {middle} where its cell holds {source}");
                // Loose, the same piece lies over a shadow that shows beyond its edge.
                Assert.Equal(middle, texture.GetPixel((int)loose.Region.XMin + mx, my));
                // Counts pixels visible in the loose version yet nearly clear in the placed one,
                // which can only be shadow; there must be more of them than one row of the sprite
                // is wide.
                var shade = 0;
                for (var py = 0; py < h; py++)
                    for (var px = 0; px < w; px++)
                        if (texture.AlphaAt((int)loose.Region.XMin + px, py) > 40 && texture.AlphaAt(x0 + px, py) < 10)
                            shade++;
                Assert.True(shade > w, $"piece ({c}, {r}) has no shadow");
            }
    }

    [Fact]
    public void The_board_marks_each_seam_of_the_cut_where_the_pieces_meet()
    {
        var cut = new PZ_Cut(3, new Rng(4));
        const float side = 3.2f;
        var board = PZ_Art.Board(cut, side, Vector2.Zero).Texture;
        var cell = board.Width / side;
        float Shade(Vector2 at)
        {
            // Maps a point measured in cells from the board's middle to a pixel, turning y over.
            // The sum of the three channels serves as brightness.
            var p = board.GetPixel((int)(board.Width / 2f + at.X * cell), (int)(board.Height / 2f - at.Y * cell));
            return p.R + p.G + p.B;
        }
        // A straight stretch of the edge between columns 0 and 1 (away from its knob), against the middles of those cells.
        var seam = Shade(new Vector2(-0.5f, 0.38f));
        // The seam must be darker than both neighbouring cells by a margin, so that slight
        // variations in the board's shade don't pass for a line.
        Assert.True(seam < Shade(new Vector2(-1f, 0f)) - 0.02f && seam < Shade(new Vector2(0f, 0f)) - 0.02f, "no seam between the outlines");
        // Beyond the pieces the tray has no outline on it.
        Assert.True(Shade(new Vector2(-1.54f, 0f)) > Shade(new Vector2(-1f, 0f)), "an outline lies outside the board");
    }

    /// <summary>
    /// Tells whether the outline passes within reach of a point, by stepping that far left, right,
    /// up and down and looking for a change between inside and outside.
    /// </summary>
    private static bool NearEdge(PZ_Edges edges, Vector2 at, float reach)
    {
        var inside = PZ_PieceShape.Contains(edges, at);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            if (PZ_PieceShape.Contains(edges, at + d * reach) != inside)
                return true;
        return false;
    }

    [Fact]
    public void There_are_ten_pictures_or_more_each_its_own_and_full_of_colour()
    {
        Assert.True(PZ_Art.PictureCount >= 10);
        var seen = new HashSet<string>();
        for (var i = 0; i < PZ_Art.PictureCount; i++)
        {
            var texture = PZ_Art.Picture(i).Texture;
            Assert.Equal((PZ_Art.PicturePixels, PZ_Art.PicturePixels), (texture.Width, texture.Height));
            // A coverage of 1 means that the picture leaves no part of its sprite clear.
            Assert.Equal(1f, ArtChecks.Coverage(PZ_Art.Picture(i)));
            // Colours, coarsely binned, show a scene rather than a few flat fields.
            var colours = new HashSet<int>();
            for (var y = 0; y < texture.Height; y += 16)
                for (var x = 0; x < texture.Width; x += 16)
                {
                    var p = texture.GetPixel(x, y);
                    // Packs three bins of 0 to 7 into one number, so different bins never collide:
                    // (1, 0.5, 0) gives 7 * 64 + 3 * 8 + 0 = 472.
                    colours.Add((int)(p.R * 7) * 64 + (int)(p.G * 7) * 8 + (int)(p.B * 7));
                }
            Assert.True(colours.Count >= 20, $"picture {i} has only {colours.Count} colours");
            // Add returns false for a hash already in the set, so a picture with the same pixels
            // as an earlier one fails here.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture.Pixels))), $"picture {i} repeats another");
        }
    }
}
