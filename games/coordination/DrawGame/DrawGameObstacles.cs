/*
 * Builds the game's obstacles, balls and one-shot particle effects in code. The level looks an
 * obstacle up by name among the templates, creates its node, then sets position, rotation and
 * scale. Makers whose parts must not stretch end in Baked, which stores a callback;
 * ScaledShape.Bake runs it after the scale is set, so sizes assigned there replace the ones given
 * at creation. The other makers leave the node's scale in force. GameManager freezes the loose
 * bodies and the balls, and lets them go when the first line is finished.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// The scene's obstacle templates, the two balls and the bursts, each made at the origin and unscaled. Sizes are
/// in world units at scale 1: blocks, lava, crates and conveyors a unit square or a unit long, round things a unit
/// across. What kills stands on the layer <see cref="DrawGameTags.DeadLayer"/>; what falls or tips has a body the
/// level keeps still until the first line is down.
/// </summary>
public static class DrawGameObstacles
{
    /// <summary>
    /// A level's obstacle id is matched against these names; an id that matches none is logged and
    /// skipped, so renaming one also means changing the level data.
    /// </summary>
    public const string Block = "Block", Ramp = "Ramp", Disc = "Disc", Spikes = "Spikes", Saw = "Saw", Lava = "Lava",
        Crate = "Crate", Boulder = "Boulder", Seesaw = "Seesaw", Conveyor = "Conveyor", Wire = "Wire", Switch = "Switch";

    public const float BallRadius = 0.3f;
    /// <summary>
    /// Heights at scale 1. The fit callbacks multiply them by the node's vertical scale, and the
    /// wire's box and sparks use twice WireHeight.
    /// </summary>
    public const float SpikeHeight = 0.32f, ConveyorHeight = 0.3f, PlankHeight = 0.14f, WireHeight = 0.12f;
    /// <summary>Drawing order: paper, obstacles, lines, balls, effects.</summary>
    public const int ObstacleOrder = 0, LineOrder = 5, BallOrder = 10, EffectOrder = 20;

    public static IReadOnlyList<string> Names { get; } =
        [Block, Ramp, Disc, Spikes, Saw, Lava, Crate, Boulder, Seesaw, Conveyor, Wire, Switch];

    /// <summary>
    /// Passes the makers as delegates, so no node is built here. A name added to the constants also
    /// needs an entry here and in Names, or levels can't build it.
    /// </summary>
    public static List<ObstacleTemplate> Templates() =>
    [
        new(Block, MakeBlock),
        new(Ramp, MakeRamp),
        new(Disc, MakeDisc),
        new(Spikes, MakeSpikes),
        new(Saw, MakeSaw),
        new(Lava, MakeLava),
        new(Crate, MakeCrate),
        new(Boulder, MakeBoulder),
        new(Seesaw, MakeSeesaw),
        new(Conveyor, MakeConveyor),
        new(Wire, MakeWire),
        new(Switch, MakeSwitch),
    ];

    /// <summary>A ball of one colour with its face; its body waits, kinematic, for the level to hang it.</summary>
    public static Node MakeBall(string name, Color colour)
    {
        // The body is not made kinematic here: GameManager.Hang does that and also points each
        // face at the other ball, so a ball made without it would fall at once.
        var ball = new Node(name) { Tag = DrawGameTags.Ball };
        var body = ball.AddComponent<Rigidbody2D>();
        // Continuous collision keeps a fast ball from passing through a drawn line, which is only
        // 0.1 thick.
        body.IsBullet = true;
        body.AngularDamping = 0.3f;
        var circle = ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Restitution = 0.2f, Friction = 0.6f });
        _ = circle;
        var look = new Node("Sprite", ball);
        var sprite = Sprite(look, DrawGameArt.Ball(colour), new Vector2(BallRadius * 2f), BallOrder);
        _ = sprite;
        // The face gets a node of its own because BallFace sets that node's rotation to zero every
        // frame; the ball's sprite above it goes on rolling.
        var faceNode = new Node("Face", look);
        var face = Sprite(faceNode, DrawGameArt.Face(DrawGameArt.Look.Calm), new Vector2(BallRadius * 2f), BallOrder);
        var tracker = faceNode.AddComponent<BallFace>();
        (tracker.face, tracker.happy) = (face, DrawGameArt.Face(DrawGameArt.Look.Happy));
        var controller = ball.AddComponent<BallController>();
        (controller.sprite, controller.colour) = (look, colour);
        return ball;
    }

    /// <summary>A burst of the ball's colour where it was lost.</summary>
    public static ParticleSystem Burst(Vector2 at, Color colour)
    {
        var fx = Effect("Explores", at);
        fx.BurstCount = 26;
        fx.Speed = new FloatRange(1.5f, 4f);
        fx.Size = new FloatRange(0.08f, 0.2f);
        fx.Lifetime = new FloatRange(0.4f, 0.8f);
        fx.Gravity = new Vector2(0, -6f);
        fx.StartColor = colour;
        return fx;
    }

    /// <summary>The sparkles where the two balls meet.</summary>
    public static ParticleSystem Meeting(Vector2 at)
    {
        var fx = Effect("Winning", at);
        fx.Sprite = FxArt.Sparkle();
        fx.BurstCount = 24;
        fx.Speed = new FloatRange(1f, 3f);
        fx.Size = new FloatRange(0.15f, 0.32f);
        fx.Lifetime = new FloatRange(0.6f, 1.1f);
        fx.StartColor = Palette.Gold;
        fx.SizeOverLifeEnd = 0.3f;
        return fx;
    }

    /// <summary>
    /// Shared start of both effects. A finished effect removes itself, so callers such as
    /// GameManager.PlayBurst can drop the returned system.
    /// </summary>
    private static ParticleSystem Effect(string name, Vector2 at)
    {
        var node = new Node(name);
        node.Transform.Position = at;
        var fx = node.AddComponent<ParticleSystem>();
        fx.SortingOrder = EffectOrder;
        fx.DestroyWhenDone = true;
        fx.Seed = 7;
        return fx;
    }

    private static Node Obstacle(string name, bool deadly = false) =>
        new(name) { Tag = DrawGameTags.Obstacle, Layer = deadly ? DrawGameTags.DeadLayer : 0 };

    private static SpriteRenderer Sprite(Node node, Sprite sprite, Vector2 size, int order = ObstacleOrder)
    {
        var r = node.AddComponent<SpriteRenderer>();
        (r.Sprite, r.Size, r.SortingOrder) = (sprite, size, order);
        return r;
    }

    // The parts are sized when the level places the obstacle and bakes its scale.
    private static Node Baked(Node node, Action<Node, Vector2> fit)
    {
        // Bake hands the callback the absolute scale after resetting the node to 1, so a mirrored
        // (negative) scale is lost for baked obstacles.
        node.AddComponent<ScaledShape>().fit = fit;
        return node;
    }

    private static Node MakeBlock() => Slab(Block, DrawGameArt.Block());

    private static Node Slab(string name, Sprite sprite, bool deadly = false, bool trigger = false)
    {
        var node = Obstacle(name, deadly);
        var box = node.AddComponent(new BoxCollider2D { IsTrigger = trigger });
        var look = Sprite(node, sprite, Vector2.One);
        // Collider and sprite take the same size, so what is seen is what is hit: a scale of (3,
        // 0.5) gives a 3 by 0.5 slab.
        return Baked(node, (_, size) => (box.Size, look.Size) = (size, size));
    }

    private static Node MakeRamp()
    {
        var node = Obstacle(Ramp);
        // A right triangle with its square corner at the lower left, sloping down to the right. It
        // is not baked, so the node's scale stretches collider and picture together and keeps its
        // sign.
        node.AddComponent(new PolygonCollider2D { Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f)], Friction = 0.3f });
        Sprite(node, DrawGameArt.Ramp(), Vector2.One);
        return node;
    }

    private static Node MakeDisc()
    {
        var node = Obstacle(Disc);
        node.AddComponent(new CircleCollider2D { Radius = 0.5f, Restitution = 0.6f });
        Sprite(node, DrawGameArt.Disc(), Vector2.One);
        return node;
    }

    private static Node MakeSpikes()
    {
        var node = Obstacle(Spikes, deadly: true);
        var box = node.AddComponent<BoxCollider2D>();
        return Baked(node, (n, size) =>
        {
            var height = SpikeHeight * size.Y;
            box.Size = new Vector2(size.X, height);
            // Clears spikes from an earlier bake, so baking again doesn't pile up a second row.
            n.DestroyChildren();
            // Picks a whole number of spikes close to their natural width, then stretches them to
            // fill the row. For a width of 2, 2 / 0.32 = 6.25 gives 6 spikes, each 0.333 wide, the
            // first centred at -0.833. The minimum of 1 keeps a very narrow row from dividing by
            // zero.
            var count = Math.Max(1, (int)MathF.Round(size.X / SpikeHeight));
            var width = size.X / count;
            for (var i = 0; i < count; i++)
            {
                var spike = new Node("Spike", n);
                spike.Transform.LocalPosition = new Vector2(-size.X / 2f + width * (i + 0.5f), 0f);
                Sprite(spike, DrawGameArt.Spike(), new Vector2(width, height));
            }
        });
    }

    private static Node MakeSaw()
    {
        var node = Obstacle(Saw, deadly: true);
        node.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var blade = new Node("Blade", node);
        Sprite(blade, DrawGameArt.Saw(), Vector2.One);
        // Only the blade's child node turns; the node with the collider stays still.
        blade.AddComponent<Spin>();
        return node;
    }

    /// <summary>
    /// As a trigger, lava reports contact without holding bodies up. Drawing still stops at it,
    /// because the stroke's rays hit triggers too.
    /// </summary>
    private static Node MakeLava() => Slab(Lava, DrawGameArt.Lava(), deadly: true, trigger: true);

    private static Node MakeCrate()
    {
        var node = Obstacle(Crate);
        // The body sits on the node tagged Obstacle, which is what FreezeObstacles looks for when
        // it holds loose things still.
        node.AddComponent<Rigidbody2D>();
        node.AddComponent(new BoxCollider2D { Density = 0.6f });
        Sprite(node, DrawGameArt.Crate(), Vector2.One);
        return node;
    }

    private static Node MakeBoulder()
    {
        var node = Obstacle(Boulder);
        node.AddComponent<Rigidbody2D>().AngularDamping = 0.2f;
        node.AddComponent(new CircleCollider2D { Radius = 0.5f, Density = 1.2f, Friction = 0.6f });
        Sprite(node, DrawGameArt.Boulder(), Vector2.One);
        return node;
    }

    private static Node MakeSeesaw()
    {
        var node = Obstacle(Seesaw);
        var stand = new Node("Stand", node);
        var standLook = Sprite(stand, DrawGameArt.Stand(), new Vector2(0.5f));
        // The plank needs the tag itself: the body is on this child, and FreezeObstacles checks
        // the tag of the body's own node. Without it the plank would tip before the first line.
        var plank = new Node("Plank", node) { Tag = DrawGameTags.Obstacle };
        var body = plank.AddComponent<Rigidbody2D>();
        body.AngularDamping = 0.5f;
        var box = plank.AddComponent(new BoxCollider2D { Density = 0.8f });
        var look = Sprite(plank, DrawGameArt.Plank(), Vector2.One);
        return Baked(node, (n, size) =>
        {
            var plankSize = new Vector2(size.X, PlankHeight * size.Y);
            (box.Size, look.Size) = (plankSize, plankSize);
            // Puts the stand's top edge at the node's origin, where the plank is centred. With a
            // vertical scale of 2 the stand is 1 high and centred at -0.5, so its top is at 0.
            stand.Transform.LocalPosition = new Vector2(0, -0.25f * size.Y);
            standLook.Size = new Vector2(0.5f * size.Y);
            // The pin holds the plank where it now stands, so the body must stand there too.
            PhysicsWorld.For(n.World).SyncTransforms();
            // The joint is added at baking, once the obstacle has been placed, and only if
            // missing, so a second bake doesn't pin the plank twice.
            if (plank.GetComponent<HingeJoint2D>() is null)
                plank.AddComponent<HingeJoint2D>();
        });
    }

    private static Node MakeConveyor()
    {
        var node = Obstacle(Conveyor);
        var box = node.AddComponent(new BoxCollider2D { Friction = 1f });
        var belt = Sprite(node, DrawGameArt.Belt(), Vector2.One);
        var arrows = node.AddComponent<ScrollingTexture>();
        arrows.Texture = DrawGameArt.Chevrons().Texture;
        arrows.SortingOrder = ObstacleOrder;
        node.AddComponent<ConveyorController>();
        return Baked(node, (n, size) =>
        {
            var height = ConveyorHeight * size.Y;
            box.Size = new Vector2(size.X, height);
            belt.Size = box.Size;
            // The arrows stop half a belt height short of each end, with a floor of 0.1 for very
            // short belts. Tiling by width over height keeps each repeat square: a 2 by 1 scale
            // gives a strip of 1.7 by 0.18 and about 9.4 repeats.
            arrows.Size = new Vector2(MathF.Max(0.1f, size.X - height), height * 0.6f);
            arrows.Tiling = new Vector2(arrows.Size.X / (height * 0.6f), 1f);
            n.DestroyChildren();
            // At least two wheels, since the spacing below divides by count - 1. A belt 2 long
            // gets 3 wheels, at -0.85, 0 and 0.85, the outer ones half a belt height in from the
            // ends.
            var count = Math.Max(2, (int)MathF.Round(size.X / 0.6f));
            for (var i = 0; i < count; i++)
            {
                var wheel = new Node("Wheel", n);
                wheel.Transform.LocalPosition = new Vector2(-size.X / 2f + height / 2f + (size.X - height) * i / (count - 1), 0f);
                Sprite(wheel, DrawGameArt.Wheel(), new Vector2(height * 0.7f), ObstacleOrder);
            }
        });
    }

    private static Node MakeWire()
    {
        var node = Obstacle(Wire, deadly: true);
        var box = node.AddComponent(new BoxCollider2D { IsTrigger = true });
        // Sparks and posts are made once and captured by the callback, which only resizes or moves
        // them, so unlike spikes and wheels they survive another bake.
        var sparks = new SpriteRenderer[2];
        for (var i = 0; i < sparks.Length; i++)
            sparks[i] = Sprite(new Node("Spark" + i, node), DrawGameArt.SparkLine(i), Vector2.One);
        var posts = new Node[2];
        for (var i = 0; i < posts.Length; i++)
        {
            posts[i] = new Node("Post" + i, node);
            Sprite(posts[i], DrawGameArt.Post(), new Vector2(0.12f, 0.24f));
        }
        node.AddComponent<WireController>();
        return Baked(node, (_, size) =>
        {
            box.Size = new Vector2(size.X, WireHeight * 2f * size.Y);
            foreach (var spark in sparks)
                spark.Size = new Vector2(size.X, WireHeight * 2f * size.Y);
            // The posts are centred on the wire's two ends and keep their own size at any scale.
            posts[0].Transform.LocalPosition = new Vector2(-size.X / 2f, 0);
            posts[1].Transform.LocalPosition = new Vector2(size.X / 2f, 0);
        });
    }

    private static Node MakeSwitch()
    {
        var node = Obstacle(Switch);
        // The box is smaller than the picture, reaching from -0.3 to 0.2 in height against -0.375
        // to 0.375. With no baking, both follow the node's scale.
        node.AddComponent(new BoxCollider2D { Size = new Vector2(0.9f, 0.5f), Offset = new Vector2(0, -0.05f) });
        Sprite(node, DrawGameArt.Switch(), new Vector2(1f, 0.75f));
        node.AddComponent<WireDestroyer>();
        return node;
    }
}
