using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace BrainGames.Engine;

/// <summary>Conversions between the engine's vectors and degrees and the physics library's.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToEngine(this AVec v) => new(v.X, v.Y);

    /// <summary>The frame of a body: the node's world position and rotation, without scale.</summary>
    public static Matrix3x2 BodyFrame(Vector2 position, float degrees) =>
        Matrix3x2.CreateRotation(degrees * DegToRad) * Matrix3x2.CreateTranslation(position);

    public static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;

    public static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b, float eps = 1e-4f) =>
        MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M21 - b.M21) < eps
        && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps;
}
