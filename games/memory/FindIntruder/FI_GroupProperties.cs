namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>One group of cells: empty, or a shape in a colour that may spin; the intruder is a group of one.</summary>
public readonly record struct FI_GroupProperties(bool isEmpty_, bool isCorrectAnswer_, Color color_, int shape_, bool movement_, int movementSpeed_)
{
    public static FI_GroupProperties Empty => new(true, false, default, 0, false, 0);

    /// <summary>Two groups clash when they show the same shape in the same colour.</summary>
    public bool Looks(FI_GroupProperties other) => shape_ == other.shape_ && color_ == other.color_;
}
