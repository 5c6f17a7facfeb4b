namespace BrainGames.Frame;

/// <summary>The members of a game's status enum that the frame itself uses, found by name once per enum.</summary>
public static class FrameStatus<TStatus> where TStatus : struct, Enum
{
    public static readonly TStatus Playing = Require("Playing");
    public static readonly TStatus TutorialOpened = Require("TutorialOpened");
    public static readonly TStatus? Countdown = Find("Countdown");

    /// <summary>The member valued 0, where every game's status starts.</summary>
    public static TStatus Initial => default;

    public static TStatus? Find(string? name) =>
        name != null && Enum.TryParse<TStatus>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : null;

    private static TStatus Require(string name) => Find(name)
        ?? throw new InvalidOperationException($"{typeof(TStatus).Name} needs a member named {name}.");
}
