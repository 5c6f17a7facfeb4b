using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>A result peg: nothing, a right colour elsewhere, or a right colour in the right place.</summary>
public enum MM_ResultTypes
{
    EMPTY = 0,
    WRONG = 1,
    OK = 2,
}

/// <summary>One result peg beside a checked row.</summary>
public sealed class MM_Result : Component
{
    public Image resultImage = null!;
    public Sprite? correctResultSprite, incorrectResultSprite, emptyResultSprite;
    public MM_ResultTypes resultType;

    public void SetType(MM_ResultTypes type)
    {
        resultType = type;
        resultImage.Sprite = type switch
        {
            MM_ResultTypes.OK => correctResultSprite,
            MM_ResultTypes.WRONG => incorrectResultSprite,
            _ => emptyResultSprite,
        };
    }
}
