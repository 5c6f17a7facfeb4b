using System.Globalization;
using SkiaSharp;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// Keeps finished paintings as PNG files in the "Album" folder of the app's data folder. The name is always made
/// here, from the time and a counter, so nothing from outside chooses where a file goes.
/// </summary>
public sealed class PaintAlbum(string dataFolder)
{
    public const string FolderName = "Album";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>The album of the running app, or null when progress is kept only in memory (no folder to write to).</summary>
    public static PaintAlbum? OfStore(IKeyValueStore store) =>
        store is JsonFileStore file && Path.GetDirectoryName(file.FilePath) is { Length: > 0 } folder ? new PaintAlbum(folder) : null;

    public static string FileName(DateTime when, int counter) =>
        string.Create(CultureInfo.InvariantCulture, $"PaintArt-{when:yyyyMMdd-HHmmss}-{counter}.png");

    /// <summary>Writes the picture under the first free name from <paramref name="counter"/> on; the path written.</summary>
    public string Save(byte[] rgba, int width, int height, DateTime when, ref int counter)
    {
        Directory.CreateDirectory(Folder);
        string path;
        while (File.Exists(path = Path.Combine(Folder, FileName(when, counter))))
            counter++;
        counter++;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return path;
    }
}
