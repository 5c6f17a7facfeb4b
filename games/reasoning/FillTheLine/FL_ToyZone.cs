using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>
/// The play area the toys fly in. It launches a toy for each cell the path takes, keeps landed toys for the
/// next flights (a stroke across a big panel would otherwise build dozens of objects), tells the game each
/// time one lands, and lets a panel change wait for the flights, never longer than its bound.
/// </summary>
public sealed class FL_ToyZone : Component
{
    private readonly List<MoveToPoint> toys = new();
    private readonly Stack<MoveToPoint> landed = new();

    /// <summary>A toy reached this target (the game shows the impact there and lets the narrator point).</summary>
    public event Action<RectTransform>? ToyLanded;

    public int InFlight { get; private set; }

    public MoveToPoint Launch(Sprite sprite, Vector2 size, Vector2 fromWorld, RectTransform target)
    {
        var toy = landed.Count > 0 ? landed.Pop() : Make();
        InFlight++;
        toy.InitializeItem(sprite, size, fromWorld, target, this);
        return toy;
    }

    /// <summary>
    /// Waits until every toy in flight has landed; after <paramref name="timeout"/> seconds of game time the
    /// rest land at once, so a toy that cannot reach its target never holds the panel change.
    /// </summary>
    public IEnumerator WaitUntilLanded(float timeout)
    {
        var end = Time.GameTime + timeout;
        while (InFlight > 0 && Time.GameTime < end)
            yield return null;
        LandAll();
    }

    public void LandAll()
    {
        foreach (var toy in toys)
            toy.Land();
    }

    internal void OnToyLanded(MoveToPoint toy, RectTransform? arrivedAt)
    {
        InFlight--;
        landed.Push(toy);
        if (arrivedAt != null)
            ToyLanded?.Invoke(arrivedAt);
    }

    private MoveToPoint Make()
    {
        var node = Node.CreateUI("Toy", Node);
        var toy = node.AddComponent<MoveToPoint>();
        toy.image = node.AddComponent<Image>();
        toy.image.PreserveAspect = true;
        toy.image.RaycastTarget = false;
        toys.Add(toy);
        return toy;
    }
}
