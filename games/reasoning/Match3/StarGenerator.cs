using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Fills its rectangle with stars at random places, sizes, turns and brightness when the scene starts, then
/// every 0.3 seconds sets one star, picked at random, twinkling: its brightness swings to a random value and,
/// every other time, back. A star still twinkling is left alone. The twinkles run without making anything,
/// however long the screen lives.
/// </summary>
public sealed class StarGenerator : Component
{
    public const float TwinkleInterval = 0.3f;
    public const float ShortestTwinkle = 0.3f;

    private readonly Wait interval = Wait.Seconds(TwinkleInterval);
    private Twinkle[] twinkles = [];
    private Image[] images = [];
    private int poolSize = 40;
    private float minimumSize = 0.2f;
    private float maximumSize = 0.6f;
    private float starChangeDuration = 2f;

    /// <summary>Makes one star under the parent it is given; without it the generator does nothing.</summary>
    public Func<Node, Image>? starTemplate;
    public Rng random = Rand.Shared;
    /// <summary>The stars, in the order they were made.</summary>
    public List<RectTransform> pool { get; } = new();

    /// <summary>Sets how many stars there are, the bounds of their scale and the longest twinkle, before the scene starts.</summary>
    public void Configure(int count, float smallest, float largest, float longestTwinkle)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        if (largest < smallest)
            throw new ArgumentException($"The largest star ({largest}) is smaller than the smallest ({smallest}).", nameof(largest));
        ArgumentOutOfRangeException.ThrowIfLessThan(longestTwinkle, ShortestTwinkle);
        (poolSize, minimumSize, maximumSize, starChangeDuration) = (count, smallest, largest, longestTwinkle);
    }

    public bool IsTwinkling(int star) => twinkles[star].Legs > 0;

    protected override void Start()
    {
        if (starTemplate == null)
            return;
        pool.Clear();
        var (w, h) = (Rect.Width, Rect.Height);
        images = new Image[poolSize];
        twinkles = new Twinkle[poolSize];
        for (var i = 0; i < poolSize; i++)
        {
            var s = random.Range(minimumSize, maximumSize);
            var x = random.Range(-w / 2, w / 2);
            var y = random.Range(-h / 2, h / 2);
            var star = starTemplate(Node);
            star.Rect.Anchor(Anchors.Center);
            star.Transform.LocalScale = new Vector2(s, s);
            star.Rect.AnchoredPosition = new Vector2(x, y);
            star.Transform.LocalRotation = random.Range(0f, 360f);
            star.Color = star.Color.WithAlpha(random.Range(0.1f, 1f));
            images[i] = star;
            pool.Add(star.Rect);
        }
        StartRoutine(Twinkles());
    }

    private IEnumerator Twinkles()
    {
        while (true)
        {
            var i = random.NextInt(0, poolSize);
            if (!IsTwinkling(i))
                twinkles[i] = new Twinkle(images[i].Color.A, random.Range(0f, 1f),
                    random.Range(ShortestTwinkle, starChangeDuration), random.NextInt(1, 3));
            yield return interval;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < twinkles.Length; i++)
        {
            ref var t = ref twinkles[i];
            if (t.Legs == 0)
                continue;
            t.Elapsed += dt;
            var leg = (int)(t.Elapsed / t.Duration);
            float alpha;
            if (leg >= t.Legs)
            {
                alpha = t.Legs % 2 == 1 ? t.To : t.From;
                t.Legs = 0;
            }
            else
            {
                var f = Easing.Evaluate(Ease.InOutSine, t.Elapsed / t.Duration - leg);
                alpha = leg % 2 == 0 ? t.From + (t.To - t.From) * f : t.To + (t.From - t.To) * f;
            }
            images[i].Color = images[i].Color.WithAlpha(alpha);
        }
    }

    /// <summary>One star's swing of brightness: legs there (and back), each of the same duration.</summary>
    private struct Twinkle(float from, float to, float duration, int legs)
    {
        public readonly float From = from;
        public readonly float To = to;
        public readonly float Duration = duration;
        public int Legs = legs;
        public float Elapsed;
    }
}
