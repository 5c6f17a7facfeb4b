/*
 * Draws the vehicles on an IconPen and registers them by Vehicle value in one icon set. Related
 * vehicles share a drawing: Car also makes the taxi and Truck the fire engine, each through a flag
 * that adds the extra parts. Wheel is the common helper for road and rail wheels and is normally
 * called last, so that the wheels cover the lower edge of the bodywork. Elsewhere too, painting
 * runs back to front, and parts reach a few units under the next shape to hide the joint.
 */
using SkiaSharp;
using static BrainGames.Shell.Art.Ink;
using static BrainGames.Shell.Art.Shapes;

namespace BrainGames.Shell.Art;

/// <summary>
/// Each value has an entry in VehicleIcons.Set, so a new vehicle has to be added in both places.
/// </summary>
public enum Vehicle
{
    Car, Taxi, Bus, Truck, FireEngine, Ambulance, Train, Plane, Helicopter, Sailboat, Ship, Bicycle, Scooter,
    Rocket, Tractor, HotAirBalloon, Submarine,
}

/// <summary>Vehicles seen from the side, facing right.</summary>
internal static class VehicleIcons
{
    /// <summary>
    /// The lambdas choose colours and flags for the shared drawings; the fire engine is a truck
    /// whose cab and box are both red.
    /// </summary>
    public static readonly IconSet Set = IconSet.Of<Vehicle>("vehicle", new()
    {
        [Vehicle.Car] = p => Car(p, Red, false),
        [Vehicle.Taxi] = p => Car(p, Yellow, true),
        [Vehicle.Bus] = Bus,
        [Vehicle.Truck] = p => Truck(p, Blue, Silver, false),
        [Vehicle.FireEngine] = p => Truck(p, Red, Red, true),
        [Vehicle.Ambulance] = Ambulance,
        [Vehicle.Train] = Train,
        [Vehicle.Plane] = Plane,
        [Vehicle.Helicopter] = Helicopter,
        [Vehicle.Sailboat] = Sailboat,
        [Vehicle.Ship] = Ship,
        [Vehicle.Bicycle] = Bicycle,
        [Vehicle.Scooter] = Scooter,
        [Vehicle.Rocket] = Rocket,
        [Vehicle.Tractor] = Tractor,
        [Vehicle.HotAirBalloon] = HotAirBalloon,
        [Vehicle.Submarine] = Submarine,
    });

    /// <summary>
    /// Draws a tyre and then a hub of 0.45 times its radius, so r = 24 gives a hub of 10.8. Both
    /// get the same tag, and the default puts a vehicle's wheels together as one part; pass another
    /// tag to set one apart.
    /// </summary>
    public static void Wheel(IconPen p, float x, float y, float r, string tag = "wheels")
    {
        p.Body(Circle(x, y, r), Charcoal, tag);
        p.Part(Circle(x, y, r * 0.45f), Silver, tag);
    }

    public static void Car(IconPen p, SKColor paint, bool taxi)
    {
        p.Body(Svg("M26 170 C 26 146, 40 136, 62 132 L 84 92 C 90 82, 98 78, 110 78 L 164 78 C 176 78, 184 84, 190 94 L 210 132 C 226 136, 232 150, 232 170 L 232 178 C 232 186, 226 190, 218 190 L 40 190 C 32 190, 26 186, 26 178 Z"), paint);
        p.Part(Svg("M92 128 L 106 96 C 108 92, 112 90, 116 90 L 134 90 L 134 128 Z"), Glass, "windows");
        p.Part(Svg("M146 128 L 146 90 L 162 90 C 168 90, 172 92, 174 96 L 192 128 Z"), Glass, "windows");
        p.Flat(RRect(222, 146, 12, 12, 4), Lemon, "light");
        p.Flat(RRect(22, 148, 10, 12, 4), Red, "tail-light");
        // The sign's lower edge is at y = 78, exactly the roof line. The checks start every 26
        // units and are 13 wide, so the gaps are as wide as the squares.
        if (taxi)
        {
            p.Part(RRect(110, 56, 40, 22, 6), Lemon, "sign");
            for (var i = 0; i < 6; i++)
                p.Flat(RRect(54 + i * 26, 150, 13, 13, 2), Black, "checks");
        }
        Wheel(p, 78, 190, 24);
        Wheel(p, 182, 190, 24);
    }

    private static void Bus(IconPen p)
    {
        var paint = new SKColor(0xFF, 0xB4, 0x22);
        p.Body(RRect(20, 62, 214, 128, 22), paint);
        // The windows start at x = 34, 78, 122 and 166, so the last ends at 200, 6 units before
        // the door. It has its own tag and can differ from the others.
        for (var i = 0; i < 4; i++)
            p.Part(RRect(34 + i * 44, 80, 34, 40, 6), Glass, i == 3 ? "last-window" : "windows");
        p.Part(RRect(206, 80, 20, 70, 6), Glass, "door");
        // Painted after the door so that it runs unbroken along the full width of the bus; the
        // door reaches down to y = 150, past the stripe.
        p.Flat(RRect(20, 136, 214, 10, 0), Ink.Darken(paint, 0.15f), "stripe");
        p.Flat(RRect(224, 160, 10, 12, 3), Lemon, "light");
        Wheel(p, 66, 192, 22);
        Wheel(p, 186, 192, 22);
    }

    private static void Truck(IconPen p, SKColor cab, SKColor box, bool fire)
    {
        p.Body(RRect(20, 66, 140, 114, 10), box, "box");
        // The extras for a fire engine go on before the cab. The ladder is two parallel rails 14
        // apart, rising 16 units over 124.
        if (fire)
        {
            p.Line(30, 60, 154, 44, Silver, 6, "ladder");
            p.Line(30, 74, 154, 58, Silver, 6, "ladder");
            // The rungs climb 3 units for every 22 across, which closely follows the slope of the
            // rails. The first runs from y = 72 to 58 at x = 40, the last from 57 to 43 at x =
            // 150.
            for (var i = 0; i < 6; i++)
                p.Line(40 + i * 22, 72 - i * 3, 40 + i * 22, 58 - i * 3, Silver, 4, "ladder", false);
            p.Flat(RRect(30, 120, 120, 12, 4), White, "stripe");
        }
        p.Body(Svg("M164 96 L 204 96 C 214 96, 220 102, 224 110 L 236 140 L 236 170 C 236 176, 232 180, 226 180 L 164 180 Z"), cab);
        p.Part(Svg("M176 106 L 204 106 C 210 106, 212 110, 214 114 L 222 136 L 176 136 Z"), Glass, "windows");
        // The same blue block serves both trucks; only its tag differs, so an edit aimed at the
        // siren matches only the fire engine.
        p.Part(RRect(192, 60, 22, 12, 4), Blue, fire ? "siren" : "mirror");
        Wheel(p, 62, 186, 22);
        Wheel(p, 196, 186, 22);
    }

    private static void Ambulance(IconPen p)
    {
        p.Body(Svg("M20 70 L 160 70 L 160 180 L 20 180 Z"), White);
        p.Body(Svg("M160 96 L 200 96 C 212 96, 218 102, 222 110 L 236 140 L 236 170 C 236 176, 232 180, 226 180 L 160 180 Z"), White, "cab");
        p.Part(Svg("M172 106 L 200 106 C 206 106, 210 110, 212 114 L 222 136 L 172 136 Z"), Glass, "windows");
        // Spans from x = 20 to 236, across both the box and the cab, so it has to follow both.
        p.Flat(RRect(20, 150, 216, 12, 0), Red, "stripe");
        // The cross is two bars with a common centre at (90, 116) and a common tag, so it counts
        // as one part. Move both bars together.
        p.Flat(RRect(76, 88, 28, 56, 4), Red, "cross");
        p.Flat(RRect(62, 102, 56, 28, 4), Red, "cross");
        p.Part(RRect(124, 56, 28, 14, 5), Blue, "siren");
        Wheel(p, 62, 186, 22);
        Wheel(p, 196, 186, 22);
    }

    private static void Train(IconPen p)
    {
        var paint = Green;
        p.Body(RRect(28, 96, 140, 86, 10), paint);
        // The cab overlaps the boiler between x = 120 and 168 and must come second to stand in
        // front of it.
        p.Body(RRect(120, 50, 92, 132, 12), paint, "cab");
        p.Part(RRect(138, 66, 56, 40, 8), Glass, "windows");
        // The pipe reaches 4 units below the boiler's top edge, which leaves no gap, and the wider
        // rim is then laid over its upper end.
        p.Part(RRect(50, 60, 30, 40, 6), Charcoal, "chimney");
        p.Part(RRect(42, 52, 46, 14, 6), Charcoal, "chimney");
        p.Flat(RRect(28, 140, 184, 12, 0), Gold, "stripe");
        p.Part(Poly(212, 160, 236, 196, 212, 196), Red, "guard");
        Wheel(p, 64, 194, 20);
        Wheel(p, 114, 194, 20);
        Wheel(p, 180, 190, 26);
        // The last argument is the alpha, 200 of 255, so the background shows faintly through the
        // smoke.
        p.Flat(Circle(62, 30, 14), new SKColor(0xE6, 0xEA, 0xF2, 200), "smoke");
        p.Flat(Circle(86, 22, 10), new SKColor(0xE6, 0xEA, 0xF2, 200), "smoke");
    }

    private static void Plane(IconPen p)
    {
        // This wing is painted before the fuselage, which hides its root; the one at the end is
        // painted after, so that it lies on top. Changing the order would lose the impression of
        // depth.
        p.Body(Svg("M110 120 L 70 196 L 96 196 L 160 126 Z"), Ink.Darken(Sky, 0.1f), "wing");
        p.Body(Svg("M30 86 L 50 86 L 74 116 L 74 140 L 40 140 Z"), Red, "tail");
        p.Body(Svg("M40 118 C 40 108, 50 104, 60 104 L 196 104 C 222 104, 240 118, 240 128 C 240 138, 222 146, 196 146 L 60 146 C 48 146, 40 136, 40 128 Z"), White);
        for (var i = 0; i < 4; i++)
            p.Flat(Circle(100 + i * 24, 122, 7), Sky, "windows");
        p.Part(Svg("M200 110 C 214 110, 226 116, 232 124 L 204 124 Z"), Glass, "cockpit");
        p.Body(Svg("M116 130 L 90 64 L 116 64 L 170 128 Z"), Sky);
    }

    private static void Helicopter(IconPen p)
    {
        var paint = Orange;
        p.Line(46, 52, 210, 52, Charcoal, 8, "rotor");
        p.Line(128, 52, 128, 80, Charcoal, 8, "mast", false);
        // The boom runs 4 units past the cabin's rear edge at x = 96, and the cabin drawn
        // afterwards covers its end.
        p.Body(Svg("M30 110 L 100 120 L 100 140 L 30 124 Z"), paint, "tail");
        p.Part(Circle(32, 110, 14), Silver, "tail-rotor");
        p.Body(Svg("M96 130 C 96 96, 124 80, 156 80 C 196 80, 220 110, 220 140 C 220 168, 196 180, 168 180 L 120 180 C 104 180, 96 160, 96 130 Z"), paint);
        p.Part(Svg("M160 92 C 190 92, 206 112, 208 134 L 160 134 Z"), Glass, "windows");
        p.Line(104, 208, 210, 208, Charcoal, 7, "skids");
        p.Line(130, 182, 124, 208, Charcoal, 6, "skids", false);
        p.Line(184, 182, 190, 208, Charcoal, 6, "skids", false);
    }

    private static void Sailboat(IconPen p)
    {
        p.Line(128, 40, 128, 176, Brown, 8, "mast");
        // The sails leave 4 units clear on either side of the mast, which is 8 wide and centred on
        // x = 128.
        p.Body(Svg("M136 44 L 212 164 L 136 164 Z"), White, "sail");
        p.Body(Svg("M120 70 L 120 164 L 62 164 Z"), Red, "front-sail");
        p.Part(Poly(120, 40, 120, 56, 96, 48), Yellow, "flag");
        p.Body(Svg("M32 176 L 224 176 C 214 206, 196 218, 170 218 L 84 218 C 60 218, 42 206, 32 176 Z"), Blue);
        p.Flat(RRect(60, 186, 136, 8, 4), White, "stripe");
    }

    private static void Ship(IconPen p)
    {
        // The funnels go behind the cabin and reach 4 units below its top edge. The hull in turn
        // covers the cabin's lowest 6 units, so the order funnels, cabin, hull hides each joint.
        p.Part(RRect(120, 44, 30, 50, 6), Red, "funnel");
        p.Part(RRect(160, 56, 30, 38, 6), Red, "second-funnel");
        p.Body(RRect(70, 90, 130, 56, 8), White);
        for (var i = 0; i < 4; i++)
            p.Flat(Circle(94 + i * 28, 116, 9), Sky, "portholes");
        p.Body(Svg("M20 140 L 236 140 L 210 206 C 206 214, 198 218, 190 218 L 62 218 C 54 218, 46 214, 42 206 Z"), Navy);
        p.Flat(RRect(34, 150, 190, 10, 4), Red, "stripe");
    }

    private static void Bicycle(IconPen p)
    {
        // Uses Ring instead of Wheel so that the background shows through the middle of each
        // wheel.
        p.Body(Ring(66, 170, 46, 36), Charcoal, "wheels");
        p.Body(Ring(190, 170, 46, 36), Charcoal, "wheels");
        var frame = Teal;
        // One stroke traces the frame from the rear hub through seat, head and pedals back to the
        // hub. The wheel centres (66, 170) and (190, 170) are repeated here and in the fork, so
        // moving a wheel means changing these points too.
        p.Line(Open(66, 170, 112, 96, 172, 96, 128, 170, 66, 170), frame, 9, "frame");
        p.Line(Open(172, 96, 190, 170), frame, 9, "fork");
        p.Line(112, 96, 104, 76, frame, 8, "seat-post");
        p.Part(RRect(86, 66, 38, 12, 6), Black, "seat");
        p.Line(Open(172, 96, 168, 70, 188, 64), Charcoal, 7, "handlebar");
        p.Body(Circle(128, 170, 10), Silver, "pedal");
    }

    private static void Scooter(IconPen p)
    {
        p.Line(Open(170, 180, 184, 60), Pink, 12, "stem");
        p.Line(164, 60, 206, 60, Charcoal, 10, "handlebar");
        // Covers the foot of the stem, which ends inside the deck at (170, 180). The wheels come
        // afterwards and overlap the deck's lower edge.
        p.Body(RRect(54, 168, 130, 22, 11), Pink);
        Wheel(p, 62, 196, 22);
        Wheel(p, 190, 196, 22);
    }

    private static void Rocket(IconPen p)
    {
        // The flame starts at y = 196, where the hull ends. The nozzle, drawn last from 188 to
        // 204, covers that seam.
        p.Part(Svg("M104 196 C 104 216, 116 232, 128 240 C 140 232, 152 216, 152 196 Z"), Orange, "flame");
        p.Body(Svg("M80 150 L 50 200 L 96 190 Z"), Red, "fins");
        p.Body(Svg("M176 150 L 206 200 L 160 190 Z"), Red, "fins");
        p.Body(Svg("M128 20 C 170 50, 180 120, 166 196 L 90 196 C 76 120, 86 50, 128 20 Z"), White);
        // Shares its tip at (128, 20) with the hull outline, so the two must be moved together.
        p.Part(Svg("M128 20 C 146 32, 158 50, 164 68 L 92 68 C 98 50, 110 32, 128 20 Z"), Red, "nose");
        p.Part(Circle(128, 112, 22), Sky, "window");
        p.Part(RRect(96, 188, 64, 16, 6), Charcoal, "nozzle");
    }

    private static void Tractor(IconPen p)
    {
        var paint = new SKColor(0x4C, 0xAE, 0x3E);
        p.Body(RRect(90, 120, 136, 54, 10), paint);
        p.Body(RRect(50, 60, 84, 112, 10), paint, "cab");
        p.Part(RRect(64, 74, 56, 44, 6), Glass, "windows");
        p.Part(RRect(190, 90, 12, 32, 4), Charcoal, "exhaust");
        // The big wheel has its own tag and can be edited apart from the front one. The tyres end
        // at nearly the same height, 226 and 224, so a change of radius needs a matching change of
        // y.
        Wheel(p, 84, 184, 42, "big-wheel");
        Wheel(p, 198, 196, 28);
    }

    private static void HotAirBalloon(IconPen p)
    {
        // The ropes run from y = 168 to 196, past the envelope's lower edge at 176 and the
        // basket's top at 192. Both are drawn later and hide the rope ends.
        p.Line(104, 168, 112, 196, Brown, 4, "ropes", false);
        p.Line(152, 168, 144, 196, Brown, 4, "ropes", false);
        p.Body(RRect(104, 192, 48, 38, 8), Wood, "basket");
        p.Body(Svg("M128 20 C 186 20, 214 62, 214 100 C 214 140, 176 160, 154 176 L 102 176 C 80 160, 42 140, 42 100 C 42 62, 70 20, 128 20 Z"), Red);
        p.Part(Svg("M128 20 C 150 30, 160 70, 160 100 C 160 140, 150 160, 144 176 L 112 176 C 106 160, 96 140, 96 100 C 96 70, 106 30, 128 20 Z"), Yellow, "stripe");
        p.Shine(78, 78, 10, 26, 20);
    }

    private static void Submarine(IconPen p)
    {
        var paint = Yellow;
        // Built from the top down: the tower covers the periscope's foot, and the hull then covers
        // the tower's base and the point of the tail.
        p.Part(RRect(112, 62, 18, 36, 4), Charcoal, "periscope");
        p.Part(RRect(112, 54, 38, 14, 6), Charcoal, "periscope");
        p.Body(RRect(96, 80, 76, 50, 14), paint, "tower");
        p.Body(Poly(38, 150, 14, 118, 14, 182), Ink.Darken(paint, 0.1f), "tail");
        // The corner radius of 44 is half the height of 88, which makes both ends of the hull full
        // half circles.
        p.Body(RRect(28, 108, 208, 88, 44), paint);
        for (var i = 0; i < 3; i++)
            p.Part(Circle(96 + i * 44, 152, 14), Sky, "portholes");
    }
}
