using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The ball: a spike or the fall below the world loses the level, a coin vanishes at its touch, a goal counts
/// once and wins the level when it was the last. It tells its referee, and nothing counts once the level is decided.
/// </summary>
public sealed class TargetPlayer : Component, ITriggerEnter2D
{
    public Vector2 startPos, startScal;
    public ICR_Referee? referee;

    private Rigidbody2D? body;

    public Vector2 Position => body?.Position ?? Transform.Position;

    protected override void Awake()
    {
        (startPos, startScal) = (Transform.LocalPosition, Transform.LocalScale);
        body = GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        if (referee is { Ended: false } r && CR_Rules.IsFallen(Position))
            Lost(r, CR_Moment.Fell);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (referee is not { } r || IsDestroyed)
            return;
        switch (other.Node.Tag)
        {
            case CT_Coin.Tag:
                r.Show(CR_Moment.Coin, other.Transform.Position);
                other.Node.Destroy();
                break;
            case CT_EnemySpike.Tag when !r.Ended:
                Lost(r, CR_Moment.Spiked);
                break;
            case CT_Win.Tag when !r.Ended && other.GetComponent<CT_Win>() is { } goal && goal.Reach():
                r.Show(CR_Moment.Goal, Position);
                r.Win();
                break;
        }
    }

    private void Lost(ICR_Referee r, CR_Moment how)
    {
        r.Show(how, Position);
        r.Lose();
        Node.Destroy();
    }

    public string TextToSave() => CR_LayoutFormat.Record(new CR_Disc(startPos, startScal), CR_LayoutFormat.BallKind);
}
