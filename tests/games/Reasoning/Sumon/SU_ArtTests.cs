/*
 * Samples the alpha of the three pill textures at a few telling points. Equal sizes let the pieces
 * be laid over one another without scaling.
 */
using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

public class SU_ArtTests
{
    [Fact]
    public void The_pill_pieces_share_one_shape_and_its_face_and_rim_stay_inside_the_track()
    {
        _ = new World();
        var (track, face, edge) = (SU_Art.PillTrack().Texture, SU_Art.PillFace().Texture, SU_Art.PillEdge().Texture);
        Assert.All(new[] { track, face, edge }, t => Assert.Equal((SU_Art.PillWidth, SU_Art.PillHeight), (t.Width, t.Height)));
        // Round ends: the corners are clear, the middle of each end is painted (the track only faintly).
        foreach (var (t, least) in new[] { (track, 40), (face, 250) })
        {
            Assert.True(t.AlphaAt(2, 2) < 10 && t.AlphaAt(t.Width - 3, t.Height - 3) < 10);
            Assert.True(t.AlphaAt(8, t.Height / 2) >= least && t.AlphaAt(t.Width / 2, t.Height / 2) >= least);
        }
        // The rim is opaque 8 pixels from the end of the rows and clear near the middle, so it
        // covers a strip and not the whole pill.
        Assert.True(edge.AlphaAt(edge.Width / 2, edge.Height - 8) > 200 && edge.AlphaAt(edge.Width / 2, edge.Height / 2 + 10) < 10);
    }
}
