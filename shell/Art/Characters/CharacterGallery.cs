using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// The gallery's pages of characters: one cell per trigger, where a copy plays that trigger over and over, on
/// the category colours the characters must read on. The sheets show their parts instead.
/// </summary>
internal static class CharacterGallery
{
    private const int Columns = 3;
    private const int SheetColumns = 6;
    private const float LabelHeight = 44f;

    public static IReadOnlyList<GalleryPage> Pages { get; } =
    [
        new("Narrator", SheetColumns, () => Narrator.Kind.Design.Sprites(), Live: content => Cells(content, NarratorCells())),
        new("Characters", SheetColumns, () => [.. Starfish.Kind.Design.Sprites(), .. Chef.Kind.Design.Sprites(), .. MrRow.Kind.Design.Sprites()],
            Live: content => Cells(content, OtherCells())),
    ];

    private static IEnumerable<(CharacterKind Kind, string Trigger, int Category)> NarratorCells() =>
        Narrator.Kind.Triggers.Select((t, i) => (Narrator.Kind, t, i % Palette.CategoryCount));

    private static IEnumerable<(CharacterKind Kind, string Trigger, int Category)> OtherCells()
    {
        const int memory = 0, flexible = 2, strategy = 6;
        foreach (var trigger in Starfish.Kind.Triggers)
            yield return (Starfish.Kind, trigger, memory);
        foreach (var trigger in Chef.Kind.Triggers)
            yield return (Chef.Kind, trigger, flexible);
        foreach (var trigger in MrRow.Kind.Triggers)
            yield return (MrRow.Kind, trigger, strategy);
    }

    // Cells share the page's width and the height under its title, so every one shows on any screen shape.
    private static void Cells(Node content, IEnumerable<(CharacterKind Kind, string Trigger, int Category)> cells)
    {
        var list = cells.ToList();
        var rows = (list.Count + Columns - 1) / Columns;
        var area = Node.CreateUI("Cells", content);
        area.Rect.Stretch(4, 4, 4, ArtGallery.HeaderHeight);
        for (var i = 0; i < list.Count; i++)
        {
            var (kind, trigger, category) = list[i];
            var (column, row) = (i % Columns, i / Columns);
            var tile = Ui.Image(area, UiArt.Background(Palette.CategoryBackground(category)), name: $"{kind.Design.Name}-{trigger}");
            tile.RaycastTarget = false;
            tile.Rect.Region(new Vector2((float)column / Columns, 1f - (row + 1f) / rows), new Vector2((column + 1f) / Columns, 1f - (float)row / rows));
            tile.Rect.OffsetMin = new Vector2(4, 4);
            tile.Rect.OffsetMax = new Vector2(-4, -4);
            var stage = Node.CreateUI("Stage", tile.Node);
            stage.Rect.Stretch(12, LabelHeight, 12, 10);
            var character = kind.Create(stage);
            var label = Ui.Label(tile.Node, trigger, 30, Palette.TextLight, bold: true);
            label.Rect.StretchWidth(LabelHeight, 4, 0);
            label.RaycastTarget = false;
            if (trigger != CharacterKind.IdleTrigger)
                tile.Node.AddComponent<TriggerReplay>().Bind(character, trigger);
        }
    }
}

/// <summary>Sets one trigger on a character again and again, each time its motion has played out and a pause after.</summary>
internal sealed class TriggerReplay : Component
{
    private const float Pause = 1.2f;
    private Character? character;
    private string trigger = "";
    private float interval;
    private float wait = 0.4f;

    public TriggerReplay Bind(Character target, string name)
    {
        (character, trigger) = (target, name);
        interval = target.Animator.GetClipLength(target.Kind.StateOf(name)) + Pause;
        return this;
    }

    protected override void Update()
    {
        if (character is null)
            return;
        wait -= World.Time.UnscaledDeltaTime;
        if (wait > 0f)
            return;
        wait = interval;
        character.SetTrigger(trigger);
    }
}
