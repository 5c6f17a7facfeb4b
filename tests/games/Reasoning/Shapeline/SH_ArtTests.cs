/*
 * Checks the drawn pictures against what the game derives from them. One test compares the alpha
 * of each picture with that of its silhouette, and the other times the tracing of an outline and
 * its reduction to markers.
 */
using System.Diagnostics;
using BrainGames.Games.Reasoning.Shapeline;

namespace BrainGames.Games.Tests.Reasoning.Shapeline;

public class SH_ArtTests
{
    [Fact]
    public void Each_silhouette_covers_the_pixels_its_picture_is_traced_from()
    {
        const byte inside = 128;
        for (var i = 0; i < SH_Art.PictureCount; i++)
        {
            var picture = SH_Art.Picture(i).Texture.Pixels;
            var silhouette = SH_Art.Silhouette(i).Texture.Pixels;
            // The limit below is an integer division: a shape of 50,000 pixels allows 249
            // differing ones, and one under 200 pixels allows none and fails.
            int shape = 0, apart = 0;
            for (var a = 3; a < picture.Length; a += 4)
            {
                var inPicture = picture[a] >= inside;
                shape += inPicture ? 1 : 0;
                apart += inPicture != silhouette[a] >= inside ? 1 : 0;
            }
            // Both are antialiased fills of one polygon: at most a pixel here and there along the edge differs.
            Assert.True(apart < shape / 200, $"{SH_Pictures.All[i].Name}: {apart} of {shape} pixels differ");
        }
    }

    [Fact]
    public void A_pictures_markers_are_found_well_within_a_frame_budget_of_a_level_start()
    {
        var sprite = SH_Art.Picture(SH_Art.PictureCount - 1);
        // The quickest of three runs counts, so compilation on the first run or a passing pause
        // does not fail the test.
        var quickest = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var clock = Stopwatch.StartNew();
            SH_Rules.Markers(SH_Contour.Outline(sprite));
            quickest = Math.Min(quickest, clock.Elapsed.TotalMilliseconds);
        }
        Assert.True(quickest < 60, $"{quickest:0.0} ms");
    }
}
