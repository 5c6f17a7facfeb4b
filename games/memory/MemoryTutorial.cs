using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Memory;

/// <summary>Tutorial clips of the memory games: the hand comes in, taps a point of the demonstration, goes back.</summary>
public static class MemoryTutorial
{
    public static AnimationClip TapAt(Vector2 target)
    {
        var away = target + new Vector2(150, -150);
        return new AnimationClip("Tutorial", 2.4f, loop: true)
            .Position("Card/Demo/Hand", new Vector2Key(0f, away), new Vector2Key(0.8f, target), new Vector2Key(1.5f, target),
                new Vector2Key(2.2f, away))
            .Position("Card/Demo/Tap", new Vector2Key(0f, target))
            .Active("Card/Demo/Tap", (0f, false), (0.9f, true), (1.5f, false))
            .Curve("Card/Demo/Tap", AnimProperty.Scale, new Keyframe(0.9f, 0.3f), new Keyframe(1.5f, 1.3f))
            .Curve("Card/Demo/Tap", AnimProperty.Alpha, new Keyframe(0.9f, 1f), new Keyframe(1.5f, 0f))
            .Event(0.9f, nameof(TutorialScript.HandFingerDown))
            .Event(1.2f, nameof(TutorialScript.HandFingerUp));
    }
}
