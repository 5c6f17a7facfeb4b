using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// Builds the four-in-a-row scene: the turn strip (Mr.Row, the narrator, the player's disc and their turn
/// plates) over the board with its hovering disc, and the tutorial's pages over a true drop that wins.
/// </summary>
public static class Conecta4Scene
{
    /// <summary>Where the hovering disc glides, just over the board's top edge.</summary>
    public const float HoverY = 548f;
    /// <summary>The landing highlight, a little smaller than a disc.</summary>
    private const float HighlightSide = 84f;
    /// <summary>The height of the turn plates' row at the strip's foot; the figures stand over it.</summary>
    private const float PlateHeight = 80f;

    public static void Build(World world) =>
        FreeScene.Build<Ctrl_Game>(Game.Conecta4, C4_TextCodes.TutorialPages[0], Setup, BuildDemo, DemoClip());

    private static void Setup(Ctrl_Game game, FreeSceneParts parts)
    {
        game.musicaLoop = GameSounds.Music(Game.Conecta4);
        game.seleccionarClip = SoundKit.Effect(Sfx.Select);
        game.colocarClip = SoundKit.Effect(Sfx.Thunk);
        game.cambiarTurnoClip = SoundKit.Effect(Sfx.Whoosh);
        game.zonaTablero = parts.Play;
        game.botTuto = parts.HelpButton;

        var strip = Node.CreateUI("Strip", parts.Play);
        var zone = Node.CreateUI("BoardZone", parts.Play);
        var band = Ui.Image(zone, null, Color.Clear, name: "Band");
        band.Rect.Stretch();
        game.zonaJuego = band.Node.AddComponent<C4_BoardTouch>();
        var caja = BuildBoard(game, zone);
        game.layout = new C4_Layout { strip = strip, zone = zone, caja = caja };
        BuildStrip(game, strip);

        game.victoryEffect = GameEffects.Confetti(parts.Content);
        game.defeatEffect = GameEffects.Gloom(parts.Content);
        Pager(parts.Tutorial);
    }

    /// <summary>The board's layers from the back: its back, the landing highlight, the discs, its face, the dust, the hovering disc.</summary>
    private static Node BuildBoard(Ctrl_Game game, Node zone)
    {
        var caja = Point(zone, "Caja");
        BoardPicture(caja, C4_Art.BoardBack(), "Back", C4_Art.BackWidth);
        var highlight = Point(caja, "CasillaSelect");
        var select = highlight.AddComponent<Ctrl_CasillaSelect>();
        for (var row = 0; row < C4_Board.numPosicionesY; row++)
        {
            var cell = Ui.Image(highlight, C4_Art.Highlight(), size: new Vector2(HighlightSide), name: "Casilla_" + row);
            cell.Rect.Place(Anchors.Center, new Vector2(HighlightSide), new Vector2(0, C4_Geometry.RowY(row)));
            cell.RaycastTarget = false;
            cell.Node.SetActive(false);
            select.lCasillas.Add(cell);
        }
        var pieces = Point(caja, "Piezas");
        BoardPicture(caja, C4_Art.Board(), "Face");
        var dust = Point(caja, "Polvo");
        var hover = Point(caja, "FichaActual");
        hover.Rect.AnchoredPosition = new Vector2(0, HoverY);
        var fichaAct = hover.AddComponent<Ctrl_FichaActual>();
        var next = CtrlFicha.Create(hover, "FichaSiguiente");
        next.SetJugador(C4_Board.Player);
        select.fichaAct = fichaAct;

        var board = caja.AddComponent<Ctrl_Caja>();
        board.ctrlGame = game;
        board.piezas = pieces;
        game.ctrlCaja = board;
        game.fichaAct = fichaAct;
        game.ctrFichaSiguiente = next;
        game.casillaSelect = select;
        game.pfPolvoFicha = at => Dust(dust, at);
        return caja;
    }

    /// <summary>Mr.Row on the left, the narrator in the middle and the player's disc on the right, each side's plate under it.</summary>
    private static void BuildStrip(Ctrl_Game game, Node strip)
    {
        var sides = new[] { (0f, 0.36f), (0.36f, 0.64f), (0.64f, 1f) };
        Node Figure(int column, string name)
        {
            var node = Region(strip, name, sides[column].Item1, 0f, sides[column].Item2, 1f);
            node.Rect.OffsetMin = new Vector2(0, PlateHeight);
            return node;
        }
        Node Plate(int column, string name)
        {
            var node = Region(strip, name, sides[column].Item1, 0f, sides[column].Item2, 0f);
            node.Rect.OffsetMax = new Vector2(0, PlateHeight);
            return node;
        }

        var opponent = Figure(0, "Opponent");
        game.imgTurnoCPU = Marker(opponent, "TurnoCPU");
        game.mrRow = MrRow.Create(Inset(opponent, "Stage", 6), "MrRow");
        var host = Figure(1, "Host");
        game.kezAnimator = Narrator.Create(Inset(host, "Stage", 6), "Narrator");
        var player = Figure(2, "Player");
        game.imgTurnoHumano = Marker(player, "TurnoHumano");
        // About as tall as the figures beside it.
        var avatar = Node.CreateUI("Avatar", player);
        avatar.Rect.Region(new Vector2(0.15f, 0.08f), new Vector2(0.85f, 0.8f));
        foreach (var (sprite, name) in new[] { (C4_Art.Disc(C4_Board.Player), "Disc"), (C4_Art.Face(DiscFace.Happy), "Face") })
        {
            var image = Ui.Image(avatar, sprite, name: name);
            image.Rect.Stretch();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }

        var (ai, aiText) = C4_TurnPlate.Create(Inset(Plate(0, "AiTurn"), "Room", 8), "AiTurnAnim", C4_TextCodes.Opponent,
            C4_Art.ComputerColour, Palette.TextDark);
        game.aiTurnAnim = ai;
        game.txtTurno = aiText;
        var (you, _) = C4_TurnPlate.Create(Inset(Plate(2, "YourTurn"), "Room", 8), "YourTurnAnim", C4_TextCodes.YourTurn,
            C4_Art.PlayerColour, Palette.TextLight);
        game.yourTurnAnim = you;

        var restart = Ui.Image(Plate(1, "RestartRoom"), UiArt.IconButton(UiIcon.Restart, Palette.Darken(Palette.Strategy, 0.1f)),
            name: "Restart");
        restart.Rect.Place(Anchors.Center, new Vector2(84, 88));
        restart.PreserveAspect = true;
        game.botRestart = restart.Node.AddComponent<Button>();
        game.botRestart.OnClick += game.ClickRestart;
    }

    /// <summary>The soft light behind the side whose turn it is.</summary>
    private static Node Marker(Node parent, string name)
    {
        var glow = Ui.Image(parent, UiArt.Glow(), Palette.Gold.WithAlpha(0.8f), name: name);
        glow.Rect.Stretch(-10, -6, -10, -6);
        glow.PreserveAspect = true;
        glow.RaycastTarget = false;
        glow.Node.SetActive(false);
        return glow.Node;
    }

    /// <summary>A puff of dust where a disc lands; it clears itself away.</summary>
    private static void Dust(Node layer, Vector2 at)
    {
        var node = Point(layer, "Polvo");
        node.Rect.AnchoredPosition = at - new Vector2(0, C4_Art.DiscSide * C4_Art.DiscScale * 0.35f);
        var ps = node.AddComponent<ParticleSystem>();
        ps.Sprite = C4_Art.Dust();
        ps.BurstCount = 7;
        ps.Speed = new FloatRange(50f, 120f);
        ps.Size = new FloatRange(26f, 44f);
        ps.Lifetime = new FloatRange(0.45f, 0.7f);
        ps.Direction = 90f;
        ps.Spread = 160f;
        ps.StartColor = Palette.Cloud;
        ps.SizeOverLifeEnd = 1.8f;
        ps.SimulationSpace = SimulationSpace.Local;
        node.AddComponent<DestroyInSeconds>().duration = C4_Level.DustLife;
    }

    /// <summary>The tutorial's pages: next and previous beside the play button, and the page count on the stage.</summary>
    private static void Pager(TutorialParts tutorial)
    {
        var card = tutorial.Panel.Find("Card")!;
        var pager = tutorial.Panel.AddComponent<Ctrl_Tutorial>();
        pager.txtPagina = tutorial.Text;
        pager.botCerrar = tutorial.Play;
        pager.botAnt = PageButton(card, UiIcon.Back, -1);
        pager.botSig = PageButton(card, UiIcon.Next, 1);
        pager.botAnt.OnClick += () => pager.AvanzarPanel(-1);
        pager.botSig.OnClick += () => pager.AvanzarPanel(1);
        var stage = card.Find("Stage")!;
        pager.txtNums = Ui.Label(stage, "", 28, Palette.TextMuted, Alignment.UpperRight, bold: true, name: "PageCount");
        pager.txtNums.Rect.Stretch(0, 0, 18, 12);
    }

    private static Button PageButton(Node card, UiIcon icon, int side)
    {
        var size = new Vector2(80, 85);
        var image = Ui.Image(card, UiArt.IconButton(icon, Palette.Strategy), size: size, name: side < 0 ? "Previous" : "Next");
        var x = side * (TutorialPanel.PlaySize.X / 2 + 16 + size.X / 2);
        image.Rect.Place(Anchors.Bottom, size, new Vector2(x, TutorialPanel.PlayBottom + (TutorialPanel.PlaySize.Y - size.Y) / 2));
        return image.Node.AddComponent<Button>();
    }


    // The demonstration: an open three of red along the bottom, its left end blocked by yellow; the hand
    // taps over the free right end, the disc falls there and the four light one after another.
    private static readonly C4_Cell[] DemoRed = [new(1, 0), new(2, 0), new(3, 0)];
    private static readonly C4_Cell[] DemoYellow = [new(0, 0), new(2, 1), new(3, 1)];
    private static readonly C4_Cell DemoDrop = new(4, 0);
    private const float DemoScale = 0.54f;
    private const float TapTime = 0.9f, DemoFall = 0.5f, DemoLength = 4.4f;

    /// <summary>A point of the demonstration's board, in the demonstration's units.</summary>
    private static Vector2 InDemo(Vector2 board) => (board - (C4_Layout.ZoneMin + C4_Layout.ZoneMax) / 2f) * DemoScale;

    private static void BuildDemo(Node demo)
    {
        var board = Point(demo, "Board");
        board.Rect.AnchoredPosition = InDemo(Vector2.Zero);
        board.Transform.LocalScale = new Vector2(DemoScale);
        BoardPicture(board, C4_Art.BoardBack(), "Back", C4_Art.BackWidth);
        foreach (var (cells, owner) in new[] { (DemoRed, C4_Board.Player), (DemoYellow, C4_Board.Computer) })
            foreach (var cell in cells)
                DemoDisc(board, $"Disc_{cell.X}_{cell.Y}", owner).Position = C4_Geometry.CellCentre(cell);
        DemoDisc(board, "Drop", C4_Board.Player).Position = new Vector2(C4_Geometry.ColumnX(3), HoverY);
        BoardPicture(board, C4_Art.Board(), "Face");
        var four = DemoRed.Append(DemoDrop).ToArray();
        for (var k = 0; k < four.Length; k++)
        {
            var mark = Ui.Image(board, C4_Art.WinMark(), size: new Vector2(C4_Art.DiscSide * C4_Art.DiscScale), name: "Mark_" + k);
            mark.Rect.Place(Anchors.Center, mark.Rect.SizeDelta, C4_Geometry.CellCentre(four[k]));
            mark.RaycastTarget = false;
            mark.Node.AddComponent<RotacionConstante>().velRot = C4_Level.MarkTurnSpeed;
            mark.Node.SetActive(false);
        }
    }

    private static CtrlFicha DemoDisc(Node board, string name, int owner)
    {
        var disc = CtrlFicha.Create(board, name);
        disc.SetJugador(owner);
        return disc;
    }

    /// <summary>The hand taps over the column, the disc jumps there and falls, and the four marks pop in one by one.</summary>
    private static AnimationClip DemoClip()
    {
        var over = new Vector2(C4_Geometry.ColumnX(DemoDrop.X), HoverY);
        var clip = TutorialClips.Taps(DemoLength, new DemoTap(TapTime, InDemo(over)));
        var drop = TutorialPanel.InDemo("Board/Drop");
        var middle = new Vector2(C4_Geometry.ColumnX(3), HoverY);
        clip.Position(drop,
            new Vector2Key(0f, middle, KeyInterpolation.Constant),
            new Vector2Key(TapTime - 0.15f, middle),
            new Vector2Key(TapTime, over, KeyInterpolation.Linear),
            new Vector2Key(TapTime + 0.05f, over, KeyInterpolation.Linear),
            new Vector2Key(TapTime + 0.05f + DemoFall, C4_Geometry.CellCentre(DemoDrop), KeyInterpolation.Constant));
        for (var k = 0; k < DemoRed.Length + 1; k++)
            clip.Active(TutorialPanel.InDemo("Board/Mark_" + k), (0f, false), (TapTime + 0.2f + DemoFall + k * C4_Level.MarkStagger, true));
        return clip;
    }

    /// <summary>A node without size whose children are placed in the board's units about its point.</summary>
    public static Node Point(Node parent, string name)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        return node;
    }

    /// <summary>A picture of the whole board, centred where the cells are.</summary>
    public static Image BoardPicture(Node caja, Sprite sprite, string name, float? width = null)
    {
        var size = C4_Art.BoardSize with { X = width ?? C4_Art.BoardSize.X };
        var image = Ui.Image(caja, sprite, size: size, name: name);
        image.Rect.Place(Anchors.Center, size, C4_Art.BoardCentre);
        image.RaycastTarget = false;
        return image;
    }

    private static Node Region(Node parent, string name, float x0, float y0, float x1, float y1)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Region(new Vector2(x0, y0), new Vector2(x1, y1));
        return node;
    }

    private static Node Inset(Node parent, string name, float margin)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Stretch(margin, margin, margin, margin);
        return node;
    }
}
