namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>One floor tile on screen: bare until the ball rolls over it, then painted for good.</summary>
public sealed class GroundBlock : Component
{
    public bool ColoredBlock;
    /// <summary>The painted look: the level's paint.</summary>
    public Sprite? active;
    public Image? image;

    public void ActiveColor()
    {
        if (image != null && active != null)
            image.Sprite = active;
        ColoredBlock = true;
    }
}
