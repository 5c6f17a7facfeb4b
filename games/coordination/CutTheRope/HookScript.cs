using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// A rope's anchor: a fixed body and the chain of hinged links that hangs from it to the ball. A cut lets the
/// ball go from this rope at once: the chain breaks where it was touched, the ball's hinge goes, every link stops
/// taking touches and fades, and the links go once faded. An anchor with a time goes with its rope when it runs out.
/// </summary>
public sealed class HookScript : Component
{
    public const float LinkWidth = 0.12f;
    private const float LinkDensity = 0.5f;

    /// <summary>The anchor's own fixed body, from which the first link hangs.</summary>
    public Rigidbody2D? hookObject;
    public Target? targetObject;
    public int linkType;
    public int links = 7;
    /// <summary>Seconds after which the anchor and its rope go; 0 or less, never.</summary>
    public float timeToDestroy = -1f;
    public Vector2 scale = Vector2.One;
    /// <summary>The links from the anchor down.</summary>
    public readonly List<CT_Link> chain = new();
    /// <summary>The ball's hinge on this rope.</summary>
    public HingeJoint2D? end;

    /// <summary>The level's step when the rope was cut or the anchor ran out; -1 while it holds.</summary>
    public int releasedAt = -1;

    public bool IsCut => releasedAt >= 0;

    /// <summary>The anchor ran out of time and is gone, with its rope.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Makes <see cref="links"/> links along the line to the ball, each hinged to the one above, and hangs the ball on the last.</summary>
    public void GenerateRope()
    {
        if (links <= 0 || targetObject is null)
            return;
        var from = Transform.Position;
        var to = targetObject.Transform.Position;
        var length = Vector2.Distance(from, to) / links;
        var way = Vector2.Normalize(to - from);
        // A link's top is its origin and its length runs down its -y.
        var turn = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI + 90f;
        var above = hookObject;
        for (var i = 0; i < links; i++)
        {
            var node = new Node("Link" + i, Node) { Tag = CT_Link.Tag, Layer = CR_Rules.LinkLayer };
            node.Transform.Position = from + way * (length * i);
            node.Transform.Rotation = turn;
            var body = node.AddComponent<Rigidbody2D>();
            body.AngularDamping = 0.5f;
            body.LinearDamping = 0.05f;
            var col = node.AddComponent<BoxCollider2D>();
            col.Size = new Vector2(LinkWidth, length);
            col.Offset = new Vector2(0, -length / 2);
            col.IsTrigger = true;
            col.Density = LinkDensity;
            var hinge = node.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = above;
            var link = node.AddComponent<CT_Link>();
            (link.hook, link.length, link.col, link.hinge) = (this, length, col, hinge);
            chain.Add(link);
            above = body;
        }
        end = targetObject.ConnectRopeEnd(above!);
    }

    /// <summary>Cuts the rope at a touched link; false when it was cut already.</summary>
    public bool Cut(CT_Link touched, int step)
    {
        if (IsCut)
            return false;
        if (touched.hinge != null)
            touched.hinge.Enabled = false;
        Release(step);
        return true;
    }

    /// <summary>Called every physics step of the level: the anchor's time, and the links of a rope faded out.</summary>
    public void Step(int step)
    {
        if (timeToDestroy > 0 && !IsGone && step >= CR_Rules.StepsIn(timeToDestroy))
        {
            Release(step);
            IsGone = true;
        }
        if (IsCut && step == releasedAt + CR_Rules.FadeSteps)
        {
            // An anchor that ran out goes with its rope; a cut one stays, bare.
            if (IsGone)
                Node.Destroy();
            else
                foreach (var link in chain)
                    link.Node.Destroy();
        }
    }

    /// <summary>The ball goes free of this rope, and every link fades without taking touches.</summary>
    private void Release(int step)
    {
        if (IsCut)
            return;
        releasedAt = step;
        if (end != null)
            end.Enabled = false;
        foreach (var link in chain)
        {
            if (link.col != null)
                link.col.Enabled = false;
            link.StartFade();
        }
    }

    public string TextToSave() =>
        CR_LayoutFormat.Record(new CR_Hook(Transform.LocalPosition, scale, linkType, links, timeToDestroy));
}
