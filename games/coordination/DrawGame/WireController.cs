using System.Collections;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// An electric wire: it buzzes, and its two sparks take turns every 0.2 s. What kills a ball is its layer, not
/// this component.
/// </summary>
public sealed class WireController : Component
{
    public const float Blink = 0.2f;

    public int counter = -1;

    // One wait serves every blink, so a buzzing wire allocates nothing.
    private readonly Wait blink = Wait.Seconds(Blink);

    protected override void Start()
    {
        if (GameManager.Instance?.sonidoElectricidadClip is { } buzz)
            GameShell.Of(World).PlayLoopingSound(buzz);
        StartRoutine(Sparks());
    }

    private IEnumerator Sparks()
    {
        while (true)
        {
            counter = -counter;
            Node.GetChild(0).SetActive(counter > 0);
            Node.GetChild(1).SetActive(counter <= 0);
            yield return blink;
        }
    }
}
