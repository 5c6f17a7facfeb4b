/*
 * Pairs ordinary icons with near-identical twins: a table gives each enum value the key of an
 * existing icon and a single edit. When a twin is painted, the delegate in the icon set calls
 * PaintTwin, which looks up the row and has Icons.PaintInto paint the original again, either under
 * a flipped canvas or with the edit passed along. Omit and recolour edits find their target by
 * part tag, the string a painter such as NatureIcons.Tree gives to a piece of its drawing. The
 * tags here and in the painters must therefore stay in step.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Icons with a subtly different twin, for the odd-one-out games; the member names the difference.</summary>
public enum LookAlike
{
    /// <summary>
    /// Each name is turned into kebab case for the icon's name in the set, so renaming a member
    /// also changes that name. A new member needs a row in Pairs, or looking it up throws
    /// KeyNotFoundException.
    /// </summary>
    AppleLeaf, PearFlipped, CherriesLeaf, StrawberryCalyx, WatermelonRind, OrangeFlipped, BananaFlipped, CarrotFlipped,
    TomatoCalyx, MushroomSpots, CatEars, MouseEars, CowSpots, LadybirdSpots, RabbitEars, PandaEars, PigEars,
    FrogEyes, SheepEars, BearEars, LionEars, GoldfishFlipped, CarWindows, TaxiChecks, BusDoor, TrainChimney,
    PlaneWing, SailboatMast, ShipStripe, RocketWindow, HelicopterFlipped, ScooterFlipped, ClockBells, UmbrellaPanel,
    CupHeart, TeapotBand, LampTrim, KeyFlipped, KiteFlipped, RobotArms, DicePips, DrumZigzag, DuckWing,
    DuckFlipped, PinwheelFlipped, BallBand, TShirtBadge, SockStripes, TieStripes, MittenThumb, MonkeyEars,
    SneakerStripe, BootFlipped, TreeTrunk, CactusFlipped, RainbowBand, BucketBand, MountainSnow, DaisyCentre,
    TulipFlipped, ButterflyMarkings, GiftBow, PenguinFlippers, PolicePeak,
}

/// <summary>The look-alike pairs: each twin is its original painted with one part left out, recoloured or mirrored.</summary>
public static class LookAlikes
{
    /// <summary>
    /// One edit value shared by the flipped pairs, since a flip needs neither tag nor colour. It
    /// must stay above Pairs: static fields are initialised from top to bottom, and the table
    /// copies this value while it is being built.
    /// </summary>
    private static readonly TwinEdit Mirror = new(TwinChange.Mirror);

    /// <summary>
    /// The tag must be one the original's painter really uses: "trunk" is the tag in
    /// NatureIcons.Tree, and "green-band" is given to a single stripe of the rainbow. A recolour
    /// also has to differ from the part's own colour, or the two icons would look the same. One
    /// original may serve several pairs, as "toy/rubber-duck" does, so a key does not identify a
    /// pair.
    /// </summary>
    private static readonly Dictionary<LookAlike, (string Original, TwinEdit Edit)> Pairs = new()
    {
        [LookAlike.AppleLeaf] = ("fruit/apple", Omit("leaf")),
        [LookAlike.PearFlipped] = ("fruit/pear", Mirror),
        [LookAlike.CherriesLeaf] = ("fruit/cherries", Omit("leaf")),
        [LookAlike.StrawberryCalyx] = ("fruit/strawberry", Recolour("calyx", Ink.Yellow)),
        [LookAlike.WatermelonRind] = ("fruit/watermelon", Recolour("rind", Ink.Yellow)),
        [LookAlike.OrangeFlipped] = ("fruit/orange", Mirror),
        [LookAlike.BananaFlipped] = ("fruit/banana", Mirror),
        [LookAlike.CarrotFlipped] = ("vegetable/carrot", Mirror),
        [LookAlike.TomatoCalyx] = ("vegetable/tomato", Recolour("calyx", Ink.Yellow)),
        [LookAlike.MushroomSpots] = ("vegetable/mushroom", Recolour("spots", Ink.Yellow)),
        [LookAlike.CatEars] = ("animal/cat", Recolour("ears", Ink.Pink)),
        [LookAlike.MouseEars] = ("animal/mouse", Omit("inner-ears")),
        [LookAlike.CowSpots] = ("animal/cow", Omit("spots")),
        [LookAlike.LadybirdSpots] = ("animal/ladybird", Recolour("spots", Ink.Yellow)),
        [LookAlike.RabbitEars] = ("animal/rabbit", Recolour("inner-ears", Ink.Blue)),
        [LookAlike.PandaEars] = ("animal/panda", Recolour("ears", Ink.White)),
        [LookAlike.PigEars] = ("animal/pig", Recolour("ears", Ink.White)),
        [LookAlike.FrogEyes] = ("animal/frog", Recolour("eye-whites", Ink.Yellow)),
        [LookAlike.SheepEars] = ("animal/sheep", Omit("ears")),
        [LookAlike.BearEars] = ("animal/bear", Recolour("ears", Ink.Yellow)),
        [LookAlike.LionEars] = ("animal/lion", Recolour("ears", Ink.Blue)),
        [LookAlike.GoldfishFlipped] = ("animal/goldfish", Mirror),
        [LookAlike.CarWindows] = ("vehicle/car", Omit("windows")),
        [LookAlike.TaxiChecks] = ("vehicle/taxi", Omit("checks")),
        [LookAlike.BusDoor] = ("vehicle/bus", Omit("door")),
        [LookAlike.TrainChimney] = ("vehicle/train", Recolour("chimney", Ink.Blue)),
        [LookAlike.PlaneWing] = ("vehicle/plane", Recolour("wing", Ink.Yellow)),
        [LookAlike.SailboatMast] = ("vehicle/sailboat", Recolour("mast", Ink.White)),
        [LookAlike.ShipStripe] = ("vehicle/ship", Omit("stripe")),
        [LookAlike.RocketWindow] = ("vehicle/rocket", Recolour("window", Ink.Yellow)),
        [LookAlike.HelicopterFlipped] = ("vehicle/helicopter", Mirror),
        [LookAlike.ScooterFlipped] = ("vehicle/scooter", Mirror),
        [LookAlike.ClockBells] = ("household/clock", Omit("bells")),
        [LookAlike.UmbrellaPanel] = ("household/umbrella", Recolour("panel", Ink.Yellow)),
        [LookAlike.CupHeart] = ("household/cup", Recolour("heart", Ink.Yellow)),
        [LookAlike.TeapotBand] = ("household/teapot", Omit("band")),
        [LookAlike.LampTrim] = ("household/lamp", Recolour("trim", Ink.Blue)),
        [LookAlike.KeyFlipped] = ("household/key", Mirror),
        [LookAlike.KiteFlipped] = ("toy/kite", Mirror),
        [LookAlike.RobotArms] = ("toy/robot", Recolour("arms", Ink.Yellow)),
        [LookAlike.DicePips] = ("toy/dice", Recolour("pips", Ink.Blue)),
        [LookAlike.DrumZigzag] = ("toy/drum", Omit("zigzag")),
        [LookAlike.DuckWing] = ("toy/rubber-duck", Recolour("wing", Ink.White)),
        [LookAlike.DuckFlipped] = ("toy/rubber-duck", Mirror),
        [LookAlike.PinwheelFlipped] = ("toy/pinwheel", Mirror),
        [LookAlike.BallBand] = ("toy/ball", Recolour("band-middle", Ink.Green)),
        [LookAlike.TShirtBadge] = ("clothes/t-shirt", Recolour("badge", Ink.Blue)),
        [LookAlike.SockStripes] = ("clothes/sock", Omit("stripes")),
        [LookAlike.TieStripes] = ("clothes/tie", Recolour("stripes", Ink.Red)),
        [LookAlike.MittenThumb] = ("clothes/mitten", Recolour("thumb", Ink.Blue)),
        [LookAlike.MonkeyEars] = ("animal/monkey", Recolour("ears", Ink.Yellow)),
        [LookAlike.SneakerStripe] = ("clothes/sneaker", Recolour("stripe", Ink.Blue)),
        [LookAlike.BootFlipped] = ("clothes/boot", Mirror),
        [LookAlike.TreeTrunk] = ("nature/tree", Recolour("trunk", Ink.White)),
        [LookAlike.CactusFlipped] = ("nature/cactus", Mirror),
        [LookAlike.RainbowBand] = ("nature/rainbow", Recolour("green-band", Ink.Pink)),
        [LookAlike.BucketBand] = ("household/bucket", Recolour("band", Ink.Red)),
        [LookAlike.MountainSnow] = ("nature/mountain", Omit("snow")),
        [LookAlike.DaisyCentre] = ("flower/daisy", Recolour("centre", Ink.Red)),
        [LookAlike.TulipFlipped] = ("flower/tulip", Mirror),
        [LookAlike.ButterflyMarkings] = ("butterfly/azure", Recolour("markings", Ink.Yellow)),
        [LookAlike.GiftBow] = ("gift/red", Recolour("bow", Ink.Blue)),
        [LookAlike.PenguinFlippers] = ("animal/penguin", Recolour("flippers", Ink.Blue)),
        [LookAlike.PolicePeak] = ("profession/police-officer", Recolour("peak", Ink.Yellow)),
    };

    /// <summary>
    /// Names and paintings are parallel arrays. Both come from Enum.GetValues in the same order, so
    /// the same index means the same member in each. The third delegate argument, an edit, is
    /// ignored because the twin's own edit comes from Pairs. The table is read when a painting
    /// runs, not while this field is being set.
    /// </summary>
    internal static readonly IconSet Set = new("lookalike", typeof(LookAlike),
        Enum.GetValues<LookAlike>().Select(v => IconSet.Kebab(v.ToString())).ToArray(),
        Enum.GetValues<LookAlike>().Select(v => (IconPainting)((canvas, lighting, _) => PaintTwin(canvas, v, lighting))).ToArray());

    /// <summary>The key of the icon the twin departs from.</summary>
    public static string Original(LookAlike pair) => Pairs[pair].Original;

    /// <summary>
    /// Read from the same row that PaintTwin uses, so the kind reported here is the one painted. A
    /// value without a row throws KeyNotFoundException.
    /// </summary>
    public static TwinChange Change(LookAlike pair) => Pairs[pair].Edit.Change;

    /// <summary>
    /// The ordinary icon is fetched by its string key and the twin by its enum value. The tuple
    /// order, original first, is what callers rely on to tell them apart.
    /// </summary>
    public static (Sprite Original, Sprite Twin) Get(LookAlike pair) => (Icons.Get(Original(pair)), Icons.Get(pair));

    /// <summary>
    /// A flip affects the whole picture, so it is done on the canvas around the painting. Omit and
    /// recolour affect one tagged part, so they have to travel into the painting as an edit.
    /// </summary>
    private static void PaintTwin(SKCanvas canvas, LookAlike pair, bool lighting)
    {
        var (original, edit) = Pairs[pair];
        if (edit.Change == TwinChange.Mirror)
        {
            // Save and Restore bracket the flip so that it does not carry over to whatever is
            // drawn on this canvas next.
            canvas.Save();
            // Scales x by -1 about the vertical centre line, so a point at x lands at Icons.Pixels
            // - x and y is unchanged. Without the pivot the picture would land at negative x, off
            // the canvas. The 2f keeps the centre exact for an odd width.
            canvas.Scale(-1, 1, Icons.Pixels / 2f, 0);
            // The edit is null because the original is painted whole; the canvas already does the
            // flipping.
            Icons.PaintInto(canvas, original, lighting, null);
            canvas.Restore();
        }
        else
            Icons.PaintInto(canvas, original, lighting, edit);
    }

    /// <summary>
    /// Carries a tag but no colour, as the part is left out.
    /// </summary>
    private static TwinEdit Omit(string tag) => new(TwinChange.Omit, tag);

    /// <summary>
    /// Needs both the tag and the replacement colour, which PaintTwin passes on with the rest of
    /// the edit.
    /// </summary>
    private static TwinEdit Recolour(string tag, SKColor color) => new(TwinChange.Recolour, tag, color);
}
