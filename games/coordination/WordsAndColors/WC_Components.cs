namespace BrainGames.Games.Coordination.WordsAndColors;

public sealed class WC_FadeFunctions : FadeFunctions<WC_GameManager> { }

/// <summary>On the answer buttons' container: the end of the show-answer animation.</summary>
public sealed class WC_AnimationFunctions : AnimationFunctions<WC_GameManager>
{
    public void BackFromShakingAnimation() => Manager?.BackFromShaking();
}

/// <summary>
/// Plays the tutorial's items at its clip's events: each shows a colour's name in another ink with its buttons;
/// the hand's press on the ink's name empties the wrong buttons and marks the right one.
/// </summary>
public sealed class WC_TutorialScript : TutorialScript
{
    public Label? word;
    public Node[] buttons = [];
    public Label[] labels = [];
    public Node mark = null!;

    /// <summary>Each loop starts from the first item; the panel is made before its demonstration, which it then skips.</summary>
    public override void RebindAnimation()
    {
        ShowItem(0);
        base.RebindAnimation();
    }

    /// <summary>Shows demonstration item <paramref name="item"/>: the word in its ink, and its buttons.</summary>
    public void ShowItem(int item)
    {
        var demo = WordsAndColorsScene.DemoItems[item];
        if (word is null)
            return;
        word.Text = GameTextsContainer.Text(WC_Rules.NameCode(demo.Name));
        word.Color = WC_Rules.Palette[(int)demo.Ink].color_;
        word.Outline = new TextOutline(WC_Rules.OutlineFor(word.Color), 3f);
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].SetActive(true);
            labels[i].Text = GameTextsContainer.Text(WC_Rules.NameCode(demo.Labels[i]));
        }
        mark.SetActive(false);
    }

    /// <summary>The hand pressed the right button of item <paramref name="item"/>.</summary>
    public void Answer(int item)
    {
        var right = Array.IndexOf(WordsAndColorsScene.DemoItems[item].Labels, WordsAndColorsScene.DemoItems[item].Ink);
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetActive(i == right);
        mark.SetParent(buttons[right]);
        mark.Rect.AnchoredPosition = new System.Numerics.Vector2(-20, -20);
        Juice.Show(mark);
    }
}
