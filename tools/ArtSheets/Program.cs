/*
 * Writes the art gallery's sheets to the given folder at an optional scale and prints each path,
 * returning 2 for bad arguments before any sheet is written.
 */
using System.Globalization;
using BrainGames.Shell.Art;

// Usage: dotnet run --project tools/ArtSheets -- OUT_FOLDER [SCALE]
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: ArtSheets OUT_FOLDER [SCALE]");
    return 2;
}
var scale = 1f;
if (args.Length == 2 && !(float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out scale) && scale > 0))
{
    Console.Error.WriteLine($"SCALE must be a positive number, not '{args[1]}'.");
    return 2;
}
foreach (var path in ArtGallery.WriteSheets(args[0], scale))
    Console.WriteLine(path);
return 0;
