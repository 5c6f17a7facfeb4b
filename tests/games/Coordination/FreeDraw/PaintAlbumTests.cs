/*
 * Checks how paintings reach the disk: the file name and counter PaintAlbum.Save arrives at, and
 * which stores give an album at all. It works in a temporary folder that Dispose removes.
 */
using BrainGames.Games.Coordination.FreeDraw;
using SkiaSharp;

namespace BrainGames.Games.Tests.Coordination.FreeDraw;

public sealed class PaintAlbumTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("paint-album-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_painting_is_saved_as_a_png_under_a_name_of_the_albums_own_and_never_over_another()
    {
        var album = new PaintAlbum(folder);
        var when = new DateTime(2026, 3, 4, 5, 6, 7);
        var counter = 0;
        // Four by four pixels of four bytes, each at 255: opaque white.
        var rgba = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        Directory.CreateDirectory(album.Folder);
        // Takes number 0 for this very second beforehand. Save has to step over it to 1 and leave
        // the counter at 2, the next number to try.
        File.WriteAllText(Path.Combine(album.Folder, "PaintArt-20260304-050607-0.png"), "older");
        var path = album.Save(rgba, 4, 4, when, ref counter);
        Assert.Equal(Path.Combine(folder, "Album", "PaintArt-20260304-050607-1.png"), path);
        Assert.Equal(2, counter);
        Assert.Equal("older", File.ReadAllText(Path.Combine(album.Folder, "PaintArt-20260304-050607-0.png")));
        using var image = SKBitmap.Decode(path);
        Assert.Equal((4, 4), (image.Width, image.Height));
    }

    [Fact]
    public void Only_a_store_kept_in_a_folder_gives_an_album_there()
    {
        // A store held in memory has no folder, and null tells the game so.
        Assert.Null(PaintAlbum.OfStore(new MemoryStore()));
        Assert.Equal(Path.Combine(folder, "Album"), PaintAlbum.OfStore(new JsonFileStore(folder))!.Folder);
    }
}
