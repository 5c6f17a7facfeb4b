using System.Numerics;
using BrainGames.Games.Coordination.IzdaDcha;

namespace BrainGames.Games.Tests.Coordination.IzdaDcha;

/// <summary>The left-right game's real scene, played with the finger: the halves and the cards tapped on screen.</summary>
internal sealed class CardsPlay(GameWorld game)
{
    public GameWorld Game { get; } = game;
    public LR_GameManager Manager => LR_GameManager.Instance ?? throw new InvalidOperationException("No left-right game.");

    /// <summary>The scene alone at a row of the table, its tutorial seen, the shell recorded.</summary>
    public static CardsPlay Alone(int level = 0, int seed = 1, Vector2? screen = null) =>
        new CardsPlay(GameWorld.Alone("IzquierdaDerecha", w =>
        {
            IzdaDchaScene.Build(w);
            LR_GameManager.Instance!.lvlNumber = level;
        }, GameWorld.TutorialSeen(Shell.Game.IzdaDcha), seed, recordShell: true, screen: screen)).Playing();

    public static CardsPlay FromHub(int storedLevel, int seed = 1) =>
        new CardsPlay(GameWorld.FromHub(Shell.Game.IzdaDcha, storedLevel, GameWorld.TutorialSeen(Shell.Game.IzdaDcha), seed)).Playing();

    public CardsPlay Playing()
    {
        Assert.True(Game.RunUntil(() => LR_GameManager.Instance is { playing: true, FadeInOut.ActiveSelf: false }, 5f), "the level never started");
        return this;
    }

    public LR_Orden Bottom => Manager.lOrdenes[0];

    /// <summary>Runs until the bottom card is down in its place, where taps count.</summary>
    public void UntilDown() =>
        Assert.True(Game.RunUntil(() => Manager.lOrdenes.Count > 0 && Bottom.Height <= Manager.posYIni + 0.1f, 3f), "the column never came down");

    /// <summary>A point of a half, high up, clear of the column and the children.</summary>
    public Vector2 HalfPoint(bool left)
    {
        var (min, max) = GameWorld.BoxOf(left ? Manager.fIzq.Node : Manager.fDer.Node);
        return new Vector2(left ? min.X + 30 : max.X - 30, (min.Y + max.Y) / 2 + 80);
    }

    public void TapSide(bool left) => Game.TapAt(HalfPoint(left));

    public void TapCard(LR_Orden card) => Game.Tap(card.Node);

    /// <summary>Carries out the bottom card's order with the finger (nothing for a card to let pass, which then runs out).</summary>
    public void Answer()
    {
        UntilDown();
        var card = Bottom;
        switch (card.orden)
        {
            case LR_Rules.LetPass:
                Game.RunUntil(() => !Manager.lOrdenes.Contains(card), 5f);
                break;
            case LR_Rules.Card:
                TapCard(card);
                break;
            case LR_Rules.Both:
                TapSide(true);
                TapSide(false);
                break;
            default:
                var left = card.orden is LR_Rules.Left or LR_Rules.LeftTwice;
                var taps = LR_Rules.TapsFor(card.orden);
                for (var k = 0; k < taps; k++)
                    TapSide(left);
                break;
        }
    }

    /// <summary>Fails the bottom card with a wrong tap: the other side, or a side for a card that wants the card or no tap.</summary>
    public void Miss()
    {
        UntilDown();
        var card = Bottom;
        TapSide(card.orden is LR_Rules.Right or LR_Rules.RightTwice);
    }
}
