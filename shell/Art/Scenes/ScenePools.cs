namespace BrainGames.Shell.Art;

/// <summary>
/// The icons a composed picture draws its things from, and which of them belong together: a flower may stand
/// in for a flower, a car for a car, so that a changed picture still looks like a place that could be.
/// </summary>
public static class ScenePools
{
    public static readonly string[] FieldAnimals = ["animal/rabbit", "animal/fox", "animal/frog", "animal/ladybird", "animal/mouse", "animal/chick"];
    public static readonly string[] FarmAnimals = ["animal/cow", "animal/pig", "animal/sheep", "animal/chick", "animal/dog", "animal/cat"];
    public static readonly string[] Cars = ["vehicle/car", "vehicle/taxi", "vehicle/bus", "vehicle/truck", "vehicle/ambulance", "vehicle/scooter", "vehicle/bicycle"];
    public static readonly string[] Flowers = ["flower/daisy", "flower/tulip", "flower/sunflower", "flower/poppy", "flower/violet", "flower/lily"];
    public static readonly string[] BeachThings = ["nature/shell", "toy/ball", "household/bucket", "nature/star", "toy/rubber-duck"];
    public static readonly string[] ParkThings = ["toy/ball", "animal/dog", "animal/cat", "toy/teddy", "animal/rabbit"];
    public static readonly string[] Boats = ["vehicle/sailboat", "vehicle/ship"];
    public static readonly string[] Vegetables = ["vegetable/carrot", "vegetable/lettuce", "vegetable/corn"];
    public static readonly string[] StreetAnimals = ["animal/dog", "animal/cat"];
    public static readonly string[] SkyToys = ["toy/kite", "toy/balloon"];

    /// <summary>Things that look right side by side, so one may take another's place.</summary>
    private static readonly string[][] Kinds =
    [
        Flowers, Cars, Boats, Vegetables, SkyToys,
        ["animal/rabbit", "animal/fox", "animal/frog", "animal/mouse", "animal/chick", "animal/cow", "animal/pig", "animal/sheep", "animal/dog", "animal/cat"],
        ["nature/shell", "nature/star", "household/bucket", "toy/ball"],
        ["toy/ball", "toy/teddy"],
    ];

    /// <summary>The icons that may take <paramref name="icon"/>'s place; none for a thing of its own kind only.</summary>
    public static IReadOnlyList<string> KinOf(string icon) =>
        Kinds.Where(k => k.Contains(icon)).SelectMany(k => k).Where(k => k != icon).Distinct().ToList();

    /// <summary>Small things a picture of the theme may have standing on its ground.</summary>
    public static IReadOnlyList<string> GroundThings(SceneTheme theme) => theme switch
    {
        SceneTheme.Countryside => [.. Flowers, .. FieldAnimals.Where(a => a != "animal/ladybird")],
        SceneTheme.Park => [.. Flowers, .. ParkThings],
        SceneTheme.Farm => [.. FarmAnimals, .. Vegetables],
        SceneTheme.Beach => BeachThings,
        _ => StreetAnimals,
    };

    /// <summary>The flat grounds a thing may stand on, whole, in a picture.</summary>
    public static bool IsLand(SceneKind kind) => kind is SceneKind.Ground or SceneKind.Sand or SceneKind.Pavement;

    /// <summary>The flats nothing stands on: water and the road.</summary>
    public static bool IsNoStanding(SceneKind kind) => kind is SceneKind.Road or SceneKind.Sea or SceneKind.Pond;
}
