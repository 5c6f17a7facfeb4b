using System.Numerics;

namespace BrainGames.Shell;

/// <summary>A part of a screen that arranges itself for the canvas size and the screen-shape factor t.</summary>
public interface IScreenLayout
{
    void Layout(Vector2 canvasSize, float t);
}

/// <summary>
/// On a root canvas: lays out every <see cref="IScreenLayout"/> below it, hidden ones too, once at the
/// start and again whenever the screen changes size or the language changes (text that fits differs).
/// </summary>
public sealed class ScreenLayout : Component
{
    private Vector2 applied;
    private Texts.LanguageCode language;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (Rect.Size != applied || GameTextsContainer.CurrentLanguage != language)
            Apply();
    }

    /// <summary>Lays out now (a part added after the start, or a test).</summary>
    public void Apply()
    {
        applied = Rect.Size;
        language = GameTextsContainer.CurrentLanguage;
        foreach (var part in Node.GetComponentsInChildren<IScreenLayout>(includeInactive: true))
            part.Layout(applied, World.Screen.ShapeFactor);
    }
}
