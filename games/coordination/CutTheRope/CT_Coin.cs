namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>A coin, tagged "score": it vanishes when the ball touches it and counts for nothing.</summary>
public sealed class CT_Coin : Component
{
    public const string Tag = "score";

    public CR_Disc record;

    public string TextToSave() => CR_LayoutFormat.Record(record, CR_LayoutFormat.CoinKind);
}
