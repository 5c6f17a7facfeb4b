/*
 * Runs a scrolling star field in a small world of its own and checks that the horizontal offset is
 * the fractional part of time times speed, while the vertical offset stays put.
 */
using System.Numerics;
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ScrollBackgroundTests
{
    [Fact]
    public void The_stars_slide_by_the_fraction_of_time_times_the_speed_keeping_their_height()
    {
        ScrollingTexture? field = null;
        ScrollBackground? scroll = null;
        var game = GameWorld.Alone("Scroll", _ =>
        {
            var node = Node.CreateUI("Stars", Ui.Canvas("Scroll"));
            field = node.AddComponent<ScrollingTexture>();
            // Set before the ScrollBackground is added, so that this is the offset it finds and
            // saves.
            field.Offset = new Vector2(0f, 0.25f);
            scroll = node.AddComponent<ScrollBackground>();
            scroll.scrollSpeed = 0.3f;
        });
        game.RunFor(5f);
        // The expected value comes from the world's own clock; at exactly 5 seconds, 1.5 would
        // wrap to 0.5.
        var x = game.World.Time.GameTime * 0.3;
        Assert.Equal((float)(x - Math.Floor(x)), field!.Offset.X, 4);
        Assert.Equal(0.25f, field.Offset.Y);
        Assert.Equal(new Vector2(0f, 0.25f), scroll!.savedOffset);
    }
}
