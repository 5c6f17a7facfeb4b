using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// A layout made into physics: the ball, the anchors with their ropes, the goals, coins, spikes and shapes. The
/// pieces wait, still, until the level starts, so that every play of a layout runs the same physics steps from
/// the same start; the level counts its steps, and anchors time themselves by them.
/// </summary>
public sealed class CR_PlacedLevel : Component
{
    public const float BallDensity = 2f;
    public const float BallBounce = 0.3f, BallFriction = 0.3f;

    public CR_Layout? layout;
    /// <summary>Every piece, hidden from the physics until the level starts.</summary>
    public Node? pieces;
    public TargetPlayer? ball;
    public readonly List<HookScript> hooks = new();
    public readonly List<CT_Win> goals = new();
    public readonly List<CT_Coin> coins = new();
    public readonly List<CT_EnemySpike> spikes = new();
    public readonly List<Node> shapes = new();

    /// <summary>Physics steps run since the level started.</summary>
    public int Steps { get; private set; }

    public bool Started => pieces is { ActiveSelf: true };

    /// <summary>Makes the layout's pieces at its world places, under a new root node; the ball reports to <paramref name="referee"/>.</summary>
    public static CR_PlacedLevel Place(CR_Layout layout, ICR_Referee referee)
    {
        var root = new Node("Level");
        var level = root.AddComponent<CR_PlacedLevel>();
        level.layout = layout;
        var pieces = new Node("Pieces", root);
        pieces.SetActive(false);
        level.pieces = pieces;
        foreach (var block in layout.Blocks)
            level.shapes.Add(Block(pieces, block));
        foreach (var peg in layout.Pegs)
            level.shapes.Add(Peg(pieces, peg));
        foreach (var spike in layout.Spikes)
            level.spikes.Add(Spike(pieces, spike));
        foreach (var coin in layout.Coins)
        {
            var piece = Sensor<CT_Coin>(pieces, "Coin", CT_Coin.Tag, coin);
            piece.record = coin;
            level.coins.Add(piece);
        }
        foreach (var goal in layout.Goals)
        {
            var win = Sensor<CT_Win>(pieces, "Goal", CT_Win.Tag, goal);
            (win.record, win.col) = (goal, win.GetComponent<Collider2D>());
            level.goals.Add(win);
        }
        level.ball = Ball(pieces, layout.Ball, referee);
        var target = level.ball.GetComponent<Target>()!;
        foreach (var hook in layout.Hooks)
            level.hooks.Add(Hook(pieces, hook, target));
        return level;
    }

    protected override void Start() => pieces?.SetActive(true);

    protected override void FixedUpdate()
    {
        Steps++;
        foreach (var hook in hooks)
            hook.Step(Steps);
    }

    /// <summary>The first rope the cut reaches at a point: a link of a rope that still holds, within the cut's reach.</summary>
    public CT_Link? LinkAt(Vector2 point) =>
        Physics2D.OverlapCircle(point, CR_Rules.CutRadius, CR_Rules.LinkMask, hitTriggers: true)?.GetComponent<CT_Link>();

    private static Node Piece(Node parent, string name, Vector2 at, Vector2 scale, float rotation = 0f)
    {
        var node = new Node(name, parent);
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = scale;
        node.Transform.LocalRotation = rotation;
        return node;
    }

    private static Node Block(Node parent, CR_Block block)
    {
        var node = Piece(parent, "Block", block.At, block.Scale, block.Rotation);
        var col = node.AddComponent<BoxCollider2D>();
        col.Size = Vector2.One;
        col.Restitution = block.Bounce;
        return node;
    }

    private static Node Peg(Node parent, CR_Peg peg)
    {
        var node = Piece(parent, "Peg", peg.At, new Vector2(peg.Radius * 2));
        var col = node.AddComponent<CircleCollider2D>();
        col.Radius = 0.5f;
        col.Restitution = peg.Bounce;
        return node;
    }

    private static CT_EnemySpike Spike(Node parent, CR_Spike spike)
    {
        var node = Piece(parent, "Spikes", spike.At, spike.Scale, spike.Rotation);
        node.Tag = CT_EnemySpike.Tag;
        var (size, offset) = CR_Rules.SpikeZone(Vector2.One);
        var col = node.AddComponent<BoxCollider2D>();
        (col.Size, col.Offset, col.IsTrigger) = (size, offset, true);
        var enemy = node.AddComponent<CT_EnemySpike>();
        enemy.enemyId = spike.EnemyId;
        return enemy;
    }

    private static T Sensor<T>(Node parent, string name, string tag, CR_Disc disc) where T : Component, new()
    {
        var node = Piece(parent, name, disc.At, new Vector2(disc.Radius * 2));
        node.Tag = tag;
        var col = node.AddComponent<CircleCollider2D>();
        (col.Radius, col.IsTrigger) = (0.5f, true);
        return node.AddComponent<T>();
    }

    private static TargetPlayer Ball(Node parent, CR_Disc disc, ICR_Referee referee)
    {
        var node = Piece(parent, "Ball", disc.At, new Vector2(disc.Radius * 2));
        node.AddComponent<Rigidbody2D>().LinearDamping = 0.02f;
        var col = node.AddComponent<CircleCollider2D>();
        (col.Radius, col.Density, col.Restitution, col.Friction) = (0.5f, BallDensity, BallBounce, BallFriction);
        node.AddComponent<Target>();
        var ball = node.AddComponent<TargetPlayer>();
        ball.referee = referee;
        return ball;
    }

    private static HookScript Hook(Node parent, CR_Hook record, Target target)
    {
        var node = Piece(parent, "Hook", record.At, Vector2.One);
        var body = node.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var hook = node.AddComponent<HookScript>();
        (hook.hookObject, hook.targetObject, hook.linkType, hook.links, hook.timeToDestroy, hook.scale) =
            (body, target, record.LinkType, record.Links, record.TimeToDestroy, record.Scale);
        hook.GenerateRope();
        return hook;
    }
}
