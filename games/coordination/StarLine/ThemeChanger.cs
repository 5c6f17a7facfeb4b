namespace BrainGames.Games.Coordination.StarLine;

/// <summary>Draws the theme of a visit of the scene from its list when it is made; the board reads it as <see cref="current"/>.</summary>
public sealed class ThemeChanger : Component
{
    private static readonly InstanceSlot<ThemeChanger> Slot = new();

    private Theme? chosen;

    public Theme[] themes { get; private set; } = [];

    /// <summary>The theme in use: the live scene's draw, or the first of the game's themes when none is drawn.</summary>
    public static Theme current => Slot.Value?.chosen ?? ST_Art.Themes[0];

    /// <summary>Puts a changer on the node and draws its theme from <paramref name="list"/> at once.</summary>
    public static ThemeChanger Create(Node node, IReadOnlyList<Theme> list)
    {
        if (list.Count == 0)
            throw new ArgumentException("A theme changer needs a theme.", nameof(list));
        var changer = node.AddComponent<ThemeChanger>();
        changer.themes = list.ToArray();
        changer.chosen = changer.themes[Rand.Range(0, changer.themes.Length)];
        Slot.Set(changer);
        return changer;
    }

    protected override void OnDestroy() => Slot.Clear(this);
}
