using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a node relative to its parent,
/// with y pointing up. World matrices are cached and invalidated down the hierarchy.
/// </summary>
public class Transform
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    private bool worldDirty = true;

    internal Transform(Node node) => Node = node;

    public Node Node { get; }

    public Transform? Parent => Node.Parent?.Transform;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>Maps local coordinates to world coordinates (row vectors: world = local * matrix).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix3x2.CreateScale(localScale)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(LocalPosition);
                world = Parent is { } p ? local * p.WorldMatrix : local;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale, exact while no ancestor combines rotation with uneven scale.</summary>
    public Vector2 LossyScale => Parent is { } p ? p.LossyScale * localScale : localScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(worldPoint, inv) : Vector2.Zero;

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    public Vector2 InverseTransformVector(Vector2 worldVector) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.TransformNormal(worldVector, inv) : Vector2.Zero;

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector2 worldOffset) => Position += worldOffset;

    internal void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.MarkDirty();
    }

    /// <summary>Forces recomputation after a parent change, even when already flagged.</summary>
    internal void ForceDirty()
    {
        worldDirty = false;
        MarkDirty();
    }
}
