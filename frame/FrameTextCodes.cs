namespace BrainGames.Frame;

/// <summary>The text codes of the frame's own screens; each has a text in all six languages.</summary>
public static class FrameTextCodes
{
    public const string HowToPlay = "Frame_HowToPlay";
    public const string GetReady = "Frame_GetReady";
    public const string Play = "Common_Play";
    public const string Score = "Frame_Score";
    public const string Time = "Frame_Time";

    public static IReadOnlyList<string> All { get; } = [HowToPlay, GetReady, Play, Score, Time];
}
