using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// A victory or defeat screen: when shown it writes its texts in the player's language, shows the level
/// that was played (with the hub) and fills its bar over the seconds until the scene reloads.
/// </summary>
public sealed class EndScreen : Component
{
    // Room under the ornaments that stand on the panel's top edge, and the margin below the bar.
    private const float TopPad = 100f, BottomPad = 50f;

    public Label? Title, Subtitle, Extra, LevelLabel;
    public RectTransform? Panel, LevelBadge, BarTrack, BarFill;
    public string TitleCode = "", SubtitleCode = "";
    public string? ExtraCode;
    public float BarSeconds = 5f;
    private float shownFor;

    protected override void OnEnable()
    {
        SetLabel(Title, TitleCode);
        SetLabel(Subtitle, SubtitleCode);
        Extra?.Node.SetActive(ExtraCode != null);
        if (ExtraCode != null)
            SetLabel(Extra, ExtraCode);
        var level = PlayedLevelNumber();
        LevelBadge?.Node.SetActive(level > 0);
        if (LevelLabel != null && level > 0)
            LevelLabel.Text = GameTextsContainer.Text(TextCodes.Level) + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Arrange();
        shownFor = 0f;
        FillBar();
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        FillBar();
    }

    /// <summary>Stacks the shown lines from the panel's top and fits the panel's height to them.</summary>
    private void Arrange()
    {
        if (Panel is null)
            return;
        var y = -TopPad;
        y = Stack(Title?.Rect, y, 0f);
        y = Stack(Subtitle?.Rect, y, 8f);
        y = Stack(Extra?.Rect, y, 8f);
        y = Stack(LevelBadge, y, 28f);
        y = Stack(BarTrack, y, 44f);
        Panel.SizeDelta = new Vector2(Panel.SizeDelta.X, BottomPad - y);
    }

    private static float Stack(RectTransform? rect, float y, float gap)
    {
        if (rect is null || !rect.Node.ActiveSelf)
            return y;
        rect.AnchoredPosition = new Vector2(0, y - gap);
        return y - gap - rect.SizeDelta.Y;
    }

    // The bar fills until the scene reloads; it never gets narrower than its round ends.
    private void FillBar()
    {
        if (BarTrack is null || BarFill is null)
            return;
        var ends = BarTrack.SizeDelta.Y * 1.3f;
        var t = Math.Clamp(shownFor / Math.Max(0.01f, BarSeconds), 0f, 1f);
        BarFill.SizeDelta = new Vector2(ends + (BarTrack.SizeDelta.X - ends) * t, 0);
    }

    /// <summary>The level just played, counted from 1; 0 without the hub.</summary>
    private static int PlayedLevelNumber() =>
        VictoryController.HasInstance && VictoryController.Instance.PlayedLevel is { } level ? level + 1 : 0;

    private static void SetLabel(Label? label, string code)
    {
        if (label != null)
            label.Text = GameTextsContainer.Text(code);
    }
}

/// <summary>Grows from small to its size with a little overshoot each time it is shown.</summary>
public sealed class PopIn : Component
{
    public float Delay;
    public float Seconds = 0.45f;
    private Vector2 restScale;
    private bool measured;

    protected override void OnEnable()
    {
        if (!measured)
        {
            restScale = Transform.LocalScale;
            measured = true;
        }
        Transform.LocalScale = restScale * 0.01f;
        Transform.ScaleTo(restScale, Seconds).SetEase(Ease.OutBack).SetDelay(Delay);
    }
}

/// <summary>A slow, gentle swell: calm motion for the defeat screen.</summary>
public sealed class Breathe : Component
{
    public float Amount = 0.05f;
    public float Period = 1.6f;
    private float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var s = 1f + Amount * MathF.Sin(time * MathF.Tau / Period);
        Transform.LocalScale = new Vector2(s);
    }
}

/// <summary>A sparkle that swells and shrinks in a loop.</summary>
public sealed class Twinkle : Component
{
    public float Phase;
    private float time;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var s = 0.55f + 0.45f * MathF.Abs(MathF.Sin(time * 2.2f + Phase));
        Transform.LocalScale = new Vector2(s);
        Transform.LocalRotation = time * 40f;
    }
}

/// <summary>Confetti falling over the screen, swaying and spinning; pieces that leave the bottom start again at the top.</summary>
public sealed class ConfettiRain : Component
{
    private RectTransform[] pieces = [];
    private Vector3[] motion = [];   // fall speed, sway phase, spin speed
    private float time;

    public static ConfettiRain Add(Node parent, int count)
    {
        var area = Ui.Group(parent, "Confetti");
        var rain = area.AddComponent<ConfettiRain>();
        rain.pieces = new RectTransform[count];
        rain.motion = new Vector3[count];
        var shapes = Enum.GetValues<ConfettiShape>();
        for (var i = 0; i < count; i++)
        {
            var colour = Palette.Festive[i % Palette.Festive.Length];
            var size = Rand.Range(26f, 42f);
            var image = Ui.Image(area, FxArt.Confetti(shapes[i % shapes.Length], colour), size: new Vector2(size, size), name: "Piece");
            image.RaycastTarget = false;
            image.Rect.Anchor(Anchors.Center);
            rain.pieces[i] = image.Rect;
            rain.motion[i] = new Vector3(Rand.Range(140f, 260f), Rand.Range(0f, MathF.Tau), Rand.Range(-180f, 180f));
        }
        return rain;
    }

    protected override void OnEnable()
    {
        var size = Rect.Size;
        for (var i = 0; i < pieces.Length; i++)
            pieces[i].AnchoredPosition = new Vector2(Rand.Range(-size.X / 2, size.X / 2), Rand.Range(-size.Y / 2, size.Y * 0.9f));
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        time += dt;
        var half = Rect.Size / 2;
        for (var i = 0; i < pieces.Length; i++)
        {
            var m = motion[i];
            var p = pieces[i].AnchoredPosition;
            p.Y -= m.X * dt;
            p.X += MathF.Sin(time * 2f + m.Y) * 40f * dt;
            if (p.Y < -half.Y - 40)
                p = new Vector2(Rand.Range(-half.X, half.X), half.Y + 40);
            pieces[i].AnchoredPosition = p;
            pieces[i].LocalRotation += m.Z * dt;
        }
    }
}
