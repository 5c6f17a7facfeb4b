using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

public sealed class PZ_FadeFunctions : FadeFunctions<PZ_GameManager> { }

public sealed class PZ_TutorialScript : TutorialScript { }

/// <summary>Keeps its node as many units tall as the world the board's fit is written in, whatever the canvas's size.</summary>
public sealed class PZ_WorldScale : Component
{
    /// <summary>
    /// The world's height in units, top to bottom of the screen: the fit's 10 and a little more, so the board's
    /// frame clears the sides of the narrowest screen.
    /// </summary>
    public const float WorldHeight = 10.4f;

    protected override void LateUpdate() => Fit();

    /// <summary>Scales the world to the screen now, for a level laid out before the world's first frame on screen.</summary>
    public void Fit() => Transform.LocalScale = new Vector2(Node.Parent!.Rect.Size.Y / WorldHeight);
}
