/*
 * Turns a tap on a cell into a call to the manager's Check, then shows the outcome on the cells
 * themselves: the odd one pops and the others hide, while a wrong one hides alone. Hiding is
 * one-way, since the manager makes new cells for each round.
 */
namespace BrainGames.Games.Memory.Imposter;

/// <summary>One cell of the grid: a picture (or a text); a tap asks the manager whether it is the odd one.</summary>
public sealed class DI_Button : Component
{
    public Label? text;
    public Image? image;
    public Node? imgaeGO, textGO;
    public bool isCorrect;
    public Button? button;
    public bool Hidden { get; private set; }

    /// <summary>The tap handler.</summary>
    public void Touch()
    {
        var manager = DI_GameManager.Instance;
        if (manager == null || Hidden)
            return;
        Log.Debug("TOCA");
        // Read before Check, which can itself end the round or level: the deciding tap must still
        // animate, while one arriving after the end changes no cell.
        var before = manager.Level.Ended || manager.Level.RoundOver;
        manager.Check(isCorrect);
        if (before)
            return;
        if (isCorrect)
        {
            Log.Debug("Correcto");
            Juice.Pop(Transform, 1.15f);
            // Check only schedules the next round, so these are still the cells of the tapped
            // grid.
            foreach (var cell in manager.Cells)
                if (cell != this)
                    cell.Hide();
        }
        else
        {
            Log.Debug("Incorrecto");
            Hide();
        }
    }

    public void SetUpImage(Sprite? sprite, float delay)
    {
        Juice.PopIn(Transform, delay);
        if (image != null)
            image.Sprite = sprite;
        imgaeGO?.SetActive(true);
        textGO?.SetActive(false);
    }

    public void SetUpText(string value, float delay)
    {
        Juice.PopIn(Transform, delay);
        if (text != null)
            text.Text = value;
        textGO?.SetActive(true);
        imgaeGO?.SetActive(false);
    }

    /// <summary>Fades and shrinks away; a hidden cell takes no more taps.</summary>
    public void Hide()
    {
        if (Hidden)
            return;
        Hidden = true;
        if (button != null)
            button.Interactable = false;
        // Completes a pop-in still running, so that it does not fight the shrink over the scale.
        Tweens.Kill(Transform, complete: true);
        Transform.ScaleTo(0.6f, 0.25f).SetEase(Ease.InBack);
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>())
            graphic.FadeTo(0.15f, 0.25f);
    }
}
