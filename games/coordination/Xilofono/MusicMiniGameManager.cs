using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>
/// The xylophone: free play with no level, score or end. Each bar plays its note, sends up a burst of notes
/// where the finger is and makes the narrator dance. The music of the menu fades out, so the bars sound alone;
/// the home button and the back key go back to the menu.
/// </summary>
public sealed class MusicMiniGameManager : FreeGame
{
    private static readonly InstanceSlot<MusicMiniGameManager> Slot = new();
    public static MusicMiniGameManager? instance => Slot.Value;

    /// <summary>Where the bursts are made: stretched over the screen, so a finger's point lies in it.</summary>
    public Node? zonaPArticulas;
    /// <summary>The narrator, who dances to every note.</summary>
    public Character? KezANimator;
    public List<AudioClip> notas = new();
    /// <summary>The colour of each bar, for its burst.</summary>
    public List<Color> colours = new();
    public List<TeclaMusicalScript> keys = new();
    /// <summary>The two rails the bars rest on, top one first.</summary>
    public List<Image> rails = new();
    /// <summary>The rectangle the bars are laid out in.</summary>
    public Node? keyboard;

    protected override string? TutorialKey => null;
    protected override Node? LayoutArea => keyboard;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    // No music of its own: the menu's fades out.
    protected override void Start() => Begin(null, banner: true);

    public override void LoadGame() => Relayout();

    protected override void LayOut()
    {
        var area = keyboard!.Rect.Size;
        var bars = XilofonoRules.Bars(keys.Count, area);
        for (var i = 0; i < keys.Count; i++)
            keys[i].Rect.Place(Anchors.Center, bars[i].Size, bars[i].Centre);
        var lines = XilofonoRules.Rails(bars, XilofonoArt.NailInset);
        for (var i = 0; i < rails.Count; i++)
            PlaceRail(rails[i].Rect, lines[i].From, lines[i].To);
    }

    /// <summary>Lays a rail along a line: as long as the line, turned to it.</summary>
    public static void PlaceRail(RectTransform rail, Vector2 from, Vector2 to)
    {
        var way = to - from;
        rail.Place(Anchors.Center, new Vector2(way.Length(), XilofonoArt.RailThickness), (from + to) / 2);
        rail.LocalRotation = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI;
    }

    public void PlayNote(int notaId) => Shell.PlaySound(notas[notaId]);

    /// <summary>The narrator dances and a burst of notes in the bar's colour flies up from the finger's point on screen.</summary>
    public void CreateParticula(Vector2 pointer, int notaId)
    {
        KezANimator?.SetTrigger(Narrator.Dance);
        var zone = zonaPArticulas!;
        GameEffects.Notes(zone, zone.Transform.InverseTransformPoint(pointer), colours[notaId]);
    }
}
