/*
 * Checks the pictures and texts of the match-three game without running a board. The sprite list
 * is tied to the index each tile computes for itself, so reordering either side alone breaks the
 * first test. The other tests sample pixels and borders of the painted sprites and look for text
 * codes that lack a translation.
 */
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

public class ArtAndTextTests
{
    [Fact]
    public void Each_tile_shows_the_picture_of_its_colour_and_item()
    {
        var sprites = Match3Art.BlockSprites();
        Assert.Equal(Block.SpriteCount, sprites.Count);
        Assert.Equal(sprites.Count, sprites.Select(s => s.Key).Distinct().Count());
        // One tile is reused for all combinations, as its sprite index has to follow each change
        // of type or item.
        var tile = new Block(0, 0, 0);
        foreach (var type in Enum.GetValues<BlockType>())
        {
            tile.SetType(type);
            foreach (var item in new[] { ItemType.None, ItemType.Horizontal, ItemType.Vertical, ItemType.Box })
            {
                tile.SetItem(item);
                Assert.Same(Match3Art.Tile(type, item), sprites[tile.SpriteIndex]);
            }
            // A colour bomb gives the same sprite under each colour, so its hidden colour never
            // shows.
            tile.SetItem(ItemType.Ultimate);
            Assert.Same(Match3Art.ColourBomb(), sprites[tile.SpriteIndex]);
        }
    }

    [Fact]
    public void Tiles_and_icons_are_square_and_fill_their_middle_with_clear_corners()
    {
        foreach (var sprite in Match3Art.BlockSprites().Concat(Match3Art.ObjectiveIcons()))
        {
            Assert.Equal(sprite.Texture.Width, sprite.Texture.Height);
            // The top-left pixel lies outside every shape, so tiles never show a square edge; the shape fills the middle.
            Assert.Equal(0, sprite.Texture.Pixels[3]);
            Assert.InRange(ArtChecks.Coverage(sprite), 0.2f, 0.9f);
        }
        Assert.Equal(6, Match3Art.ObjectiveIcons().Count);
    }

    [Fact]
    public void The_board_the_effects_and_the_stars_are_painted_and_the_long_ones_stretch_along_their_length()
    {
        foreach (var sprite in new[] { Match3Art.Board(), Match3Art.Slot(), Match3Art.BeamAcross(), Match3Art.BeamUp(),
                     Match3Art.SquareShock(), Match3Art.BombBurst(), Match3Art.Star() })
            Assert.True(ArtChecks.Coverage(sprite) > 0.05f, sprite.Key);
        Assert.True(Match3Art.Board().HasBorder);
        // With no border at top and bottom, a horizontal beam can keep fixed ends only at its left
        // and right; the vertical beam is the reverse.
        Assert.Equal((0, 0), (Match3Art.BeamAcross().Border.Top, Match3Art.BeamAcross().Border.Bottom));
        Assert.Equal((0, 0), (Match3Art.BeamUp().Border.Left, Match3Art.BeamUp().Border.Right));
    }

    [Fact]
    public void Every_text_of_the_game_is_written_in_all_six_languages() =>
        Assert.Empty(ShippedData.MissingTexts(Match3TextCodes.All));
}
