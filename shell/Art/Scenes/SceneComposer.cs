/*
 * Lays out a picture as a list of elements with bounds, colours and a paint order; nothing is
 * drawn here. Compose settles the theme and the horizon, then one theme method fills the shared
 * list: sky first, then hills or flat bands, then the standing props. Add stores an element
 * unconditionally, while TryPlace first tests it against what is already listed, so the order of
 * calls decides what finds room. One generator feeds the whole layout, so adding, removing or
 * reordering a single draw changes what follows it for a given seed.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Art;

/// <summary>
/// Builds rich seeded pictures (the spot-the-difference and jigsaw pictures): the same seed and size always
/// give the same description, and so the same pixels.
/// </summary>
public sealed class SceneComposer
{
    /// <summary>
    /// Paint order bands, spaced so that small offsets stay inside a band. Props add the y of their
    /// foot to PropZ, which sorts them by depth above the flat bands. FlatZ is also the threshold
    /// from which TryPlace treats an element as an obstacle, so moving a kind across it changes the
    /// layout as well as the painting.
    /// </summary>
    private const int SkyZ = 0, BackZ = 10, GroundZ = 20, FlatZ = 30, PropZ = 100;

    /// <summary>
    /// Colours are picked from these arrays by index, so reordering or resizing one changes the
    /// pictures of existing seeds.
    /// </summary>
    private static readonly Color[] Walls = Hex("#FFE3B3", "#F9C6C9", "#CDE7F7", "#FFF4D6", "#D8EFC9", "#E9DAF7");
    private static readonly Color[] Roofs = Hex("#E8474C", "#3E8EE6", "#8E5BE8", "#F7931E", "#1FADB0", "#9C5B32");
    private static readonly Color[] Clothes = Hex("#E8474C", "#3E8EE6", "#FFCF3A", "#5CB84E", "#8E5BE8", "#F48FB9", "#F7931E", "#1FADB0");
    private static readonly Color[] Trousers = Hex("#334C8C", "#4A505E", "#9C5B32", "#2E2A3A", "#1FADB0");
    private static readonly Color[] Foliage = Hex("#5CB84E", "#3FA34D", "#7CC44C", "#2C7A46");
    private static readonly Color[] Umbrellas = Hex("#E8474C", "#3E8EE6", "#FFCF3A", "#F48FB9", "#5CB84E");

    private readonly Rng rng;
    private readonly int width, height;
    /// <summary>
    /// The unit is the number of pixels per design unit, and the horizon is a y in pixels, not the
    /// fraction the constructor receives.
    /// </summary>
    private readonly float unit, horizon;
    private readonly List<SceneElement> elements = [];

    private SceneComposer(int seed, int width, int height, float horizon)
    {
        rng = new Rng(seed);
        this.width = width;
        this.height = height;
        // Design sizes suit a picture 1024 wide, and the height caps the scale of wide ones: 1024
        // x 768 gives min(1024, 1075.2) / 1024 = 1, while 2000 x 500 gives 700 / 1024, about 0.68.
        unit = Math.Min(width, height * 1.4f) / 1024f;
        this.horizon = height * horizon;
    }

    /// <summary>Composes a picture; without a theme the seed picks one.</summary>
    public static ScenePicture Compose(int seed, int width, int height, SceneTheme? theme = null)
    {
        if (width < 64 || height < 64)
            throw new ArgumentOutOfRangeException(nameof(width), "A composed picture needs at least 64 x 64 pixels.");
        // The theme comes from a generator of its own, so the layout draws start at the same point
        // either way: asking for the theme a seed would pick gives the same picture as leaving it
        // out.
        var chosen = theme ?? (SceneTheme)new Rng(seed ^ 0x5CE1E).NextInt(0, Enum.GetValues<SceneTheme>().Length);
        var horizon = chosen switch { SceneTheme.TownStreet => 0.5f, SceneTheme.Beach => 0.42f, _ => 0.46f };
        var c = new SceneComposer(seed, width, height, horizon);
        switch (chosen)
        {
            case SceneTheme.Countryside: c.Countryside(); break;
            case SceneTheme.TownStreet: c.TownStreet(); break;
            case SceneTheme.Beach: c.Beach(); break;
            case SceneTheme.Park: c.Park(); break;
            case SceneTheme.Farm: c.Farm(); break;
        }
        // The list is in the order of adding, not of Z: the park's kite is added last yet has a Z
        // of 4.
        return new ScenePicture(width, height, chosen, c.elements);
    }

    /// <summary>
    /// Large props go first, since each placed one takes room from those after it. The counts are
    /// upper limits, because TryPlace may drop a prop.
    /// </summary>
    private void Countryside()
    {
        SkyWithWeather(Hex("#7CC6F2", "#D4EEFB"));
        Hills(Hex("#8CCB6A", "#6DB85A"));
        Flat(SceneKind.Ground, 0, horizon, width, height - horizon, Hex("#8FD26E", "#5CAE4A"));
        Props(rng.NextInt(1, 3), 0.05f, 0.25f, 300, 260, SceneKind.House, () => (Pick(Walls), Pick(Roofs)));
        Props(rng.NextInt(2, 5), 0f, 0.6f, 170, 230, () => rng.NextInt(0, 2) == 0 ? SceneKind.Tree : SceneKind.PineTree, () => (Pick(Foliage), Color.FromHex("#9C5B32")));
        Props(1, 0.15f, 0.35f, rng.Range(380, 520), 90, SceneKind.Fence, () => (Color.FromHex("#C98645"), Color.White));
        Props(rng.NextInt(2, 4), 0.2f, 1f, 110, 110, SceneKind.Bush, () => (Pick(Foliage), Color.White));
        People(rng.NextInt(1, 3));
        Icons(rng.NextInt(2, 4), 0.3f, 1f, 110, ScenePools.FieldAnimals);
        Icons(rng.NextInt(3, 6), 0.4f, 1f, 80, ScenePools.Flowers);
    }

    private void TownStreet()
    {
        SkyWithWeather(Hex("#8FD0F5", "#E3F4FC"));
        // With a height of 768 the horizon is at 384, so the road starts at about 545 and the near
        // pavement at about 706.
        var roadTop = horizon + (height - horizon) * 0.42f;
        Flat(SceneKind.Pavement, 0, horizon, width, roadTop - horizon, Hex("#D9D4E4", "#C4BED2"));
        Flat(SceneKind.Road, 0, roadTop, width, (height - roadTop) * 0.72f, [Color.FromHex("#6B6785"), Color.White]);
        Flat(SceneKind.Pavement, 0, roadTop + (height - roadTop) * 0.72f, width, (height - roadTop) * 0.28f + 1, Hex("#D9D4E4", "#C4BED2"));
        // Houses and shops stand in a row along the back of the pavement.
        var x = rng.Range(-40, 20) * unit;
        // The row may start up to 40 units left of the picture and its last building may run past
        // the right edge, so both ends can look cut off rather than fitted.
        while (x < width - 60 * unit)
        {
            var w = rng.Range(200, 290) * unit;
            var h = rng.Range(260, 360) * unit;
            var kind = rng.NextInt(0, 3) == 0 ? SceneKind.Shop : SceneKind.House;
            // A Z of 12 is below FlatZ, so lamps, trees and people may stand in front of the
            // buildings without counting as crowded. The foot reaches 2 pixels below the horizon,
            // where the pavement covers it.
            Add(kind, x, horizon - h + 2, w, h, Pick(Walls), Pick(Roofs), BackZ + 2);
            x += w + rng.Range(10, 40) * unit;
        }
        Props(rng.NextInt(1, 3), 0.12f, 0.3f, 44, 220, SceneKind.LampPost, () => (Color.FromHex("#4A505E"), Color.FromHex("#FFE45C")));
        Props(rng.NextInt(1, 3), 0.1f, 0.3f, 150, 210, SceneKind.Tree, () => (Pick(Foliage), Color.FromHex("#9C5B32")));
        // Depths up to 0.4 keep the feet on the far pavement: at 1024 x 768 they reach about y
        // 533, and the road begins at 545.
        People(rng.NextInt(2, 4), 0.15f, 0.4f);
        var laneY = roadTop + (height - roadTop) * 0.42f;
        foreach (var _ in Enumerable.Range(0, rng.NextInt(2, 4)))
        {
            var size = rng.Range(170, 230) * unit;
            // Cars share one lane line, with 78% of the icon above it, so only the sideways
            // retries of TryPlace can separate them.
            TryPlace(SceneKind.Icon, rng.Range(0, width - size), laneY - size * 0.78f, size, size, Color.White, Color.White, Pick(ScenePools.Cars));
        }
        Props(rng.NextInt(0, 2), 0.97f, 1f, 90, 90, SceneKind.Icon, () => (Color.White, Color.White), ScenePools.StreetAnimals);
    }

    private void Beach()
    {
        SkyWithWeather(Hex("#6CC0F0", "#CFEFFC"));
        var sandTop = horizon + (height - horizon) * 0.34f;
        Flat(SceneKind.Sea, 0, horizon, width, sandTop - horizon, Hex("#3EA6D9", "#7FD0EA"));
        Flat(SceneKind.Sand, 0, sandTop, width, height - sandTop, Hex("#F8E2A8", "#EEC987"));
        foreach (var _ in Enumerable.Range(0, rng.NextInt(1, 3)))
        {
            var size = rng.Range(140, 200) * unit;
            // The drawn line lies within the sea and a fifth of the boat hangs below it. The boat
            // gets a prop's Z, so things placed later on the sand avoid it too.
            TryPlace(SceneKind.Icon, rng.Range(0, width - size), horizon + rng.Range(0.35f, 0.85f) * (sandTop - horizon) - size * 0.8f, size, size, Color.White, Color.White, Pick(ScenePools.Boats), rng.NextInt(0, 2) == 0);
        }
        SandProps(sandTop);
    }

    private void SandProps(float sandTop)
    {
        var saved = horizonOverride;
        // Props measures depth from this line while it is set, so depth 0 means the top of the
        // sand instead of the far edge of the sea. It has to be put back afterwards, as it is
        // shared state.
        horizonOverride = sandTop;
        Props(rng.NextInt(1, 3), 0f, 0.5f, 220, 240, SceneKind.BeachUmbrella, () => (Pick(Umbrellas), Color.White));
        Props(rng.NextInt(0, 2), 0f, 0.3f, 200, 260, SceneKind.Icon, () => (Color.White, Color.White), ["nature/palm-tree"]);
        People(rng.NextInt(1, 3), 0.2f, 0.8f);
        Icons(rng.NextInt(3, 5), 0.3f, 1f, 90, ScenePools.BeachThings);
        horizonOverride = saved;
    }

    private void Park()
    {
        SkyWithWeather(Hex("#86CBF4", "#DDF2FC"));
        Hills(Hex("#7FC46A", "#9BD47E"));
        Flat(SceneKind.Ground, 0, horizon, width, height - horizon, Hex("#9AD67A", "#66B552"));
        var pondW = rng.Range(300, 420) * unit;
        TryPlace(SceneKind.Pond, rng.Range(0, width - pondW), horizon + rng.Range(0.15f, 0.4f) * (height - horizon), pondW, pondW * 0.32f, Color.FromHex("#5DB8E8"), Color.White, null, false, FlatZ);
        // TryPlace may add nothing, so the last element is checked before the duck is positioned
        // from its bounds.
        if (elements[^1].Kind == SceneKind.Pond)
        {
            var pond = elements[^1].Bounds;
            var duck = pond.Height * 0.8f;
            // Added directly, because a duck lying mostly within the pond would fail the crowding
            // test. Its Z puts it just above the pond and below the props.
            Add(SceneKind.Icon, pond.XMin + pond.Width * rng.Range(0.2f, 0.6f), pond.YMin + pond.Height * 0.05f, duck, duck, Color.White, Color.White, FlatZ + 1, "toy/rubber-duck", rng.NextInt(0, 2) == 0);
        }
        Props(rng.NextInt(2, 4), 0f, 0.5f, 180, 240, SceneKind.Tree, () => (Pick(Foliage), Color.FromHex("#9C5B32")));
        Props(1, 0.2f, 0.7f, 200, 100, SceneKind.Bench, () => (Color.FromHex("#C98645"), Color.White));
        Props(rng.NextInt(0, 2), 0.1f, 0.5f, 44, 220, SceneKind.LampPost, () => (Color.FromHex("#4A505E"), Color.FromHex("#FFE45C")));
        People(rng.NextInt(1, 3));
        Icons(rng.NextInt(1, 3), 0.4f, 1f, 100, ScenePools.ParkThings);
        Icons(rng.NextInt(2, 5), 0.4f, 1f, 76, ScenePools.Flowers);
        var kite = rng.Range(110, 150) * unit;
        // Only the first two entries of SkyToys can be chosen here. The low Z paints the kite
        // behind hills and trees, but its position is still tested against the props.
        TryPlace(SceneKind.Icon, rng.Range(0, width - kite), horizon * rng.Range(0.2f, 0.5f), kite, kite, Color.White, Color.White, ScenePools.SkyToys[rng.NextInt(0, 2)], false, SkyZ + 4);
    }

    private void Farm()
    {
        SkyWithWeather(Hex("#7CC6F2", "#E6F6FD"));
        Hills(Hex("#A5D46E", "#8CC65E"));
        Flat(SceneKind.Ground, 0, horizon, width, height - horizon, Hex("#B6DC78", "#86BE56"));
        Props(1, 0.04f, 0.2f, 320, 300, SceneKind.Barn, () => (Color.FromHex("#D8484C"), Color.White));
        Props(rng.NextInt(0, 2), 0.04f, 0.3f, 300, 240, SceneKind.House, () => (Pick(Walls), Pick(Roofs)));
        // The base width is drawn once per call, so two fences share it and differ in size only
        // through their depth.
        Props(rng.NextInt(1, 3), 0.15f, 0.4f, rng.Range(340, 480), 90, SceneKind.Fence, () => (Color.FromHex("#E6B87C"), Color.White));
        Props(rng.NextInt(1, 3), 0f, 0.5f, 170, 230, SceneKind.Tree, () => (Pick(Foliage), Color.FromHex("#9C5B32")));
        Props(rng.NextInt(0, 2), 0.3f, 0.8f, 200, 200, SceneKind.Icon, () => (Color.White, Color.White), ["vehicle/tractor"]);
        People(1);
        Icons(rng.NextInt(3, 5), 0.25f, 1f, 120, ScenePools.FarmAnimals);
        Icons(rng.NextInt(1, 3), 0.5f, 1f, 70, ScenePools.Vegetables);
    }

    /// <summary>
    /// Themes call this first, while no element has reached FlatZ, so the clouds and birds take
    /// their first position and may overlap each other or the sun.
    /// </summary>
    private void SkyWithWeather(Color[] sky)
    {
        Flat(SceneKind.Sky, 0, 0, width, horizon + 2, sky, SkyZ);
        var sun = rng.Range(130, 180) * unit;
        Add(SceneKind.Sun, rng.Range(0.05f, 0.85f) * (width - sun), rng.Range(0.02f, 0.18f) * horizon, sun, sun, Color.FromHex("#FFD23F"), Color.FromHex("#FFF1B0"), SkyZ + 1);
        foreach (var _ in Enumerable.Range(0, rng.NextInt(2, 5)))
        {
            var w = rng.Range(160, 260) * unit;
            TryPlace(SceneKind.Cloud, rng.Range(-0.05f, 0.95f) * width, rng.Range(0.05f, 0.55f) * horizon, w, w * 0.5f, Color.White, Color.White, null, false, SkyZ + 2);
        }
        // Two seeds in three, roughly, get birds.
        if (rng.NextInt(0, 3) > 0)
        {
            var w = rng.Range(110, 160) * unit;
            TryPlace(SceneKind.Birds, rng.Range(0, width - w), rng.Range(0.1f, 0.5f) * horizon, w, w * 0.4f, Color.FromHex("#4A505E"), Color.White, null, false, SkyZ + 3);
        }
    }

    private void Hills(Color[] greens)
    {
        var count = rng.NextInt(2, 4);
        for (var i = 0; i < count; i++)
        {
            var w = rng.Range(0.5f, 0.9f) * width;
            var h = rng.Range(0.18f, 0.34f) * horizon;
            // Later hills paint over earlier ones, and a third reuses the first colour. The base
            // ends 4 pixels below the horizon, so the ground hides it and no sky shows through the
            // join.
            Add(SceneKind.Hill, rng.Range(-0.2f, 0.8f) * width, horizon - h + 2, w, h + 2, greens[i % greens.Length], Color.White, BackZ + i);
        }
    }

    private void People(int count, float near = 0.25f, float far = 1f) =>
        Props(count, near, far, 90, 190, SceneKind.Person, () => (Pick(Clothes), Pick(Trousers)));

    private void Icons(int count, float near, float far, float size, string[] keys) =>
        Props(count, near, far, size, size, SceneKind.Icon, () => (Color.White, Color.White), keys);

    /// <summary>
    /// Null means that props stand on the ground from the real horizon down.
    /// </summary>
    private float? horizonOverride;

    /// <summary>
    /// Places props standing on the ground between two depths (0 at the horizon, 1 at the bottom), bigger when
    /// nearer; nearer props paint over farther ones.
    /// </summary>
    private void Props(int count, float near, float far, float w, float h, SceneKind kind, Func<(Color, Color)> colors, string[]? keys = null) =>
        Props(count, near, far, w, h, () => kind, colors, keys);

    private void Props(int count, float near, float far, float w, float h, Func<SceneKind> kind, Func<(Color, Color)> colors, string[]? keys = null)
    {
        var top = horizonOverride ?? horizon;
        for (var i = 0; i < count; i++)
        {
            // Draws run in a fixed order per prop: depth, colours, icon key, kind, x, flip.
            // Swapping any two changes the pictures of existing seeds.
            var depth = rng.Range(near, far);
            var scale = (0.6f + 0.6f * depth) * unit;
            var pw = w * scale;
            var ph = h * scale;
            // The foot moves down with depth. At 1024 x 768 with the horizon at 353, a prop 240
            // high at depth 0.5 has scale 0.9 and height 216, so its foot is at 353 + 191 + 11 =
            // 555 and its Z is about 655.
            var baseY = top + depth * (height - top) * 0.92f + ph * 0.05f;
            var (c1, c2) = colors();
            var key = keys is null ? null : keys[rng.NextInt(0, keys.Length)];
            // The foot is held at the bottom edge so that near props are not cut off, while Z
            // keeps the unclamped value.
            TryPlace(kind(), rng.Range(0, Math.Max(1, width - pw)), Math.Min(baseY, height) - ph, pw, ph, c1, c2, key, rng.NextInt(0, 2) == 0, PropZ + (int)baseY);
        }
    }

    /// <summary>Adds the element where it does not hide much of an earlier prop, moving it a few times if needed.</summary>
    private void TryPlace(SceneKind kind, float x, float y, float w, float h, Color c1, Color c2, string? icon,
        bool flipped = false, int z = -1)
    {
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var r = new Rect(x, y, w, h);
            // Sky, hills, ground bands and the street's buildings are below FlatZ and so never
            // block a place.
            if (!elements.Any(e => e.Z >= FlatZ && e.Kind != SceneKind.Ground && Crowds(e.Bounds, r)))
            {
                // A negative z asks for one derived from the foot, which matches how Props sorts.
                Add(kind, x, y, w, h, c1, c2, z < 0 ? PropZ + (int)(y + h) : z, icon, flipped);
                return;
            }
            // Only x is redrawn, so depth and size hold. After twelve failures the element is
            // silently left out, and the draws used here still shift everything later.
            x = rng.Range(0, Math.Max(1, width - w));
        }
    }

    private static bool Crowds(Rect a, Rect b)
    {
        var ix = Math.Min(a.XMax, b.XMax) - Math.Max(a.XMin, b.XMin);
        var iy = Math.Min(a.YMax, b.YMax) - Math.Max(a.YMin, b.YMin);
        if (ix <= 0 || iy <= 0)
            return false;
        var smaller = Math.Min(a.Width * a.Height, b.Width * b.Height);
        // Measuring against the smaller area protects small things from being covered by large
        // ones. Two 100 x 100 boxes shifted by 60 share 4000 of 10000 and crowd; shifted by 75
        // they share 2500 and do not.
        return ix * iy > smaller * 0.3f;
    }

    /// <summary>
    /// Needs at least two colours; further ones are ignored.
    /// </summary>
    private void Flat(SceneKind kind, float x, float y, float w, float h, Color[] colors, int z = GroundZ) =>
        Add(kind, x, y, w, h, colors[0], colors[1], z);

    /// <summary>
    /// Bounds are stored in whole pixels, with the corner rounded down and the size rounded up, so
    /// a positive size never becomes zero.
    /// </summary>
    private void Add(SceneKind kind, float x, float y, float w, float h, Color c1, Color c2, int z, string? icon = null, bool flipped = false) =>
        elements.Add(new SceneElement(kind, new Rect(MathF.Floor(x), MathF.Floor(y), MathF.Ceiling(w), MathF.Ceiling(h)), c1, c2, z, flipped, icon));

    private T Pick<T>(T[] items) => items[rng.NextInt(0, items.Length)];

    private static Color[] Hex(params string[] hex) => hex.Select(Color.FromHex).ToArray();
}
