using BrainGames.Games.Coordination.Mosaic;

// Usage: MosaicPictures [output path]. Composes candidate pictures, keeps the ones whose tiles stand apart by eye,
// and writes one a level, the contrast never rising from row to row.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "Mosaic", "MosaicPictures.csv");

var pictures = MosaicPictureMaker.Choose();
for (var i = 0; i < pictures.Count; i++)
    Console.WriteLine($"{i + 1,3}  {pictures[i].Theme,-12} seed {pictures[i].Seed,4}  contrast {pictures[i].Contrast,5:0.0}");
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, MosaicPictureList.Format(pictures));
Console.WriteLine($"{pictures.Count} pictures written to {output}.");
return 0;
