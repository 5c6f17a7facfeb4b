/*
 * Runs one picture card of the find-the-figures game. The manager calls Deal to give it a figure
 * and Resize when it lays the cards out; a tap runs Click, which passes the id to the manager and
 * shows the right or wrong mark. Click locks the button, and only Deal unlocks it.
 */
using System.Numerics;

namespace BrainGames.Games.Memory.FindFigures;

/// <summary>One picture card; a tap asks the manager whether its figure is one to find, once.</summary>
public sealed class FF_CardButton : Component
{
    public Image? img, puntos;
    public int id;
    public Node? acierto, fallo, correctEffect;
    public Button? button;

    protected override void Start()
    {
        acierto?.SetActive(false);
        fallo?.SetActive(false);
    }

    public void Deal(int figure, Sprite picture, Sprite silhouette)
    {
        id = figure;
        if (img != null)
            img.Sprite = picture;
        // The silhouette rides along hidden: the card shows the figure in colour.
        if (puntos != null)
        {
            puntos.Sprite = silhouette;
            puntos.Node.SetActive(false);
        }
        acierto?.SetActive(false);
        fallo?.SetActive(false);
        if (button != null)
            button.Interactable = true;
    }

    /// <summary>The tap handler.</summary>
    public void Click()
    {
        var manager = FF_GameManager.Instance;
        // The lock matters for wrong cards: FF_Level does not remember them, so a second tap on
        // the same one would count as a second error and lose the level.
        if (manager == null || manager.Ended || button is { Interactable: false })
            return;
        var right = manager.Click(id);
        Juice.Pop(Transform);
        if (button != null)
            button.Interactable = false;
        if (right)
        {
            if (acierto != null)
                Juice.Show(acierto);
            if (correctEffect != null)
                Juice.Show(correctEffect);
        }
        else if (fallo != null)
            Juice.Show(fallo);
    }

    public void Resize(float side)
    {
        // A third of the card, roughly, within 40 to 80: a side of 150 gives 51, a side of 300
        // stops at 80. The offset below is a quarter of that, -20 for a mark of 80.
        var mark = Math.Clamp(side * 0.34f, 40f, 80f);
        foreach (var m in new[] { acierto, fallo })
            if (m != null)
            {
                m.Rect.SizeDelta = new Vector2(mark, mark);
                m.Rect.AnchoredPosition = new Vector2(-mark * 0.25f, -mark * 0.25f);
            }
    }
}
