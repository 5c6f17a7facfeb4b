/*
 * Builds a demo scene in code: Build creates the nodes once, and tweens, an animation clip,
 * physics and two components then keep them moving. SwipeCutter and ChainKeeper never call each
 * other. The cutter destroys nodes tagged "Link" that the pointer's path crosses; the keeper polls
 * its hinges, notices a dead one, and replaces the whole chain three seconds later. Shape draws
 * the solid parts, while colliders are added and sized separately.
 */
using System.Numerics;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.App.Demos;

/// <summary>
/// Shows the moving parts of the engine together: a tweened panel, a character whose animation
/// events throw sparks, a trail behind the pointer and a hanging chain that a swipe cuts.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";

    private static readonly Color Ink = Color.FromHex("#2B3A55");
    private static readonly Color Accent = Color.FromHex("#F2A541");
    private static readonly Color Rope = Color.FromHex("#8D6E63");

    public static void Build(World world)
    {
        var camera = new Node("Camera").AddComponent<Camera>();
        camera.Background = Color.FromHex("#EEF3F8");
        Background();
        Panel();
        Character();
        Ground();
        new Node("Chain").AddComponent<ChainKeeper>();
        var flash = new Node("Flash").AddComponent<ScreenFlash>();
        // Sorting orders stack the scene: stripes at -100, card and sparks at 10, the trail at 50,
        // and the flash above them all.
        flash.SortingOrder = 100;
        flash.FadeRate = 2f;
        var cutter = new Node("Cutter").AddComponent<SwipeCutter>();
        cutter.Flash = flash;
        // Must be on the cutter's own node: SwipeCutter fetches it there in every Update and moves
        // that node to draw the trail.
        var trail = cutter.AddComponent<TrailRenderer>();
        trail.StartWidth = 0.18f;
        trail.Time = 0.35f;
        trail.StartColor = Accent;
        // Same colour with zero alpha, so the tail fades out without changing hue.
        trail.EndColor = Accent.WithAlpha(0f);
        trail.SortingOrder = 50;
    }

    /// <summary>Soft diagonal stripes drifting slowly behind everything.</summary>
    private static void Background()
    {
        var stripes = SpriteCache.Get("demo/stripes", static () => new Sprite(Painter.Paint(64, 64, c =>
        {
            using var p = new SKPaint { Color = new SKColor(0x2B, 0x3A, 0x55, 14), StrokeWidth = 14, IsAntialias = true };
            // The three lines lie where x + y is 64, 0 and 128. That spacing equals the tile's 64
            // pixels, so stripes meet across the edges when the texture repeats; the two outer
            // lines fill the corners.
            c.DrawLine(-16, 80, 80, -16, p);
            c.DrawLine(-48, 48, 48, -48, p);
            c.DrawLine(16, 112, 112, 16, p);
        }, "demo/stripes")));
        var bg = new Node("Background").AddComponent<ScrollingTexture>();
        bg.Texture = stripes.Texture;
        bg.Size = new Vector2(12, 12);
        bg.Tiling = new Vector2(8, 8);
        bg.ScrollSpeed = new Vector2(0.05f, 0.02f);
        bg.SortingOrder = -100;
    }

    /// <summary>A card that slides in from above, then breathes.</summary>
    private static void Panel()
    {
        var canvas = Ui.Canvas("Ui", sortingOrder: 10);
        var holder = Node.CreateUI("Card", canvas);
        holder.Rect.Place(Anchors.Top, new Vector2(600, 150), new Vector2(0, 250));
        Ui.Panel(holder, Ink);
        var title = Ui.Label(holder, "Engine demo", 48, Color.White, bold: true);
        title.Rect.Stretch(24, 40, 24, 24);
        var hint = Ui.Label(holder, "Swipe across the chain to cut it", 26, Accent);
        hint.Rect.Stretch(24, 12, 24, 90);
        // The breathing starts from the completion callback, so it can't overlap the slide. Each
        // direction takes 0.9 s, a full breath 1.8 s.
        holder.Rect.AnchoredMoveTo(new Vector2(0, -40), 0.8f).SetEase(Ease.OutBack).OnComplete(() =>
            holder.Transform.ScaleTo(1.04f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>A round figure waving one arm; the clip's event at the top of each wave throws sparks.</summary>
    private static void Character()
    {
        var character = new Node("Character");
        character.Transform.Position = new Vector2(-1.6f, -2.6f);
        Shape(character, new Vector2(1.1f, 1.1f), Color.FromHex("#5FAD56"), round: true);
        // An empty node at the shoulder serves as the pivot. The visible arm is 0.6 long and
        // shifted by half of that, so turning this node swings the arm about its end instead of
        // its middle.
        var arm = new Node("Arm", character);
        arm.Transform.LocalPosition = new Vector2(0.45f, 0.2f);
        var armShape = Shape(new Node("Shape", arm), new Vector2(0.6f, 0.16f), Color.FromHex("#3E7C3A"));
        armShape.Transform.LocalPosition = new Vector2(0.3f, 0);
        var sparks = new Node("Sparks", armShape.Node).AddComponent<ParticleSystem>();
        // Another 0.3 from the arm's middle, which puts the sparks at the hand and lets them
        // follow the wave.
        sparks.Transform.LocalPosition = new Vector2(0.3f, 0);
        // Bursts are left to CharacterEvents.Sparkle.
        sparks.PlayOnEnable = false;
        sparks.BurstCount = 16;
        sparks.Speed = new FloatRange(1.5f, 3f);
        sparks.Lifetime = new FloatRange(0.4f, 0.8f);
        sparks.Size = new FloatRange(0.16f, 0.3f);
        sparks.Gravity = new Vector2(0, -6f);
        sparks.Direction = 60f;
        sparks.Spread = 70f;
        sparks.StartColor = Accent;
        sparks.SortingOrder = 10;
        // "Arm" must match the child node's name, and the empty path is the character itself. Both
        // curves end on their starting values, so the loop has no jump. The event at 0.6 s falls
        // on the arm's highest angle, 50 degrees.
        var clip = new AnimationClip("Wave", 1.2f, loop: true)
            .Curve("Arm", AnimProperty.Rotation, new Keyframe(0, -20), new Keyframe(0.6f, 50), new Keyframe(1.2f, -20))
            .Curve("", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.3f, 1.08f), new Keyframe(0.6f, 1), new Keyframe(0.9f, 1.08f), new Keyframe(1.2f, 1))
            .Event(0.6f, nameof(CharacterEvents.Sparkle));
        var controller = new AnimatorController();
        controller.AddState("Wave", clip);
        // Sits on the same node as the Animator, whose clip refers to Sparkle by method name.
        character.AddComponent<CharacterEvents>().Sparks = sparks;
        character.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// One plain white sprite serves for rectangles of any size and colour, because Shape sets both
    /// on the renderer.
    /// </summary>
    private static readonly Sprite Square = new(Texture.White, pixelsPerUnit: 1f, key: "white");

    /// <summary>
    /// Sets the renderer's size and leaves the transform's scale alone, so child nodes such as the
    /// sparks are not stretched.
    /// </summary>
    private static SpriteRenderer Shape(Node node, Vector2 size, Color color, bool round = false)
    {
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = round ? StarterSprites.Circle : Square;
        r.Size = size;
        r.Color = color;
        return r;
    }

    private static void Ground()
    {
        var ground = new Node("Ground");
        ground.Transform.Position = new Vector2(0, -3.6f);
        var size = new Vector2(8f, 0.3f);
        Shape(ground, size, Ink);
        // Shares its size with the sprite, so pieces land where the ground is drawn. Its top is at
        // -3.45, well below the ball, which hangs down to -1.1.
        ground.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>Receives the wave clip's event.</summary>
    private sealed class CharacterEvents : Component
    {
        public ParticleSystem? Sparks { get; set; }

        public void Sparkle() => Sparks?.Play();
    }

    /// <summary>Hangs a chain of hinged links with a ball, and hangs a new one a while after it is cut.</summary>
    private sealed class ChainKeeper : Component
    {
        private const int Links = 10;
        private const float LinkLength = 0.32f;
        private static readonly Vector2 Anchor = new(1.3f, 2.7f);
        /// <summary>
        /// Holds eleven hinges: one for each of the ten links and one for the ball.
        /// </summary>
        private readonly List<HingeJoint2D> hinges = new();
        /// <summary>
        /// Game time at which to hang a new chain; negative while none is due.
        /// </summary>
        private float regrowAt = -1f;
        private Node? chain;

        protected override void Start() => Hang();

        protected internal override void Update()
        {
            // Nothing hangs until Start has run.
            if (chain is null)
                return;
            // Set only once per chain, so further cuts don't postpone the new one: a first cut at
            // 10 s brings it at 13 s.
            if (regrowAt < 0 && IsCut())
                regrowAt = (float)World.Time.GameTime + 3f;
            if (regrowAt >= 0 && World.Time.GameTime >= regrowAt)
            {
                // Pin, links and ball are all children of this node, so the loose pieces go with
                // it.
                chain.Destroy();
                Hang();
            }
        }

        private bool IsCut()
        {
            foreach (var h in hinges)
                if (!h.IsAlive)
                    return true;
            return false;
        }

        private void Hang()
        {
            regrowAt = -1f;
            // Hinges left from the old chain would make IsCut report the new one as cut at once.
            hinges.Clear();
            chain = new Node("Links", Node);
            var pin = new Node("Pin", chain);
            pin.Transform.Position = Anchor;
            Shape(pin, new Vector2(0.2f, 0.2f), Ink, round: true);
            // Null for the first link, whose hinge therefore holds to a fixed point in the world.
            // The pin is only drawn there.
            Rigidbody2D? previous = null;
            for (var i = 0; i < Links; i++)
            {
                var link = new Node("Link" + i, chain) { Tag = "Link" };
                // Places the links end to end: link 0 is centred 0.16 below the anchor, link 1
                // 0.48 and link 9 3.04.
                link.Transform.Position = Anchor - new Vector2(0, LinkLength * (i + 0.5f));
                link.AddComponent<Rigidbody2D>().AngularDamping = 0.5f;
                link.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, LinkLength);
                // Drawn 0.04 longer than its collider, so that neighbours overlap and no gap shows
                // when the chain bends.
                Shape(link, new Vector2(0.1f, LinkLength + 0.04f), Rope);
                var hinge = link.AddComponent<HingeJoint2D>();
                // The link's top end, which meets the bottom of the link before it.
                hinge.Anchor = new Vector2(0, LinkLength / 2);
                hinge.ConnectedBody = previous;
                hinges.Add(hinge);
                previous = link.GetComponent<Rigidbody2D>();
            }
            // Has no "Link" tag, so a swipe passes over it without destroying it.
            var ball = new Node("Ball", chain);
            // Centred 3.5 below the anchor: 3.2 of chain plus the ball's radius, so its top
            // touches the last link.
            ball.Transform.Position = Anchor - new Vector2(0, LinkLength * Links + 0.3f);
            var rb = ball.AddComponent<Rigidbody2D>();
            ball.AddComponent<CircleCollider2D>().Radius = 0.3f;
            ball.GetComponent<CircleCollider2D>()!.Restitution = 0.4f;
            rb.Mass = 1.5f;
            Shape(ball, new Vector2(0.6f, 0.6f), Color.FromHex("#E4572E"), round: true);
            var tie = ball.AddComponent<HingeJoint2D>();
            tie.ConnectedBody = previous;
            hinges.Add(tie);
            // A push so the chain swings from the start.
            rb.Velocity = new Vector2(2.5f, 0);
        }
    }

    /// <summary>Follows the held pointer with a trail and cuts every link the swipe crosses.</summary>
    private sealed class SwipeCutter : Component
    {
        /// <summary>
        /// Pointer position in the previous frame of the current swipe; each press sets it anew.
        /// </summary>
        private Vector2 last;

        public ScreenFlash? Flash { get; set; }

        protected internal override void Update()
        {
            var input = World.Input;
            var trail = GetComponent<TrailRenderer>()!;
            // Set before the early return, so that letting go also stops the trail.
            trail.Emitting = input.PointerHeld;
            if (!input.PointerHeld)
                return;
            var here = input.PointerWorld;
            Transform.Position = here;
            if (input.PointerPressed)
            {
                // Clears after the node has moved to the pointer, otherwise the trail would join
                // the last swipe to this one. Returning here likewise keeps a cut from running
                // between the two.
                trail.Clear();
                last = here;
                return;
            }
            var step = here - last;
            // A pointer at rest gives no direction to cast along. For real movement the whole path
            // since the last frame is tested, because a quick swipe can jump right over a link
            // only 0.1 wide.
            if (step.LengthSquared() > 1e-6f)
                foreach (var hit in Physics2D.RaycastAll(last, step, step.Length()))
                    if (hit.Node.Tag == "Link" && hit.Node.IsAlive)
                    {
                        hit.Node.Destroy();
                        Flash?.Flash(Color.White, 0.35f);
                    }
            last = here;
        }
    }
}
