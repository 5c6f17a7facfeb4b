namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>A falling item of a road: a coin its runner collects or an obstacle it must dodge.</summary>
public sealed class CL_obstaculo : Component
{
    public Node coin = null!, obstacle = null!;
    public bool obstaculo_;
    /// <summary>World units a second, downwards when negative; 0 while play is paused.</summary>
    public float velocity;

    /// <summary>Shows the coin, with its face, or the obstacle.</summary>
    public void Setup(Sprite coinFace, bool esObstaculo)
    {
        obstaculo_ = esObstaculo;
        coin.SetActive(!esObstaculo);
        obstacle.SetActive(esObstaculo);
        if (!esObstaculo)
            coin.GetComponent<Image>()!.Sprite = coinFace;
    }
}
