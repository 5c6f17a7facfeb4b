namespace BrainGames.Shell;

/// <summary>The window that asks the player to rate the app, drawn above every scene.</summary>
public static class RatingWindow
{
    public const int SortingOrder = 900;

    /// <summary>Builds the window, hidden, under <paramref name="parent"/>.</summary>
    public static Node Build(Node parent)
    {
        var root = Node.CreateUI("Rate", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<RateController>();
        root.SetActive(false);
        return root;
    }
}
