using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>Builds a level button in the art kit's style: the face, the level's number, its score and a score bar.</summary>
public static class LevelButtons
{
    public static readonly Vector2 Size = new(160, 170);
    public static readonly Vector2 BarSize = new(120, 18);

    public static TScript Create<TLevel, TScript>(Node parent, Color accent, string name = "LevelButton")
        where TLevel : Level
        where TScript : LevelButtonScript<TLevel>, new()
    {
        var face = Ui.Image(parent, UiArt.Button(ButtonShape.Square, accent), size: Size, name: name);
        face.Node.AddComponent<Button>().OnClick += () => face.Node.GetComponent<TScript>()?.PressLevelButton();
        var code = Ui.Label(face.Node, "", 33, Color.White, bold: true, name: "Code");
        // Above the middle, leaving the lower part to the score and its bar.
        code.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(140, 56));
        code.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -2));
        var score = Ui.Label(face.Node, "", 22, Palette.TextLight, bold: true, name: "Score");
        score.Rect.Place(Anchors.Bottom, new Vector2(140, 28), new Vector2(0, 46));

        // The bar slides in from the left of its clipped track by the score's share.
        var track = Ui.Image(face.Node, UiArt.ProgressTrack(), size: BarSize, name: "ScoreBar");
        track.Rect.Place(Anchors.Bottom, BarSize, new Vector2(0, 24));
        track.Node.AddComponent<RectClip>();
        var bar = Ui.Image(track.Node, UiArt.ProgressFill(Color.White), size: BarSize, name: "Bar");
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new Vector2(0, 0.5f);
        bar.Rect.Pivot = new Vector2(1, 0.5f);
        bar.Rect.SizeDelta = BarSize;
        bar.Rect.AnchoredPosition = Vector2.Zero;

        var script = face.Node.AddComponent<TScript>();
        script.buttonImage_ = face;
        script.levelCode_ = code;
        script.levelScore_ = score;
        script.scoreBar_ = track.Node;
        script.bar_ = bar.Rect;
        script.lockedSprite_ = UiArt.Button(ButtonShape.Square, Palette.Disabled);
        script.unlockedSprite_ = UiArt.Button(ButtonShape.Square, accent);
        script.completedSprite_ = UiArt.Button(ButtonShape.Square, Palette.Gold);
        return script;
    }
}
