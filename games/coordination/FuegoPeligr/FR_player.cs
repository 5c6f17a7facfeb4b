using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>
/// The dragged character: a press anywhere takes hold of it and it follows the finger's movement, kept within
/// the field. It collects the drops it touches in their turn; a flame burns it unless a burn (or its arrival)
/// came less than a fifth of a second before.
/// </summary>
public sealed class FR_player : Component, ITriggerEnter2D, ITriggerExit2D
{
    public bool dragging;
    /// <summary>The finger's last point, in the field's units.</summary>
    public Vector2 lastPosition;
    public FR_GameManager? gameManager;
    public float invSeconds = FR_Rules.InvSeconds;
    public bool invencibility = true;
    public float startInv;
    public Character playerAnim = null!;
    public int colision;
    public Node hit1 = null!, hit2 = null!, hit3 = null!;

    // The character is made safe: the first moments after it appears cannot burn it.
    protected override void Awake() => startInv = Time.GameTime;

    protected override void Update()
    {
        if (gameManager is { } manager && manager.TakesDrags)
            Drag(manager);
        else
            dragging = false;
        if (invencibility && Time.GameTime - startInv > invSeconds)
            invencibility = false;
    }

    private void Drag(FR_GameManager manager)
    {
        var screen = manager.screen.Rect;
        var point = screen.InverseTransformPoint(Input.PointerPosition);
        if (Input.PointerPressed)
        {
            dragging = true;
            lastPosition = point;
        }
        if (!Input.PointerHeld)
            dragging = false;
        if (!dragging)
            return;
        Node.Transform.LocalPosition = FR_Rules.ClampDrag(Node.Transform.LocalPosition + point - lastPosition, FR_Rules.Field);
        lastPosition = point;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager is not { } manager || manager.LevelEnded)
            return;
        if (other.Node.Tag == FR_numero.Tag)
            manager.ContactoNumero(other.Node);
        else if (other.Node.Tag == FR_maloSol.Tag && !invencibility)
            Burn(manager, other.Node);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Node.Tag == FR_GameManager.BubbleTag)
            gameManager?.SalirCampoFuerza();
    }

    /// <summary>
    /// A burn: the pose of this burn, the count that may end the level, then the mark. The mark shows after the
    /// count so that it plays this burn's smoke, not the one before's.
    /// </summary>
    private void Burn(FR_GameManager manager, Node flame)
    {
        colision++;
        playerAnim.SetTrigger(FR_Bombero.HitPose(colision));
        manager.ImpactoLlama(flame);
        ShowMark(FR_Rules.MarkAfter(colision));
        startInv = Time.GameTime;
        invencibility = true;
    }

    /// <summary>Each mark replaces the one before: after the first burn the first, and so on up to the third.</summary>
    public void ShowMark(int mark)
    {
        hit1.SetActive(mark == 1);
        hit2.SetActive(mark == 2);
        hit3.SetActive(mark == 3);
    }
}
