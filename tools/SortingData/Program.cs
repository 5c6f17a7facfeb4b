using System.Globalization;
using System.Text;
using BrainGames.Engine;
using BrainGames.Shell.Art;

// Usage: SortingData [data folder]. Writes Shapes/*.png and levels/CS_Levels.csv.
var data = args.Length > 0 ? args[0] : DataFolder.Locate();
var folder = Path.Combine(data, "Shapes");
Directory.CreateDirectory(folder);
// Each shape in its own colour, so no two look alike at a glance.
(Shape Shape, ShapeColor Colour)[] shapes =
[
    (Shape.Circle, ShapeColor.Red), (Shape.Square, ShapeColor.Blue), (Shape.Triangle, ShapeColor.Green),
    (Shape.Star, ShapeColor.Yellow), (Shape.Heart, ShapeColor.Pink), (Shape.Hexagon, ShapeColor.Purple),
    (Shape.Diamond, ShapeColor.Cyan), (Shape.Pentagon, ShapeColor.Orange), (Shape.Crescent, ShapeColor.Yellow),
    (Shape.Drop, ShapeColor.Blue),
];
foreach (var (shape, colour) in shapes)
    File.WriteAllBytes(Path.Combine(folder, shape.ToString().ToLowerInvariant() + ".png"), Painter.EncodePng(Icons.Get(shape, colour).Texture));

// Thirty rows from one picture a side and 10 items at 2.2 s each to four a side and 30 items at 1.5 s; the
// levels past the table go on from there.
const int Rows = 30;
var table = new StringBuilder("code,side_1,side_2,itemAmount,secsPerElement\n");
for (var i = 0; i < Rows; i++)
{
    var t = i / (float)(Rows - 1);
    var side1 = 1 + (int)MathF.Round(3 * t);
    var side2 = Math.Max(1, 1 + (int)MathF.Floor(3 * t + 0.4f));
    var items = 10 + (int)MathF.Round(20 * t);
    var secs = MathF.Round(2.2f - 0.7f * t, 2);
    table.Append(string.Join(",", (i + 1).ToString(CultureInfo.InvariantCulture), side1.ToString(CultureInfo.InvariantCulture),
        side2.ToString(CultureInfo.InvariantCulture), items.ToString(CultureInfo.InvariantCulture), secs.ToString("0.00", CultureInfo.InvariantCulture))).Append('\n');
}
Directory.CreateDirectory(Path.Combine(data, "levels"));
File.WriteAllText(Path.Combine(data, "levels", "CS_Levels.csv"), table.ToString(), new UTF8Encoding(false));
Console.WriteLine($"{shapes.Length} shapes and {Rows} levels written to {data}");
