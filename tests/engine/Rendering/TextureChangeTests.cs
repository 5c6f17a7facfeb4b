/*
 * Checks the region a texture reports to a copy that must catch up. The copy remembers the Version
 * it was made at and hands it to TakeChanges, which answers with one box around the later marks,
 * or with the whole texture.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Rendering;

public class TextureChangeTests
{
    private static Texture Blank() => new(64, 32, new byte[64 * 32 * 4], "blank");

    [Fact]
    public void An_up_to_date_copy_gets_the_box_around_the_changes_since_it_was_made()
    {
        var texture = Blank();
        var copied = texture.Version;
        texture.TakeChanges(copied);
        texture.MarkChanged(4, 2, 8, 8);
        texture.MarkChanged(30, 20, 40, 40); // reaches past the edges
        // The marks span x 4 to 70 and y 2 to 60; cut to 64 x 32, that leaves 60 x 30 from (4, 2).
        Assert.Equal(new TextureRegion(4, 2, 60, 30), texture.TakeChanges(copied));
        copied = texture.Version;
        texture.MarkChanged(10, 10, 2, 3);
        Assert.Equal(new TextureRegion(10, 10, 2, 3), texture.TakeChanges(copied));
    }

    [Fact]
    public void A_copy_older_than_the_record_and_a_change_of_everything_get_the_whole_texture()
    {
        var texture = Blank();
        var old = texture.Version;
        texture.MarkChanged(1, 1, 1, 1);
        // This take empties the record, so a copy at the old version has missed a change that the
        // record no longer holds.
        texture.TakeChanges(texture.Version - 1);
        texture.MarkChanged(2, 2, 1, 1);
        Assert.Equal(new TextureRegion(0, 0, 64, 32), texture.TakeChanges(old));
        var current = texture.Version;
        texture.MarkChanged();
        Assert.Equal(new TextureRegion(0, 0, 64, 32), texture.TakeChanges(current));
    }
}
