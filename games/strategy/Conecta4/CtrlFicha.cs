using System.Collections;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The view of one disc: its side's picture, its face, the win mark that lights it at the end, and its fall
/// to the cell it was dropped into, at a steady speed in the board's units. The landing is reported once.
/// </summary>
public sealed class CtrlFicha : Component
{
    public Sprite? sFichaP1, sFichaP2;
    public Image imgFicha = null!;
    /// <summary>The face over the disc; setting a face shows it in place of the others.</summary>
    public Image cara = null!;
    public Node marcaGanador = null!;
    public Color colorDesactivado = C4_Art.Dimmed;
    public int iJugador;
    /// <summary>The board's y where the fall ends.</summary>
    public float posYObj;
    public float velMov = C4_Level.FallSpeed;
    public bool moviendo;
    public bool fichaUsada;
    public int posX, posY;
    public Ctrl_Game? ctrlGame;

    /// <summary>The face shown now.</summary>
    public DiscFace Face { get; private set; }

    /// <summary>A disc under <paramref name="parent"/>, in the board's units: its picture, its face and its hidden win mark.</summary>
    public static CtrlFicha Create(Node parent, string name = "Ficha")
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var ficha = node.AddComponent<CtrlFicha>();
        ficha.sFichaP1 = C4_Art.Disc(C4_Board.Player);
        ficha.sFichaP2 = C4_Art.Disc(C4_Board.Computer);
        var side = new Vector2(C4_Art.DiscSide);
        ficha.imgFicha = Ui.Image(node, ficha.sFichaP1, size: side, name: "Disc");
        ficha.imgFicha.RaycastTarget = false;
        ficha.cara = Ui.Image(node, C4_Art.Face(DiscFace.Normal), size: side, name: "Face");
        ficha.cara.RaycastTarget = false;
        var mark = Ui.Image(node, C4_Art.WinMark(), size: side, name: "WinMark");
        mark.RaycastTarget = false;
        // The mark turns as it shows.
        mark.Node.AddComponent<RotacionConstante>().velRot = C4_Level.MarkTurnSpeed;
        mark.Node.SetActive(false);
        ficha.marcaGanador = mark.Node;
        return ficha;
    }

    /// <summary>The board's position of the disc: its node's anchored position, as the board lays its children out.</summary>
    public Vector2 Position
    {
        get => Rect.AnchoredPosition;
        set => Rect.AnchoredPosition = value;
    }

    public void SetJugador(int iJug)
    {
        iJugador = iJug;
        Transform.LocalScale = new Vector2(C4_Art.DiscScale);
        imgFicha.Sprite = iJug == C4_Board.Player ? sFichaP1 : sFichaP2;
        cara.Node.SetActive(true);
    }

    public void SetCaraFeliz() => SetFace(DiscFace.Happy);

    public void SetCaraTriste() => SetFace(DiscFace.Sad);

    public void SetFace(DiscFace face)
    {
        Face = face;
        cara.Sprite = C4_Art.Face(face);
    }

    /// <summary>Dims the disc once the match is over, or brings its colour back for its win mark.</summary>
    public void Desactivar(bool desactivar)
    {
        var colour = desactivar ? colorDesactivado : Color.White;
        imgFicha.Color = colour;
        cara.Color = colour;
    }

    /// <summary>After <paramref name="segs"/>, the disc shows its own colour again with its win mark.</summary>
    public IEnumerator EsperarYMarcarGanador(float segs)
    {
        yield return Wait.Seconds(segs);
        Desactivar(false);
        marcaGanador.SetActive(true);
        Juice.PopIn(marcaGanador.Transform, 0f);
    }

    protected override void Update()
    {
        if (!moviendo)
            return;
        var target = new Vector2(Position.X, posYObj);
        Position = MathUtil.MoveTowards(Position, target, velMov * Time.DeltaTime);
        if (Position != target)
            return;
        moviendo = false;
        ctrlGame?.FichaColocada(this);
    }
}
