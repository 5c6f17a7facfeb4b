namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>
/// One of the two balls: it wins the level when it touches the other ball, and is lost when it touches anything
/// deadly or leaves the field at a side or at the bottom. Touching any other obstacle only makes it bounce with a sound.
/// </summary>
public sealed class BallController : Component, ITriggerEnter2D, ICollisionEnter2D
{
    public GameManager? gameManager;
    public Rigidbody2D? rigid2D;
    /// <summary>What is drawn of the ball, hidden when it bursts.</summary>
    public Node? sprite;
    /// <summary>The colour of the ball's burst.</summary>
    public Color colour = Color.White;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        rigid2D = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        if (gameManager is not { } game || game.IsOver)
            return;
        if (DrawGameRules.IsOutOfView(DrawGameRules.Viewport(Transform.Position)))
            Lose(tinted: false);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager is { IsOver: false } && other.Node.Layer == DrawGameTags.DeadLayer)
            Lose(tinted: true);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (gameManager is not { IsOver: false } game)
            return;
        if (collision.Node.Tag == DrawGameTags.Ball)
        {
            game.Win();
            game.PlayWinning((Transform.Position + collision.Node.Transform.Position) / 2f);
        }
        else if (collision.Node.Tag == DrawGameTags.Obstacle)
        {
            game.PlayBounce();
            if (collision.Node.Layer == DrawGameTags.DeadLayer)
                Lose(tinted: true);
        }
    }

    // The burst plays where the ball was, the ball vanishes and holds still, and the level is lost.
    private void Lose(bool tinted)
    {
        if (tinted)
            Log.Debug("MUERE");
        gameManager!.PlayBurst(Transform.Position, tinted ? colour : Color.White);
        sprite?.SetActive(false);
        if (rigid2D != null)
        {
            rigid2D.IsKinematic = true;
            rigid2D.Velocity = System.Numerics.Vector2.Zero;
            rigid2D.AngularVelocity = 0f;
        }
        gameManager.GameOver();
    }
}
