using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>Icons with a subtly different twin, for the odd-one-out games; the member names the difference.</summary>
public enum LookAlike
{
    AppleLeaf, PearStem, CherriesLeaf, StrawberrySeeds, WatermelonSeeds, OrangeLeaf, BananaFlipped, CarrotFlipped,
    TomatoCalyx, MushroomSpots, CatWhiskers, MouseWhiskers, CowSpots, LadybirdSpots, OwlBelly, PandaEars, PigNostrils,
    FrogCheeks, ChickTuft, BearNose, LionMouth, GoldfishFlipped, CarTailLight, TaxiSign, BusDoor, TrainSmoke,
    PlaneWindows, SailboatFlag, ShipStripe, RocketWindow, HelicopterFlipped, ScooterFlipped, ClockBells, UmbrellaTip,
    CupHeart, TeapotBand, LampTrim, KeyFlipped, KiteBows, RobotButtons, DiceCentrePip, DrumZigzag, DuckWing,
    DuckFlipped, PinwheelPin, BallBand, TShirtBadge, SockStripes, TieStripes, MittenStar, SunglassesBridge,
    SneakerLaces, BootFlipped, TreeApples, CactusFlower, RainbowBand, SunSmile, MountainSnow, DaisyCentre,
    TulipLeaf, ButterflyMarkings, GiftBow, ChefScarf, PoliceBadge,
}

/// <summary>The look-alike pairs: each twin is its original painted with one part left out, recoloured or mirrored.</summary>
public static class LookAlikes
{
    private static readonly TwinEdit Mirror = new(TwinChange.Mirror);

    private static readonly Dictionary<LookAlike, (string Original, TwinEdit Edit)> Pairs = new()
    {
        [LookAlike.AppleLeaf] = ("fruit/apple", Omit("leaf")),
        [LookAlike.PearStem] = ("fruit/pear", Omit("stem")),
        [LookAlike.CherriesLeaf] = ("fruit/cherries", Omit("leaf")),
        [LookAlike.StrawberrySeeds] = ("fruit/strawberry", Omit("seeds")),
        [LookAlike.WatermelonSeeds] = ("fruit/watermelon", Omit("seeds")),
        [LookAlike.OrangeLeaf] = ("fruit/orange", Recolour("leaf", Ink.Brown)),
        [LookAlike.BananaFlipped] = ("fruit/banana", Mirror),
        [LookAlike.CarrotFlipped] = ("vegetable/carrot", Mirror),
        [LookAlike.TomatoCalyx] = ("vegetable/tomato", Recolour("calyx", Ink.Yellow)),
        [LookAlike.MushroomSpots] = ("vegetable/mushroom", Recolour("spots", Ink.Yellow)),
        [LookAlike.CatWhiskers] = ("animal/cat", Omit("whiskers")),
        [LookAlike.MouseWhiskers] = ("animal/mouse", Omit("whiskers")),
        [LookAlike.CowSpots] = ("animal/cow", Omit("spots")),
        [LookAlike.LadybirdSpots] = ("animal/ladybird", Recolour("spots", Ink.Yellow)),
        [LookAlike.OwlBelly] = ("animal/owl", Omit("belly-marks")),
        [LookAlike.PandaEars] = ("animal/panda", Recolour("ears", Ink.White)),
        [LookAlike.PigNostrils] = ("animal/pig", Omit("nostrils")),
        [LookAlike.FrogCheeks] = ("animal/frog", Omit("cheeks")),
        [LookAlike.ChickTuft] = ("animal/chick", Omit("tuft")),
        [LookAlike.BearNose] = ("animal/bear", Recolour("nose", Ink.Pink)),
        [LookAlike.LionMouth] = ("animal/lion", Omit("mouth")),
        [LookAlike.GoldfishFlipped] = ("animal/goldfish", Mirror),
        [LookAlike.CarTailLight] = ("vehicle/car", Omit("tail-light")),
        [LookAlike.TaxiSign] = ("vehicle/taxi", Omit("sign")),
        [LookAlike.BusDoor] = ("vehicle/bus", Omit("door")),
        [LookAlike.TrainSmoke] = ("vehicle/train", Omit("smoke")),
        [LookAlike.PlaneWindows] = ("vehicle/plane", Omit("windows")),
        [LookAlike.SailboatFlag] = ("vehicle/sailboat", Recolour("flag", Ink.Green)),
        [LookAlike.ShipStripe] = ("vehicle/ship", Omit("stripe")),
        [LookAlike.RocketWindow] = ("vehicle/rocket", Recolour("window", Ink.Yellow)),
        [LookAlike.HelicopterFlipped] = ("vehicle/helicopter", Mirror),
        [LookAlike.ScooterFlipped] = ("vehicle/scooter", Mirror),
        [LookAlike.ClockBells] = ("household/clock", Omit("bells")),
        [LookAlike.UmbrellaTip] = ("household/umbrella", Omit("tip")),
        [LookAlike.CupHeart] = ("household/cup", Recolour("heart", Ink.Yellow)),
        [LookAlike.TeapotBand] = ("household/teapot", Omit("band")),
        [LookAlike.LampTrim] = ("household/lamp", Omit("trim")),
        [LookAlike.KeyFlipped] = ("household/key", Mirror),
        [LookAlike.KiteBows] = ("toy/kite", Omit("bows")),
        [LookAlike.RobotButtons] = ("toy/robot", Recolour("buttons", Ink.Green)),
        [LookAlike.DiceCentrePip] = ("toy/dice", Omit("centre-pip")),
        [LookAlike.DrumZigzag] = ("toy/drum", Omit("zigzag")),
        [LookAlike.DuckWing] = ("toy/rubber-duck", Omit("wing")),
        [LookAlike.DuckFlipped] = ("toy/rubber-duck", Mirror),
        [LookAlike.PinwheelPin] = ("toy/pinwheel", Recolour("pin", Ink.Red)),
        [LookAlike.BallBand] = ("toy/ball", Recolour("band-middle", Ink.Green)),
        [LookAlike.TShirtBadge] = ("clothes/t-shirt", Recolour("badge", Ink.Blue)),
        [LookAlike.SockStripes] = ("clothes/sock", Omit("stripes")),
        [LookAlike.TieStripes] = ("clothes/tie", Recolour("stripes", Ink.Red)),
        [LookAlike.MittenStar] = ("clothes/mitten", Omit("star")),
        [LookAlike.SunglassesBridge] = ("clothes/sunglasses", Recolour("bridge", Ink.Gold)),
        [LookAlike.SneakerLaces] = ("clothes/sneaker", Omit("laces")),
        [LookAlike.BootFlipped] = ("clothes/boot", Mirror),
        [LookAlike.TreeApples] = ("nature/tree", Omit("apples")),
        [LookAlike.CactusFlower] = ("nature/cactus", Recolour("flower", Ink.Yellow)),
        [LookAlike.RainbowBand] = ("nature/rainbow", Recolour("green-band", Ink.Pink)),
        [LookAlike.SunSmile] = ("nature/sun", Omit("mouth")),
        [LookAlike.MountainSnow] = ("nature/mountain", Omit("snow")),
        [LookAlike.DaisyCentre] = ("flower/daisy", Recolour("centre", Ink.Orange)),
        [LookAlike.TulipLeaf] = ("flower/tulip", Omit("second-leaf")),
        [LookAlike.ButterflyMarkings] = ("butterfly/azure", Recolour("markings", Ink.Yellow)),
        [LookAlike.GiftBow] = ("gift/red", Recolour("bow", Ink.Blue)),
        [LookAlike.ChefScarf] = ("profession/chef", Recolour("scarf", Ink.Blue)),
        [LookAlike.PoliceBadge] = ("profession/police-officer", Omit("chest-badge")),
    };

    internal static readonly IconSet Set = new("lookalike", typeof(LookAlike),
        Enum.GetValues<LookAlike>().Select(v => IconSet.Kebab(v.ToString())).ToArray(),
        Enum.GetValues<LookAlike>().Select(v => (IconPainting)((canvas, lighting, _) => PaintTwin(canvas, v, lighting))).ToArray());

    /// <summary>The key of the icon the twin departs from.</summary>
    public static string Original(LookAlike pair) => Pairs[pair].Original;

    public static TwinChange Change(LookAlike pair) => Pairs[pair].Edit.Change;

    public static (Sprite Original, Sprite Twin) Get(LookAlike pair) => (Icons.Get(Original(pair)), Icons.Get(pair));

    private static void PaintTwin(SKCanvas canvas, LookAlike pair, bool lighting)
    {
        var (original, edit) = Pairs[pair];
        if (edit.Change == TwinChange.Mirror)
        {
            canvas.Save();
            canvas.Scale(-1, 1, Icons.Pixels / 2f, 0);
            Icons.PaintInto(canvas, original, lighting, null);
            canvas.Restore();
        }
        else
            Icons.PaintInto(canvas, original, lighting, edit);
    }

    private static TwinEdit Omit(string tag) => new(TwinChange.Omit, tag);

    private static TwinEdit Recolour(string tag, SKColor color) => new(TwinChange.Recolour, tag, color);
}
