namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>One piece in the panel: its blocks, its colour, and whether it waits there (else it is greyed out).</summary>
public sealed class TT_PieceContainer : Component
{
    /// <summary>The rectangle that holds the piece's blocks, centred in its slot.</summary>
    public Node piecePanel_ = null!;
    public Sprite pieceColor_ = null!;
    public int[][] piece_ = [];
    public int pieceIndex_;
    public TT_PieceBlock[][] blocks_ = [];

    /// <summary>Shows the piece as the board has it: in colour while it waits in the panel, greyed out while away.</summary>
    public void Show(bool isACtive, Sprite emptyBlockSprite, Color emptyBlockColor)
    {
        foreach (var row in blocks_)
            foreach (var block in row)
            {
                if (!block.interactable_)
                    continue;
                block.blockImage_.Sprite = isACtive ? pieceColor_ : emptyBlockSprite;
                block.blockImage_.Color = isACtive ? Color.White : emptyBlockColor;
            }
    }
}
