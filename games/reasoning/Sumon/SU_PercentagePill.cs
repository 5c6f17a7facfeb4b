using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>
/// The pill shown with the victory effect: it fills from the left at a steady pace (the whole pill in
/// <see cref="percentageAnimDuration"/> seconds), turns from red to green as it goes, counts the percentage,
/// and stops on the first frame at or past the level's score.
/// </summary>
public sealed class SU_PercentagePill : Component
{
    private static readonly string[] Percentages =
        Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    public Image endPillBack = null!, endPillEdge = null!;
    public Label endPillText = null!;
    public float percentageAnimDuration = 5f;
    public float percentageAnimStartTime;
    public bool percentageAnimFinished = true;
    /// <summary>The score as a fraction 0 to 1: where the pill stops.</summary>
    public float pillFillAmount;

    /// <summary>A pill of the given size under <paramref name="parent"/>: the track, the face, its rim and the percentage.</summary>
    public static SU_PercentagePill Create(Node parent, Vector2 size)
    {
        var node = Node.CreateUI("EndPill", parent);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = size;
        var track = Ui.Image(node, SU_Art.PillTrack(), name: "Track");
        track.Rect.Stretch();
        var pill = node.AddComponent<SU_PercentagePill>();
        pill.endPillBack = Filled(node, SU_Art.PillFace(), "Back");
        pill.endPillEdge = Filled(node, SU_Art.PillEdge(), "Edge");
        pill.endPillText = Ui.Label(node, "", size.Y * 0.55f, Palette.White, bold: true, name: "Text");
        pill.endPillText.Outline = new TextOutline(Palette.Night.WithAlpha(0.35f), 3f);
        pill.ResetPill();
        return pill;
    }

    /// <summary>Empty, reading "0%": how a level starts.</summary>
    public void ResetPill()
    {
        percentageAnimFinished = true;
        Show(0, 0f);
        endPillBack.Color = SU_Art.PillFrom;
    }

    /// <summary>The victory effect's event: the pill starts filling toward <paramref name="score"/> (0 to 1).</summary>
    public void StartPercentageAnimation(float score)
    {
        pillFillAmount = score;
        percentageAnimStartTime = Time.GameTime;
        percentageAnimFinished = false;
        endPillBack.Color = SU_Art.PillFrom;
    }

    protected override void Update()
    {
        if (percentageAnimFinished)
            return;
        var f = (Time.GameTime - percentageAnimStartTime) / percentageAnimDuration;
        Show(Math.Clamp((int)(f * 100f), 0, 100), f);
        endPillBack.Color = Color.Lerp(SU_Art.PillFrom, SU_Art.PillTo, Math.Clamp(f, 0f, 1f));
        if (f >= pillFillAmount)
            percentageAnimFinished = true;
    }

    private void Show(int percent, float fill)
    {
        endPillText.Text = Percentages[percent];
        endPillBack.FillAmount = fill;
        endPillEdge.FillAmount = fill;
    }

    private static Image Filled(Node parent, Sprite sprite, string name)
    {
        var image = Ui.Image(parent, sprite, name: name);
        image.Rect.Stretch();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.RaycastTarget = false;
        return image;
    }
}
