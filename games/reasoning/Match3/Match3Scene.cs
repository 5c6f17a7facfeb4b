using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Builds the match-three scene in code: the score and the target at the top, the combo under them, and the
/// board below in its dark glass panel with twinkling stars; the tutorial shows a swap that lines up three.
/// </summary>
public static class Match3Scene
{
    public const float HudHeight = 176f;
    public const float ComboHeight = 76f;
    public const float Gap = 10f;
    // The numbers of the score and the target: their line within the panel, under the captions.
    private const float NumberTop = 54f, NumberBottom = 46f, IconRoom = 72f;

    /// <summary>
    /// The tutorial's board, one letter a tile (R, G, B, Y) and a string a row from the top: the hand drags the
    /// tile at <see cref="DemoFrom"/> onto <see cref="DemoTo"/>, which lines up <see cref="DemoLine"/>; the
    /// tiles above fall into its place and <see cref="DemoNewTiles"/> drop in at the top, column by column.
    /// </summary>
    public static readonly string[] DemoRows = ["GBYRG", "BYRBY", "YRGRB", "GBYGR"];
    public static readonly Index DemoFrom = new(1, 2);
    public static readonly Index DemoTo = new(2, 2);
    public static readonly Index[] DemoLine = [new(2, 1), new(2, 2), new(2, 3)];
    public const string DemoNewTiles = "RBY";
    private const float DemoCell = 86f;

    public static void Build(World world) =>
        FreeScene.Build<Match3GameManager>(Game.Match3, Match3TextCodes.Rule, Setup, BuildDemo, DemoClip());

    private static void Setup(Match3GameManager game, FreeSceneParts parts)
    {
        var play = parts.Play;
        var hud = Ui.Image(play, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.16f)), name: "Hud");
        hud.Type = ImageType.Sliced;
        hud.RaycastTarget = false;
        hud.Rect.StretchWidth(HudHeight, 0, anchorY: 1f);
        var scoreBox = Node.CreateUI("ScoreBox", hud.Node);
        scoreBox.Rect.Region(Vector2.Zero, new Vector2(0.46f, 1f));
        Caption(scoreBox, Match3TextCodes.Score);
        var score = Number(scoreBox, "Score", 68);
        score.Text = "0";
        var objectives = Node.CreateUI("ZonaObjetivos", hud.Node);
        objectives.Rect.Region(new Vector2(0.46f, 0f), Vector2.One);
        game.zonaObjetivos = objectives;
        game.objetivoPF = ObjectiveTemplate;

        var area = Node.CreateUI("BoardArea", play);
        area.Rect.Stretch(0, 0, 0, HudHeight + Gap);
        game.boardArea = area;
        game.comboRoom = ComboHeight;
        var frame = Node.CreateUI("BoardFrame", area);
        // Centred in the room under the combo's line.
        frame.Rect.Place(Anchors.Center, Vector2.Zero, new Vector2(0, -ComboHeight / 2));
        game.boardFrame = frame;
        var panel = Ui.Image(frame, Match3Art.Board(), name: "BoardPanel");
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        panel.Rect.Place(Anchors.Center, Vector2.Zero);
        game.boardPanel = panel;
        game.starFieldPF = StarField;
        var slots = Node.CreateUI("Slots", frame);
        slots.Rect.Place(Anchors.Center, Vector2.Zero);
        game.slots = slots;
        // Tiles are dealt above the board and fall into it: the clip hides them until they enter, and keeps the
        // effects within the panel.
        var clip = Node.CreateUI("Clip", frame);
        clip.Rect.Place(Anchors.Top, Vector2.Zero);
        clip.AddComponent<RectClip>();
        game.boardClip = clip;
        // The board takes its width from this parent, which is as wide as the frame.
        var boardParent = Node.CreateUI("BoardParent", clip);
        boardParent.Rect.Place(Anchors.Top, Vector2.Zero);
        var boardNode = Node.CreateUI("Board", boardParent);
        boardNode.Rect.Place(Anchors.Top, Vector2.Zero);
        var board = boardNode.AddComponent<MatchContainer>();
        board.scoreLabel = score;
        board.soundController = boardNode.AddComponent<SoundController>().UseKit(board);
        game.container = board;
        game.shuffleNotice = ShuffleNotice(area, parts.Accent);
        var combo = Ui.Label(frame, "", 54, Palette.Gold, bold: true, name: "Combo");
        combo.Rect.Place(Anchors.Top, new Vector2(560, ComboHeight));
        combo.Rect.Pivot = new Vector2(0.5f, 0f);
        combo.AutoSize = true;
        combo.MaxSize = 54;
        combo.Wrap = false;
        combo.Outline = new TextOutline(Palette.Darken(parts.Accent, 0.45f), 3f);
        combo.Color = combo.Color.WithAlpha(0f);
        board.comboLabel = combo;

        game.victoryEffect = GameEffects.Confetti(play);
        game.blocker = GamePieces.Blocker(parts.Canvas);
    }

    private static Label Caption(Node parent, string code)
    {
        var caption = Ui.Label(parent, GameTextsContainer.Text(code), 30, Palette.TextLight.WithAlpha(0.85f), bold: true, name: "Caption");
        caption.Rect.StretchWidth(40, -18, anchorY: 1f, margin: 16);
        caption.AutoSize = true;
        caption.MaxSize = 30;
        caption.Wrap = false;
        SetText.Bind(caption, code);
        return caption;
    }

    private static Label Number(Node parent, string name, float size)
    {
        var number = Ui.Label(parent, "", size, Palette.TextLight, bold: true, name: name);
        number.Rect.Stretch(12, NumberBottom, 12, NumberTop);
        number.AutoSize = true;
        number.MaxSize = size;
        number.Wrap = false;
        number.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));
        return number;
    }

    /// <summary>One objective: its icon and target over a bar that fills as the player nears it.</summary>
    public static ObjectivePanel ObjectiveTemplate(Node parent)
    {
        var node = Node.CreateUI("Objective", parent);
        node.Rect.Stretch();
        var panel = node.AddComponent<ObjectivePanel>();
        panel.objectiveTypeSp = Match3Art.ObjectiveIcons();
        var caption = Caption(node, Match3TextCodes.Target);
        caption.Rect.OffsetMin = new Vector2(IconRoom, caption.Rect.OffsetMin.Y);
        var total = Number(node, "Total", 50);
        total.Rect.OffsetMin = new Vector2(IconRoom, total.Rect.OffsetMin.Y);
        panel.total = total;
        var icon = Ui.Image(node, null, size: new Vector2(56, 56), name: "Icon");
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // Beside the number, in the middle of its line.
        icon.Rect.Place(Anchors.Left, new Vector2(56, 56), new Vector2(12, (NumberBottom - NumberTop) / 2));
        icon.Rect.Pivot = new Vector2(0f, 0.5f);
        panel.icono = icon;
        var bar = MenuStyle.Bar(node, Palette.Gold, "Progress");
        bar.Node.Parent!.Rect.StretchWidth(26, 18, anchorY: 0f, margin: 16);
        panel.bar = bar;
        return panel;
    }

    private static void StarField(Node panel)
    {
        var field = Node.CreateUI("Stars", panel);
        field.Rect.Stretch(16, 16, 16, 16);
        var stars = field.AddComponent<StarGenerator>();
        stars.Configure(44, 0.25f, 0.6f, 2f);
        stars.starTemplate = p =>
        {
            var star = Ui.Image(p, Match3Art.Star(), size: new Vector2(56, 56), name: "Star");
            star.RaycastTarget = false;
            return star;
        };
    }

    private static Node ShuffleNotice(Node area, Color accent)
    {
        var pill = Ui.Image(area, UiArt.Button(ButtonShape.Pill, Palette.Darken(accent, 0.35f)), size: new Vector2(520, 96), name: "ShuffleNotice");
        pill.Rect.Place(Anchors.Center, new Vector2(520, 96));
        pill.RaycastTarget = false;
        var text = Ui.Label(pill.Node, GameTextsContainer.Text(Match3TextCodes.Shuffle), 34, Palette.TextLight, bold: true, name: "Text");
        text.Rect.Stretch(28, 14, 28, 10);
        text.AutoSize = true;
        text.MaxSize = 34;
        text.MinSize = 18;
        SetText.Bind(text, Match3TextCodes.Shuffle);
        pill.Node.SetActive(false);
        return pill.Node;
    }

    // ---- the tutorial ---------------------------------------------------------------------

    private const float SwapAt = 1.05f, PopAt = 1.45f, FallAt = 1.8f, FadeAt = 3.9f, DemoLength = 4.4f;
    // The hand waits a little higher than the kit's rest, so its cuff stays clear of the rule's text.
    private static readonly Vector2 DemoRest = TutorialClips.Rest + new Vector2(0, 45);

    private static BlockType DemoColour(char letter) => (BlockType)"RGBY".IndexOf(letter);

    private static Vector2 DemoCellAt(float row, float column) =>
        new((column - (DemoRows[0].Length - 1) / 2f) * DemoCell, ((DemoRows.Length - 1) / 2f - row) * DemoCell);

    private static string DemoTile(int row, int column) => $"DemoBoard/Tile_{row}_{column}";

    private static string DemoNew(int i) => $"DemoBoard/New_{i}";

    /// <summary>A small board in its panel; the tiles that fall in at the end wait above it, unseen.</summary>
    private static void BuildDemo(Node demo)
    {
        var board = Node.CreateUI("DemoBoard", demo);
        board.Rect.Place(Anchors.Center, TutorialPanel.DemoSize);
        board.AddComponent<CanvasGroup>();
        var (rows, columns) = (DemoRows.Length, DemoRows[0].Length);
        var panel = Ui.Image(board, Match3Art.Board(), name: "Panel");
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        panel.Rect.Place(Anchors.Center, new Vector2(columns, rows) * DemoCell + new Vector2(28));
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var slot = Ui.Image(board, Match3Art.Slot(), size: new Vector2(DemoCell), name: "Slot");
                slot.RaycastTarget = false;
                slot.Rect.Place(Anchors.Center, new Vector2(DemoCell), DemoCellAt(r, c));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                DemoTileImage(board, $"Tile_{r}_{c}", DemoColour(DemoRows[r][c]), DemoCellAt(r, c));
        for (var i = 0; i < DemoNewTiles.Length; i++)
            DemoTileImage(board, $"New_{i}", DemoColour(DemoNewTiles[i]), DemoCellAt(-0.5f, DemoLine[i].column)).Rect.LocalScale = Vector2.Zero;
        var pop = Ui.Image(board, FxArt.Burst(), size: new Vector2(DemoCell * 3.2f), name: "Pop");
        pop.RaycastTarget = false;
        pop.Rect.Place(Anchors.Center, new Vector2(DemoCell * 3.2f), DemoCellAt(DemoTo.row, DemoTo.column));
        pop.Node.SetActive(false);
    }

    private static Image DemoTileImage(Node board, string name, BlockType colour, Vector2 at)
    {
        var tile = Ui.Image(board, Match3Art.Tile(colour, ItemType.None), size: new Vector2(DemoCell - 6), name: name);
        tile.RaycastTarget = false;
        tile.Rect.Place(Anchors.Center, new Vector2(DemoCell - 6), at);
        return tile;
    }

    /// <summary>
    /// The hand drags one tile onto its neighbour; the two trade places, the line of three pops, the tiles
    /// above fall into its place and new ones drop in at the top. The board fades out and the clip starts over.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        var from = DemoCellAt(DemoFrom.row, DemoFrom.column);
        var to = DemoCellAt(DemoTo.row, DemoTo.column);
        var clip = new AnimationClip("Tutorial", DemoLength, loop: true)
            .Position(TutorialPanel.HandPath, new Vector2Key(0f, DemoRest), new Vector2Key(0.5f, DemoRest),
                new Vector2Key(0.95f, from), new Vector2Key(SwapAt, from), new Vector2Key(SwapAt + 0.3f, to),
                new Vector2Key(PopAt, to), new Vector2Key(PopAt + 0.6f, DemoRest))
            .Active(TutorialPanel.TapPath, (0f, false))
            .Event(SwapAt - 0.05f, nameof(TutorialScript.HandFingerDown))
            .Event(PopAt - 0.05f, nameof(TutorialScript.HandFingerUp))
            .Curve(TutorialPanel.InDemo("DemoBoard"), AnimProperty.GroupAlpha, new Keyframe(0f, 0f, KeyInterpolation.Linear),
                new Keyframe(0.3f, 1f, KeyInterpolation.Linear), new Keyframe(FadeAt, 1f, KeyInterpolation.Linear), new Keyframe(DemoLength - 0.1f, 0f));
        var moves = new Dictionary<string, List<Vector2Key>>();
        // The swap: the dragged tile and the one it lands on trade places.
        Move(moves, DemoTile(DemoFrom.row, DemoFrom.column), from, to, SwapAt, Constants.swapDuration, Ease.OutSine);
        Move(moves, DemoTile(DemoTo.row, DemoTo.column), to, from, SwapAt, Constants.swapDuration, Ease.OutSine);
        // The line: the dragged tile now stands in it in place of the one it swapped with.
        foreach (var cell in DemoLine)
        {
            var path = cell == DemoTo ? DemoTile(DemoFrom.row, DemoFrom.column) : DemoTile(cell.row, cell.column);
            clip.Curve(TutorialPanel.InDemo(path), AnimProperty.Scale, new Keyframe(PopAt, 1f), new Keyframe(PopAt + Constants.destroyNormalDuration, 0f));
        }
        clip.Active(TutorialPanel.InDemo("DemoBoard/Pop"), (0f, false), (PopAt, true), (PopAt + 0.45f, false))
            .Curve(TutorialPanel.InDemo("DemoBoard/Pop"), AnimProperty.Scale, new Keyframe(PopAt, 0.4f), new Keyframe(PopAt + 0.45f, 1.2f))
            .Curve(TutorialPanel.InDemo("DemoBoard/Pop"), AnimProperty.ColorA, new Keyframe(PopAt, 1f), new Keyframe(PopAt + 0.45f, 0f));
        // The fall: above each cell of the line, every tile drops a row and a new one comes in at the top.
        for (var i = 0; i < DemoLine.Length; i++)
        {
            var column = DemoLine[i].column;
            for (var r = 0; r < DemoLine[i].row; r++)
            {
                var path = column == DemoFrom.column && r == DemoFrom.row ? DemoTile(DemoTo.row, DemoTo.column) : DemoTile(r, column);
                Move(moves, path, DemoCellAt(r, column), DemoCellAt(r + 1, column), FallAt, Constants.moveDuration, Ease.OutBounce);
            }
            Move(moves, DemoNew(i), DemoCellAt(-0.5f, column), DemoCellAt(0, column), FallAt, Constants.moveDuration, Ease.OutBounce);
            clip.Curve(TutorialPanel.InDemo(DemoNew(i)), AnimProperty.Scale, new Keyframe(FallAt, 0f), new Keyframe(FallAt + Constants.moveDuration, 1f));
        }
        foreach (var (path, keys) in moves)
            clip.Position(TutorialPanel.InDemo(path), [.. keys]);
        return clip;
    }

    // A tile's moves, one after another on one track, each drawn along the game's own curve for it.
    private static void Move(Dictionary<string, List<Vector2Key>> moves, string path, Vector2 from, Vector2 to, float at, float seconds, Ease ease)
    {
        if (!moves.TryGetValue(path, out var keys))
            moves[path] = keys = new List<Vector2Key>();
        const int steps = 8;
        for (var i = 0; i <= steps; i++)
            keys.Add(new Vector2Key(at + seconds * i / steps, Vector2.Lerp(from, to, Easing.Evaluate(ease, i / (float)steps)), KeyInterpolation.Linear));
    }
}
