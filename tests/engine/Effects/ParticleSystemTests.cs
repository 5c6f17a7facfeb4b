/*
 * Checks how many particles live at a given time, where they are drawn and in which colour. Burst
 * builds a system with a fixed seed and starts it by hand; the tests then run frames and read
 * ParticleCount or the first quad. Counts follow from burst size, rate, duration and lifetime, so
 * these are set before the frames that depend on them.
 */
using System.Numerics;

namespace BrainGames.Engine.Tests.Effects;

public class ParticleSystemTests
{
    /// <summary>
    /// Sets the values first and calls Play last, so the run starts with the given burst and
    /// lifetimes. The fixed seed makes random lifetimes repeatable.
    /// </summary>
    private static ParticleSystem Burst(int count, float minLife, float maxLife, Node? parent = null)
    {
        var fx = new Node("fx", parent).AddComponent<ParticleSystem>();
        fx.Seed = 7;
        fx.BurstCount = count;
        fx.Lifetime = new FloatRange(minLife, maxLife);
        fx.Duration = 0.1f;
        fx.PlayOnEnable = false;
        fx.Play();
        return fx;
    }

    [Fact]
    public void A_burst_emits_its_count_and_is_gone_after_the_longest_lifetime()
    {
        var world = new World();
        var fx = Burst(30, 0.4f, 1f);
        fx.DestroyWhenDone = true;
        world.RunFrame(1 / 60f);
        Assert.Equal(30, fx.ParticleCount);

        // About 0.52 s have passed, between the shortest life of 0.4 s and the longest of 1 s, so
        // some particles are gone and some remain. The next run goes on to about 1.07 s, past the
        // longest.
        world.RunFor(0.5f);
        Assert.InRange(fx.ParticleCount, 1, 29);

        world.RunFor(0.55f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.True(fx.Node.IsDestroyed);
    }

    [Fact]
    public void Showing_the_node_again_restarts_the_burst()
    {
        var world = new World();
        var fx = new Node("fx").AddComponent<ParticleSystem>();
        fx.BurstCount = 12;
        // Long enough for the first burst to die out, so the 12 particles counted later come from
        // the restart alone.
        world.RunFor(2f);
        Assert.Equal(0, fx.ParticleCount);

        fx.Node.SetActive(false);
        fx.Node.SetActive(true);
        world.RunFrame(1 / 60f);
        Assert.Equal(12, fx.ParticleCount);
    }

    [Fact]
    public void A_rate_emits_over_the_duration_and_the_cap_holds()
    {
        var world = new World();
        var fx = Burst(0, 5f, 5f);
        fx.RateOverTime = 50;
        fx.Duration = 1f;
        // Emission stops after 1 s, at 50 particles; going on for the full 1.5 s would give 75.
        // None has died, as each lives 5 s.
        world.RunFor(1.5f);
        Assert.InRange(fx.ParticleCount, 49, 51);

        var capped = Burst(0, 5f, 5f);
        capped.MaxParticles = 40;
        // Emit adds particles at once, without a frame, and drops those above MaxParticles.
        capped.Emit(100);
        Assert.Equal(40, capped.ParticleCount);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 3f)]
    public void World_particles_stay_behind_and_local_ones_move_with_the_node(SimulationSpace space, float expectedShift)
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        var fx = new Node("fx").AddComponent<ParticleSystem>();
        fx.PlayOnEnable = false;
        fx.SimulationSpace = space;
        // With no speed and a long life, the single particle can shift on screen only through the
        // move of its node.
        fx.Speed = 0f;
        fx.BurstCount = 1;
        fx.Lifetime = 10f;
        fx.Play();
        world.RunFrame(1 / 60f);
        var before = QuadCentre(world);

        fx.Transform.Position = new Vector2(3, 0);
        world.RunFrame(1 / 60f);

        var ppu = Camera.Main!.PixelsPerUnit;
        Assert.Equal(expectedShift, (QuadCentre(world).X - before.X) / ppu, 0.01f);
    }

    [Fact]
    public void The_start_colour_set_at_run_time_colours_new_particles()
    {
        var world = new World();
        new Node("camera").AddComponent<Camera>();
        var fx = Burst(1, 10f, 10f);
        // Cleared before the colour changes, so that the first quad belongs to a particle emitted
        // with the new one.
        fx.Clear();
        fx.StartColor = new Color(0, 0, 1);
        fx.ColorOverLifeEnd = Color.White;
        fx.Emit(1);
        world.RunFrame(1 / 60f);
        Assert.Equal(new Color(0, 0, 1).ToRgba32(), world.Drawing.Quads[0].V0.Rgba);
    }

    /// <summary>
    /// The midpoint of two opposite corners, which is the centre however the quad is turned. It
    /// needs at least one quad in the frame.
    /// </summary>
    private static Vector2 QuadCentre(World world)
    {
        var q = world.Drawing.Quads[0];
        return (q.V0.Position + q.V2.Position) * 0.5f;
    }
}
