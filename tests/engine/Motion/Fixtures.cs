namespace BrainGames.Engine.Tests.Motion;

/// <summary>A coloured, fillable component, as images and labels are.</summary>
internal sealed class Tint : Component, IColored, IFillable
{
    public Color Color { get; set; } = Color.White;
    public float FillAmount { get; set; } = 1f;
}
