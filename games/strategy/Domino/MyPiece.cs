using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>What a hand tile asks of the game when the player presses, taps or drops it.</summary>
public interface IHandHost
{
    /// <summary>Whether the hand takes a press now.</summary>
    bool IsInteractable { get; }

    void SetInteractable(bool interactable);

    /// <summary>The tile was pressed: its face-up copy leaves the hand with the finger.</summary>
    void Lift(MyPiece piece);

    /// <summary>Released sooner than <see cref="MyPiece.clickTime"/> after the press.</summary>
    void Tap(MyPiece piece);

    /// <summary>Released after it was dragged.</summary>
    void Drop(MyPiece piece);
}

/// <summary>
/// A tile of the player's hand. A press lifts it (when the hand takes presses); a release within
/// <see cref="clickTime"/> is a tap, a later one a drop. The tile stays in its place as a placeholder while
/// its copy is away. Copies of the computer's tiles have no host and take no press.
/// </summary>
public sealed class MyPiece : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum State { NONE = 0, PRESSED = 1, DRAGGING = 2 }

    public float clickTime = 0.1f;
    public double pointerDownStartTime;

    private IHandHost? game_;
    private Node noPieceObj = null!;

    public State state_ { get; private set; }
    public TileFace Face { get; private set; } = null!;
    public Tile values_ => Face.values_;

    /// <summary>A hand tile of 100 x 200 under the parent, with its placeholder; no host makes a display-only copy.</summary>
    public static MyPiece Build(Node parent, Tile values, IHandHost? host, bool interactable)
    {
        var face = TileFace.Build(parent, values, "MyPiece " + values);
        var piece = face.Node.AddComponent<MyPiece>();
        piece.Face = face;
        var placeholder = Ui.Image(face.Node, DM_Art.Placeholder(), name: "NoPiece");
        placeholder.RaycastTarget = false;
        placeholder.Rect.Stretch();
        placeholder.Node.SetActive(false);
        piece.noPieceObj = placeholder.Node;
        piece.game_ = host;
        piece.SetInteractable(interactable);
        return piece;
    }

    public void SetInteractable(bool interactable) => Face.CG.Interactable = Face.CG.BlocksRaycasts = interactable;

    /// <summary>A tile that fits no end is shown at half strength and takes no press.</summary>
    public void SetEnabled(bool enable)
    {
        Face.CG.Alpha = enable ? 1f : 0.5f;
        SetInteractable(enable);
    }

    public void Hide()
    {
        Face.SetVisible(false);
        noPieceObj.SetActive(true);
        SetInteractable(false);
    }

    public void Show()
    {
        Face.SetVisible(true);
        noPieceObj.SetActive(false);
        SetInteractable(true);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (game_ is not { IsInteractable: true } host)
            return;
        host.SetInteractable(false);
        state_ = State.PRESSED;
        pointerDownStartTime = World.Time.GameTime;
        host.Lift(this);
        Hide();
    }

    protected override void Update()
    {
        if (state_ == State.PRESSED && World.Time.GameTime - pointerDownStartTime >= clickTime)
            state_ = State.DRAGGING;
    }

    public void OnPointerUp(PointerEventData e)
    {
        var was = state_;
        state_ = State.NONE;
        if (was == State.DRAGGING)
            game_!.Drop(this);
        else if (was == State.PRESSED)
            game_!.Tap(this);
    }
}
