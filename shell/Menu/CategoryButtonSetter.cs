using System.Globalization;

namespace BrainGames.Shell;

/// <summary>
/// A category's button: each time it is shown it takes the mean progress of the category's counted games,
/// each game's share limited to a full bar, and shows it as a whole number and a bar.
/// </summary>
public sealed class CategoryButtonSetter : Component
{
    public Category cat;
    public Label? generalProggress;
    /// <summary>The mean last computed, 0 to 1.</summary>
    public float total;
    public IFillable? bar;

    protected override void OnEnable()
    {
        if (Hublo_GameManager.Instance is not { } hub)
            return;
        total = Mean(hub, cat);
        if (generalProggress != null)
            generalProggress.Text = ((int)(total * 100)).ToString(CultureInfo.InvariantCulture);
        if (bar != null)
            bar.FillAmount = total;
    }

    /// <summary>
    /// The mean over the counted games of a category of stored level over its last level, each limited to 1
    /// so that a game played past its table cannot fill the bar for another; 0 without counted games.
    /// </summary>
    public static float Mean(Hublo_GameManager hub, Category category)
    {
        var sum = 0f;
        var count = 0;
        foreach (var data in hub.gamesData)
        {
            if (data.category != category || !data.countToTotal)
                continue;
            sum += Math.Clamp((float)hub.StoredLevel(data.GameName) / data.MaxLevelNUM, 0f, 1f);
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }
}
