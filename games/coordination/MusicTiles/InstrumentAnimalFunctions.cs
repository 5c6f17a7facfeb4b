using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>The melody animal: it registers itself with the sequencer when made and plays along, with a burst of notes each time.</summary>
public sealed class InstrumentAnimalFunctions : Component
{
    public Character? animator;
    /// <summary>The last burst made; each clears itself away.</summary>
    public ParticleSystem? particulaInstHit;

    protected override void Awake()
    {
        animator = Node.GetComponent<Character>();
        if (MT_GameManager.Instance is { } manager)
            manager.instrumentAnim = this;
    }

    public void Play()
    {
        animator?.SetTrigger(MT_Animals.Play);
        particulaInstHit = GameEffects.Notes(Node, new Vector2(0, Rect.Size.Y * 0.1f), Palette.Gold, 4);
    }
}
