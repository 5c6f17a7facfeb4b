namespace BrainGames.Shell;

/// <summary>Spins its node at a constant rate.</summary>
public sealed class RotacionConstante : Component
{
    /// <summary>Degrees per second of game time, counter-clockwise.</summary>
    public float velRot = 1f;

    protected override void Update() => Transform.LocalRotation += velRot * Time.DeltaTime;
}
