using System.Collections;
using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// Shows the text of a code from the text table in the hub's language (English without a hub) and
/// follows a change of language on the next frame.
/// </summary>
public sealed class SetText : Component
{
    public const string MissingCode = "Missing";

    private string code = "";

    public bool textChanged { get; private set; }
    public bool toUpperCase;
    /// <summary>Fits the parent's height to the text once it is laid out.</summary>
    public bool autoSizeFitter;
    /// <summary>The text last applied from the table.</summary>
    public string text_ { get; private set; } = "";
    /// <summary>The language of <see cref="text_"/>.</summary>
    public Texts.LanguageCode language_ { get; private set; }
    /// <summary>The label on this node that shows the text.</summary>
    public Label? Label { get; private set; }

    /// <summary>The code to show; setting it shows the new text on the next frame.</summary>
    public string textCode
    {
        get => code;
        set
        {
            code = value ?? "";
            textChanged = false;
        }
    }

    protected override void Awake()
    {
        Label = GetComponent<Label>();
        ApplyText("");
    }

    protected override void Update()
    {
        if (!textChanged || GameTextsContainer.CurrentLanguage != language_)
            CheckAndChangeText();
    }

    /// <summary>Makes <paramref name="label"/> show the text of <paramref name="code"/> from the next frame on.</summary>
    public static SetText Bind(Label label, string code, bool upperCase = false)
    {
        var setText = label.Node.GetComponent<SetText>() ?? label.Node.AddComponent<SetText>();
        setText.toUpperCase = upperCase;
        setText.textCode = code;
        return setText;
    }

    public void CheckAndChangeText()
    {
        language_ = GameTextsContainer.CurrentLanguage;
        textChanged = true;
        if (code.Length == 0)
        {
            ApplyText(MissingCode);
            return;
        }
        var text = GameTextsContainer.GetOrCreate().texts_.GetText(language_, code);
        text_ = toUpperCase ? Texts.ToUpper(text, language_) : text;
        ApplyText(text_);
    }

    public string GetRawText() => text_;

    private void ApplyText(string text)
    {
        if (Label == null)
            return;
        Label.Text = text;
        if (autoSizeFitter && Node.ActiveInHierarchy)
            StartRoutine(FitParentHeight());
    }

    private IEnumerator FitParentHeight()
    {
        yield return Wait.EndOfFrame;
        if (Label == null || Node.Parent?.Transform is not RectTransform parent)
            yield break;
        var height = Label.PreferredHeight;
        Log.Debug($"Label '{Name}' is {height} high.");
        parent.SetSize(new Vector2(parent.Width, height));
    }
}
