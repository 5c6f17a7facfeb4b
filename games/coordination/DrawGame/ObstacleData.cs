using System.Numerics;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>Which way a conveyor carries what lies on it.</summary>
public enum RotateDirection { Right = 0, Left = 1 }

/// <summary>One obstacle of a level: the template it is made from, where it stands, and a conveyor's speed and way.</summary>
public sealed class ObstacleData
{
    /// <summary>The name of an obstacle template.</summary>
    public string id = "";
    public Vector2 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 scale = Vector2.One;
    public RotateDirection rotateDirection;
    /// <summary>Degrees per second; a conveyor carries things at a fiftieth of it, in units per second.</summary>
    public float rotatingSpeed;

    /// <summary>The turn about the screen's axis, in degrees, counter-clockwise.</summary>
    public float Angle => DrawGameRules.AngleOf(rotation);
}
