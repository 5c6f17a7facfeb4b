using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>The particle effects the memory games share, in canvas units.</summary>
public static class GameEffects
{
    /// <summary>A burst of sparkles that plays at once; the caller decides when it goes.</summary>
    public static ParticleSystem Sparkles(Node parent, string name, Color colour, int count, FloatRange speed, FloatRange lifetime,
        float radius = 0f)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = Vector2.Zero;
        var ps = node.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Sprite = FxArt.Sparkle();
        ps.BurstCount = count;
        ps.Speed = speed;
        ps.Size = new FloatRange(14f, 28f);
        ps.Lifetime = lifetime;
        ps.EmitRadius = radius;
        ps.StartColor = colour;
        ps.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        ps.SizeOverLifeEnd = 0.4f;
        ps.SimulationSpace = SimulationSpace.Local;
        ps.Play();
        return ps;
    }

    /// <summary>
    /// A burst of music notes in <paramref name="colour"/> that flies up from <paramref name="at"/> (canvas units from
    /// the parent's middle) and clears itself away once its notes have faded.
    /// </summary>
    public static ParticleSystem Notes(Node parent, Vector2 at, Color colour, int count = 7)
    {
        // A shade deeper than the colour, so the notes read over a piece of that colour too.
        var burst = Sparkles(parent, "Notes", Palette.Darken(colour, 0.3f), count, new FloatRange(220f, 420f), new FloatRange(0.6f, 0.9f));
        burst.Sprite = FxArt.MusicNote();
        burst.Size = new FloatRange(44f, 64f);
        burst.ColorOverLifeEnd = Color.White.WithAlpha(0.2f);
        burst.Direction = 90f;
        burst.Spread = 70f;
        burst.Gravity = new Vector2(0, -500f);
        burst.DestroyWhenDone = true;
        burst.Node.Rect.AnchoredPosition = at;
        return burst;
    }

    /// <summary>Confetti raining from the top of <paramref name="parent"/> when the node is shown.</summary>
    public static Node Confetti(Node parent)
    {
        var node = Node.CreateUI("VictoryEffect", parent);
        node.Rect.Place(Anchors.Top, Vector2.Zero, new Vector2(0, -60));
        var ps = node.AddComponent<ParticleSystem>();
        ps.Sprite = FxArt.Confetti(ConfettiShape.Strip, Palette.White);
        ps.BurstCount = 90;
        ps.Speed = new FloatRange(200f, 520f);
        ps.Size = new FloatRange(16f, 30f);
        ps.Lifetime = new FloatRange(1.2f, 1.8f);
        ps.Direction = -90f;
        ps.Spread = 120f;
        ps.EmitRadius = 260f;
        ps.Gravity = new Vector2(0, -420f);
        ps.Spin = new FloatRange(-360f, 360f);
        ps.StartColor = Palette.Gold;
        ps.SimulationSpace = SimulationSpace.Local;
        node.SetActive(false);
        return node;
    }

    /// <summary>A grey drizzle falling from the top of <paramref name="parent"/> when the node is shown: a lost level.</summary>
    public static Node Gloom(Node parent)
    {
        var node = Node.CreateUI("DefeatEffect", parent);
        node.Rect.Place(Anchors.Top, Vector2.Zero, new Vector2(0, -160));
        var ps = node.AddComponent<ParticleSystem>();
        ps.Sprite = FxArt.Sparkle();
        ps.BurstCount = 40;
        ps.Speed = new FloatRange(90f, 220f);
        ps.Size = new FloatRange(18f, 34f);
        ps.Lifetime = new FloatRange(1.4f, 2.2f);
        ps.Direction = -90f;
        ps.Spread = 40f;
        ps.EmitRadius = 300f;
        ps.StartColor = Palette.Cloud.WithAlpha(0.85f);
        ps.SimulationSpace = SimulationSpace.Local;
        node.SetActive(false);
        return node;
    }
}
