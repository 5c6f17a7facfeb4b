namespace BrainGames.Games.Coordination.WordsAndColors;

public sealed class WC_FadeFunctions : FadeFunctions<WC_GameManager> { }

/// <summary>On the answer buttons' container: the end of the show-answer animation.</summary>
public sealed class WC_AnimationFunctions : AnimationFunctions<WC_GameManager>
{
    public void BackFromShakingAnimation() => Manager?.BackFromShaking();
}

/// <summary>
/// Plays the tutorial's items at its clip's events: each shows a colour's name in another ink with its buttons;
/// the hand's press on the ink's name empties the wrong buttons, and the clip pops the item's tick in.
/// </summary>
public sealed class WC_TutorialScript : TutorialScript
{
    /// <summary>Each item's word, and [item][place] the labels of its buttons; all written once, shown in turn.</summary>
    public Label[] words = [];
    public Label[][] labels = [];
    public Node[] buttons = [];

    public override void RebindAnimation()
    {
        ShowItem(0);
        base.RebindAnimation();
    }

    /// <summary>Shows demonstration item <paramref name="item"/>: its word in its ink, and its buttons.</summary>
    public void ShowItem(int item)
    {
        for (var k = 0; k < words.Length; k++)
        {
            words[k].Node.SetActive(k == item);
            foreach (var label in labels[k])
                label.Node.SetActive(k == item);
        }
        foreach (var button in buttons)
            button.SetActive(true);
    }

    /// <summary>The hand pressed the right button of item <paramref name="item"/>: only that one stays.</summary>
    public void Answer(int item)
    {
        var right = WordsAndColorsScene.DemoRight(item);
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].SetActive(i == right);
    }
}
