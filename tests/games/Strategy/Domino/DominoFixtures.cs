using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

/// <summary>Bytes from a script, then from a seeded generator once the script has run out.</summary>
internal sealed class ScriptedBytes(IEnumerable<byte> script, int seed = 1) : IRandomBytes
{
    private readonly Queue<byte> script = new(script);
    private readonly SeededRandomBytes rest = new(new Rng(seed));

    public int Left => script.Count;

    public byte NextByte() => script.Count > 0 ? script.Dequeue() : rest.NextByte();
}

/// <summary>Deals the test decides, made through the real shuffle.</summary>
internal static class Deals
{
    /// <summary>"6-5" is the set's 5-6: a set's tile has the smaller half first.</summary>
    public static Tile T(string tile)
    {
        var (a, b) = (tile[0] - '0', tile[2] - '0');
        return new Tile(Math.Min(a, b), Math.Max(a, b));
    }

    public static Tile[] Tiles(string tiles) => tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(T).ToArray();

    /// <summary>
    /// The bytes that make the shuffle deal these hands, then the given boneyard, then the rest of the set in
    /// its own order.
    /// </summary>
    public static ScriptedBytes Bytes(string player, string computer, string boneyard = "", int seed = 1)
    {
        var wanted = Tiles(player).Concat(Tiles(computer)).Concat(Tiles(boneyard)).ToList();
        wanted.AddRange(DominoSet.GenerateAllPieces().Where(t => !wanted.Contains(t)));
        Assert.Equal(DominoSet.Size, wanted.Distinct().Count());
        var list = DominoSet.GenerateAllPieces();
        var script = new List<byte>();
        for (var n = list.Count; n > 1; n--)
        {
            var k = list.IndexOf(wanted[n - 1]);
            script.Add((byte)k);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
        return new ScriptedBytes(script, seed);
    }

    /// <summary>A round of the given deal on a table that completes every step at once.</summary>
    public static (DominoRound Round, RecordingTable Table) Start(string player, string computer, string boneyard = "", bool immediate = true)
    {
        var table = new RecordingTable { Immediate = immediate };
        var round = new DominoRound(table, Bytes(player, computer, boneyard), new Rng(3));
        round.StartRound();
        return (round, table);
    }
}

/// <summary>
/// The scene's side of a round, in words: every call is written to <see cref="Log"/>, and each step is
/// finished at once or, when <see cref="Immediate"/> is off, when the test releases it.
/// </summary>
internal sealed class RecordingTable : IDominoTable
{
    public bool Immediate = true;
    public readonly List<string> Log = new();
    public readonly Queue<Action> Pending = new();
    public bool Interactable;
    public int PlacedCount;
    /// <summary>Called at every placement, once the tile is on the chain.</summary>
    public Action<Player, LaidPiece>? OnPlace;
    public DominoRound? Round;

    private DominoRound R => Round ?? throw new InvalidOperationException("Not dealt yet.");

    public void ReleaseAll()
    {
        while (Pending.Count > 0)
            Pending.Dequeue()();
    }

    private void Then(Action next)
    {
        if (Immediate)
            next();
        else
            Pending.Enqueue(next);
    }

    public void Dealt(DominoRound round)
    {
        Round = round;
        Log.Add("dealt");
    }

    public void SetInteractable(bool interactable) => Interactable = interactable;

    public void SetPiecesStatus(bool showAll) { }

    public void ShowTurn(Player who, bool cues) => Log.Add($"turn {who}" + (cues ? " cues" : ""));

    public void LiftComputerTile(int handIndex, Action lifted)
    {
        Log.Add($"lift {R.ComputerHand[handIndex]}");
        Then(lifted);
    }

    public void PlaceTile(Player mover, LaidPiece piece, Action landed)
    {
        Log.Add($"place {mover} {piece.values_}");
        PlacedCount++;
        OnPlace?.Invoke(mover, piece);
        Then(landed);
    }

    public void OpenDrawWindow(Player forWho, Action opened)
    {
        Log.Add($"open {forWho}");
        Then(opened);
    }

    public void ComputerDraws(int boneyardIndex, Action drawn)
    {
        Log.Add($"computer draws {R.Boneyard[boneyardIndex].values_}");
        Then(drawn);
    }

    public void PlayerDrew(Tile tile) => Log.Add($"player drew {tile}");

    public void CloseDrawWindow(Player openedFor, Action closed)
    {
        Log.Add($"close {openedFor}");
        Then(closed);
    }

    public void EndRound(RoundOutcome outcome) =>
        Log.Add($"end {(outcome.PlayerWins ? "win" : "loss")} {outcome.PlayerPips}-{outcome.ComputerPips}");
}

/// <summary>A player who lays a random tile that fits and draws random boneyard tiles.</summary>
internal static class RandomPlayer
{
    public static void PlayOut(DominoRound round, Rng rng)
    {
        for (var guard = 0; round.State != RoundState.Ended; guard++)
        {
            Assert.True(guard < 100, "the round never ended");
            if (round.State == RoundState.PlayerTurn)
            {
                var playable = round.PlayerHand.Where(round.IsPlayable).ToList();
                var tile = playable[rng.NextInt(0, playable.Count)];
                var fit = round.pieceStructure.WherePlace(tile);
                round.PlayerPlays(tile, fit == Branch.BOTH ? DM_Rules.Toss(rng) : fit);
            }
            else
            {
                Assert.Equal(RoundState.PlayerDrawing, round.State);
                var untaken = Enumerable.Range(0, round.Boneyard.Count).Where(i => !round.Boneyard[i].alreadyUsed).ToList();
                Assert.True(round.PlayerTakeNewPiece(untaken[rng.NextInt(0, untaken.Count)]));
            }
        }
    }
}
