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
        var cell = picture.Width / (float)n;
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
            {
                var piece = art[c, r].Piece;
                Assert.Same(piece.Texture, art[c, r].Shadow.Texture);
                var side = (int)piece.Width;
                var mismatches = 0;
                // Away from the outline's edge the painted pixels and the pick agree.
                for (var py = 2; py < side; py += 5)
                    for (var px = 2; px < side; px += 5)
                    {
                        var at = new Vector2((px + 0.5f - side / 2f) / cell, (side / 2f - py - 0.5f) / cell);
                        var painted = piece.Texture.AlphaAt(px, py) > 128;
                        if (painted != PZ_PieceShape.Contains(cut.Of(c, r), at) && !NearEdge(cut.Of(c, r), at, 2.5f / cell))
                            mismatches++;
                    }
                Assert.True(mismatches == 0, $"piece ({c}, {r}): {mismatches} pixels painted otherwise than its shape");
                // Its middle shows the middle of its own cell of the picture.
                var middle = piece.Texture.GetPixel(side / 2, side / 2);
                var source = picture.GetPixel((int)((c + 0.5f) * cell), (int)((n - r - 0.5f) * cell));
                Assert.True(Math.Abs(middle.R - source.R) + Math.Abs(middle.G - source.G) + Math.Abs(middle.B - source.B) < 0.05f,
                    $"piece ({c}, {r}) shows {middle} where its cell holds {source}");
                Assert.True(ArtChecks.Coverage(art[c, r].Shadow) > 0.2f, $"piece ({c}, {r}) has no shadow");
            }
    }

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
            Assert.Equal(1f, ArtChecks.Coverage(PZ_Art.Picture(i)));
            // Colours, coarsely binned, show a scene rather than a few flat fields.
            var colours = new HashSet<int>();
            for (var y = 0; y < texture.Height; y += 16)
                for (var x = 0; x < texture.Width; x += 16)
                {
                    var p = texture.GetPixel(x, y);
                    colours.Add((int)(p.R * 7) * 64 + (int)(p.G * 7) * 8 + (int)(p.B * 7));
                }
            Assert.True(colours.Count >= 20, $"picture {i} has only {colours.Count} colours");
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(texture.Pixels))), $"picture {i} repeats another");
        }
    }
}
