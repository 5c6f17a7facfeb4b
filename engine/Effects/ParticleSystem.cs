using System.Numerics;
using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>
/// Bursts and streams of small sprites: a burst when it starts and a rate while it emits, each particle
/// with a random lifetime, speed, size and rotation, under gravity, fading and resizing over its life.
/// It restarts whenever its node is shown and can remove its node once the last particle is gone.
/// </summary>
public sealed class ParticleSystem : Renderer, IColored
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }

    private Particle[] particles = new Particle[64];
    private Rng random = Rand.Shared;
    private float emitTime;
    private float rateDebt;
    private bool hasPlayed;
    private bool playPending;

    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 500;
    /// <summary>Seconds of emission.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Particles emitted at once when playing starts (and each loop).</summary>
    public int BurstCount { get; set; } = 20;
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }
    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);
    /// <summary>World (or local) units per second.</summary>
    public FloatRange Speed { get; set; } = new(1f, 3f);
    /// <summary>Width of a particle in world (or local) units.</summary>
    public FloatRange Size { get; set; } = new(0.1f, 0.2f);
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange Spin { get; set; } = 0f;
    /// <summary>Direction of emission in degrees (90 is up), turned with the node.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the cone of emission in degrees; 360 sprays all around.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Particles start anywhere within this radius of the node.</summary>
    public float EmitRadius { get; set; }
    /// <summary>The colour of new particles; can change while playing.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Multiplied with the start colour from birth to death: by default they fade out.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;
    public Color ColorOverLifeEnd { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Size multipliers at birth and at death.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;
    public float SizeOverLifeEnd { get; set; } = 1f;
    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    /// <summary>Starts again from nothing whenever the node is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Destroys the node once emission has ended and the last particle died.</summary>
    public bool DestroyWhenDone { get; set; }
    public bool UseUnscaledTime { get; set; }
    /// <summary>The particle's look; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A seed makes every play the same; null draws from the engine's shared generator.</summary>
    public int? Seed
    {
        get;
        set
        {
            field = value;
            random = value is { } s ? new Rng(s) : Rand.Shared;
        }
    }

    public int ParticleCount { get; private set; }
    public bool IsEmitting { get; private set; }
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    Color IColored.Color { get => StartColor; set => StartColor = value; }

    /// <summary>The longest a particle can live: when all are surely gone after emission ends.</summary>
    public float MaxLifetime => MathF.Max(Lifetime.Min, Lifetime.Max);

    public void Play()
    {
        playPending = false;
        IsEmitting = true;
        hasPlayed = true;
        emitTime = 0;
        rateDebt = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; the particles alive live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            Clear();
    }

    public void Clear() => ParticleCount = 0;

    public void Emit(int count)
    {
        if (Node.IsDestroyed)
            return;
        var world = SimulationSpace == SimulationSpace.World;
        var origin = world ? Transform.Position : Vector2.Zero;
        var turn = world ? Transform.Rotation : 0f;
        var scale = world ? MathF.Abs(Transform.LossyScale.X) : 1f;
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            if (ParticleCount == particles.Length)
                Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 1)));
            var angle = (Direction + turn + (random.NextFloat() - 0.5f) * Spread) * AetherMath.DegToRad;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var offset = Vector2.Zero;
            if (EmitRadius > 0)
            {
                var a = random.NextFloat() * MathF.Tau;
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (EmitRadius * MathF.Sqrt(random.NextFloat()) * scale);
            }
            ref var p = ref particles[ParticleCount++];
            p.Position = origin + offset;
            p.Velocity = dir * Speed.Pick(random) * scale;
            p.Age = 0;
            p.Lifetime = MathF.Max(Lifetime.Pick(random), 1e-3f);
            p.Size = Size.Pick(random) * scale;
            p.Rotation = StartRotation.Pick(random);
            p.Spin = Spin.Pick(random);
            p.Color = StartColor;
        }
    }

    protected override void OnEnable()
    {
        Clear();
        IsEmitting = false;
        // Waits for the first update, so settings made right after adding the component apply.
        playPending = true;
    }

    protected internal override void Update()
    {
        if (playPending && PlayOnEnable)
            Play();
        playPending = false;
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (dt <= 0)
            return;
        Simulate(dt);
        if (IsEmitting)
            EmitOverTime(dt);
        if (DestroyWhenDone && hasPlayed && !IsPlaying)
            Node.Destroy();
    }

    private void Simulate(float dt)
    {
        var damping = MathF.Max(0f, 1f - Drag * dt);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        emitTime += dt;
        rateDebt += RateOverTime * MathF.Min(dt, MathF.Max(0f, Duration - (emitTime - dt)));
        var whole = (int)rateDebt;
        rateDebt -= whole;
        Emit(whole);
        if (emitTime < Duration)
            return;
        if (Loop)
        {
            emitTime -= Duration;
            Emit(BurstCount);
        }
        else
        {
            IsEmitting = false;
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        if (ParticleCount == 0)
            return;
        var sprite = Sprite ?? SoftDot;
        var tex = sprite.Texture;
        var uvMin = new Vector2(sprite.Region.XMin / tex.Width, sprite.Region.YMin / tex.Height);
        var uvMax = new Vector2(sprite.Region.XMax / tex.Width, sprite.Region.YMax / tex.Height);
        var local = SimulationSpace == SimulationSpace.Local;
        var m = Transform.WorldMatrix;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var turn = local ? Transform.Rotation : 0f;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var color = p.Color * Color.Lerp(ColorOverLifeStart, ColorOverLifeEnd, t);
            var half = p.Size * scale * 0.5f * (SizeOverLifeStart + (SizeOverLifeEnd - SizeOverLifeStart) * t);
            var c = local ? Vector2.Transform(p.Position, m) : p.Position;
            var a = (p.Rotation + turn) * AetherMath.DegToRad;
            var x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * half;
            var y = new Vector2(-x.Y, x.X);
            context.AddQuad(tex, c - x - y, c - x + y, c + x + y, c + x - y, uvMin, uvMax, color);
        }
    }

    /// <summary>A soft white dot, painted once.</summary>
    public static Sprite SoftDot => SpriteCache.Get("fx/soft-dot", static () =>
    {
        const int size = 64;
        var tex = Painter.Paint(size, size, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(size / 2f, size / 2f), size / 2f,
                [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        }, "fx/soft-dot");
        return new Sprite(tex, pixelsPerUnit: size);
    });
}
