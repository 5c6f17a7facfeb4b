using System.Numerics;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>A cloud with its sum or difference: it falls with the sky and leaves once below it.</summary>
public sealed class PO_Piece : Component
{
    public int value;
    public Label text = null!;

    public void Set(PO_Cloud cloud)
    {
        value = cloud.Value;
        text.Text = cloud.Text;
    }

    protected override void Update()
    {
        if (PO_GameManager.Instance is not { } manager)
            return;
        var rect = Node.Rect;
        rect.AnchoredPosition -= new Vector2(0f, manager.nubeSpeed * Time.DeltaTime * manager.world.UnitsPerWorld);
        // Below the sky nobody can meet it any more; left to fall, clouds would pile up for the rest of the level.
        if (rect.AnchoredPosition.Y < -(manager.CanvasSize.Rect.Size.Y + rect.Size.Y))
            manager.Remove(this);
    }
}
