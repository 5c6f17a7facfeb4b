using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>A row of spikes, tagged "die": the ball that touches it is lost.</summary>
public sealed class CT_EnemySpike : Component
{
    public const string Tag = "die";

    public int enemyId;
    public Vector2 startPos, startScal;
    public float rotation;

    protected override void Awake() =>
        (startPos, startScal, rotation) = (Transform.LocalPosition, Transform.LocalScale, Transform.LocalRotation);

    public string TextToSave() => CR_LayoutFormat.Record(new CR_Spike(startPos, startScal, enemyId, rotation));
}
