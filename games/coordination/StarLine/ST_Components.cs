using System.Numerics;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The tutorial's constellation played by the hand through the game's own board: the hand's press starts a
/// stroke, its moves reach dots and its lift ends the stroke, so the demonstration shows the rules as they are.
/// Each round of the clip starts it afresh.
/// </summary>
public sealed class ST_TutorialScript : TutorialScript, IST_BoardEvents
{
    public ST_Constellation? constellation;
    public IReadOnlyList<Ways> ways = [];
    public float scale;
    public Vector2 centre;

    private ST_Board? board;
    private bool pressed;

    /// <summary>The clip's first event: nothing travelled yet.</summary>
    public void DemoReset()
    {
        pressed = false;
        board = new ST_Board(ways, this);
        constellation!.Build(board, ThemeChanger.current);
        constellation.Fit(scale, centre);
    }

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        pressed = true;
        board?.Press(Finger);
    }

    public override void HandFingerUp()
    {
        base.HandFingerUp();
        pressed = false;
        board?.Release();
    }

    protected override void Update()
    {
        if (board is null || constellation is null)
            return;
        if (pressed && board.isLineStarted)
            board.Hold(Finger);
        constellation.ShowRubber(pressed && board.isLineStarted, board.LineStart, Finger);
    }

    public void Clicked(ST_Dot dot) => constellation!.Clicked(dot);

    public void Travelled(ST_Dot reached) => constellation!.Travelled(reached);

    public void Undone(int edge, Vector2 markerTo, bool markerShown) => constellation!.Undone(edge, markerTo, markerShown);

    public void Won()
    {
        constellation!.Won();
        constellation.Burst();
    }

    // The fingertip of the hand, in board units.
    private Vector2 Finger => constellation!.ToBoard(Hand!.Transform.Position);
}
