namespace BrainGames.Shell;

/// <summary>Shows one pair of its objects, drawn at random, when its scene starts: (0, 1), (2, 3) and so on.</summary>
public sealed class TP_circuloMueve : Component
{
    public List<Node> lObjetos = new();

    protected override void Start()
    {
        if (lObjetos.Count == 0)
            return;
        var k = Rand.Range(0, lObjetos.Count / 2);
        for (var i = 2 * k; i <= 2 * k + 1 && i < lObjetos.Count; i++)
            lObjetos[i].SetActive(true);
    }
}
