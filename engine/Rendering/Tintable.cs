namespace BrainGames.Engine;

/// <summary>Something drawn in a colour that tweens and animations can change.</summary>
public interface IColored
{
    Color Color { get; set; }
}

/// <summary>Something drawn partly, from 0 (nothing) to 1 (whole).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
