using System.Numerics;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The board on screen: the rules' board and a disc view for every filled cell, in the board's own units
/// (its children's anchored positions). A drop puts a disc where the hovering one is and lets it fall;
/// the end lights the winning discs one after another.
/// </summary>
public sealed class Ctrl_Caja : Component
{
    public Ctrl_Game ctrlGame = null!;
    /// <summary>Makes a disc under the given layer.</summary>
    public Func<Node, CtrlFicha> pfFicha = parent => CtrlFicha.Create(parent);
    /// <summary>Where the discs go: over the board's back, under its face.</summary>
    public Node piezas = null!;
    public readonly C4_Board board = new();
    public readonly CtrlFicha?[,] mFichas = new CtrlFicha?[C4_Board.numPosicionesX, C4_Board.numPosicionesY];
    public readonly List<Node> lObjColumnas = new();
    /// <summary>The discs of every four found by the last check, in the order they light.</summary>
    public readonly List<CtrlFicha> lFichas4Raya = new();

    private readonly float[] columnXs = new float[C4_Board.numPosicionesX];

    public int[,] mPosicionesEstado => board.mPosicionesEstado;

    /// <summary>Makes the column markers, one per column, on the bottom row's line.</summary>
    protected override void Awake()
    {
        for (var i = 0; i < C4_Board.numPosicionesX; i++)
        {
            columnXs[i] = C4_Geometry.ColumnX(i);
            var marker = Node.CreateUI("Columna_" + i, Node);
            marker.Rect.Place(Anchors.Center, Vector2.Zero, new Vector2(columnXs[i], C4_Geometry.v0.Y));
            lObjColumnas.Add(marker);
        }
        IniciasPosOcupadas();
    }

    public void IniciasPosOcupadas()
    {
        board.IniciasPosOcupadas();
        Array.Clear(mFichas);
        lFichas4Raya.Clear();
    }

    /// <summary>
    /// The column nearest to the pointer, the lower one on a tie. It is worked out from the pointer's place on
    /// the board each time, so a window resized during the match still picks right.
    /// </summary>
    public int ObtColumnaCLickMasCercana() =>
        C4_Geometry.ObtColumnaCLickMasCercana(Transform.InverseTransformPoint(Input.PointerPosition).X, columnXs);

    public float ObtPosXColumna(int colAct) => lObjColumnas[colAct].Rect.AnchoredPosition.X;

    public int BuscarPosLibreColumna(int iColumna) => board.BuscarPosLibreColumna(iColumna);

    /// <summary>The player's tap: the select sound, then a disc of the side to play in the nearest column; false when it is full.</summary>
    public bool ClickPantalla()
    {
        ctrlGame.PlaySound(ctrlGame.seleccionarClip);
        return CrearFichaColumna(ObtColumnaCLickMasCercana(), ctrlGame.turnoPlayerI);
    }

    /// <summary>
    /// Drops a disc of <paramref name="iJugador"/> from where the hovering disc is; the board knows the cell at
    /// once, before the fall. False when the column is full.
    /// </summary>
    public bool CrearFichaColumna(int iColumna, int iJugador)
    {
        var row = board.CrearFichaColumna(iColumna, iJugador);
        if (row < 0)
            return false;
        var ficha = pfFicha(piezas);
        ficha.Node.Name = $"Ficha_{iColumna}_{row}";
        ficha.Position = piezas.Transform.InverseTransformPoint(ctrlGame.ctrFichaSiguiente.Transform.Position);
        ficha.SetJugador(iJugador);
        ficha.posYObj = C4_Geometry.RowY(row);
        ficha.moviendo = true;
        ficha.ctrlGame = ctrlGame;
        ficha.posX = iColumna;
        ficha.posY = row;
        mFichas[iColumna, row] = ficha;
        return true;
    }

    /// <summary>The board's check; the winning cells' discs are kept for the marks.</summary>
    public int Comprobar4Raya()
    {
        var result = board.Comprobar4Raya();
        lFichas4Raya.Clear();
        foreach (var cell in board.lFichas4Raya)
            if (mFichas[cell.X, cell.Y] is { } ficha)
                lFichas4Raya.Add(ficha);
        return result;
    }

    /// <summary>Lights the winning discs one every quarter second; a disc listed twice lights again.</summary>
    public void Marcar4Raya()
    {
        for (var k = 0; k < lFichas4Raya.Count; k++)
            lFichas4Raya[k].StartRoutine(lFichas4Raya[k].EsperarYMarcarGanador(k * C4_Level.MarkStagger));
    }

    public IEnumerable<CtrlFicha> Fichas()
    {
        foreach (var ficha in mFichas)
            if (ficha != null)
                yield return ficha;
    }
}
