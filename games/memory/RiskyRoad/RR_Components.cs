using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.RiskyRoad;

public sealed class RR_FadeFunctions : FadeFunctions<RR_GameManager> { }

public sealed class RR_LevelButtonScript : LevelButtonScript<RR_Level> { }

/// <summary>
/// The marks over the board: one flag per layout, gold once driven, and under them the tries left on the
/// layout being played.
/// </summary>
public sealed class RR_RoundMarks : Component
{
    public readonly List<Image> rounds_ = new();
    public readonly List<Image> tries_ = new();

    public int Done { get; private set; }
    public int TriesLeft { get; private set; }

    public void Show(int done, int total, int failures)
    {
        Done = done;
        TriesLeft = Math.Max(0, RR_GameManager.MaxFailures - failures);
        for (var i = 0; i < rounds_.Count; i++)
        {
            var image = rounds_[i];
            image.Node.SetActive(i < total);
            image.Sprite = FxArt.Star(i < done);
            image.Color = i == done ? Palette.White : Palette.White.WithAlpha(i < done ? 1f : 0.55f);
            image.Transform.LocalScale = i == done ? new Vector2(1.15f, 1.15f) : Vector2.One;
        }
        for (var i = 0; i < tries_.Count; i++)
            tries_[i].Color = i < TriesLeft ? Palette.Failure : Palette.Night.WithAlpha(0.25f);
    }
}

/// <summary>
/// The tutorial's demonstration: two cones show and hide, the car and the garage appear, and the hand
/// draws a road of five cells round the cones.
/// </summary>
public sealed class RR_TutorialScript : TutorialScript
{
    public Sprite? normalSprite, solutionSprite;
    public Image Cell1_ground = null!, Cell2_ground = null!, Cell3_ground = null!, Cell4_ground = null!, Cell5_ground = null!;
    public Image Cell1_line = null!, Cell2_line = null!, Cell3_line = null!, Cell4_line = null!, Cell5_line = null!;
    public Image Obstacle1 = null!, Obstacle2 = null!, Rabbit = null!, Carrot = null!;
    public Color showColor = Color.White;
    public Color hideColor = Color.White.WithAlpha(0f);

    private Image[] Grounds => [Cell1_ground, Cell2_ground, Cell3_ground, Cell4_ground, Cell5_ground];
    private Image[] Lines => [Cell1_line, Cell2_line, Cell3_line, Cell4_line, Cell5_line];

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        ShowCell1();
    }

    public void ShowCell1() => Cell1_ground.Sprite = solutionSprite;

    public void ShowCell2() => Step(Cell2_ground, Cell1_line);

    public void ShowCell3() => Step(Cell3_ground, Cell2_line);

    public void ShowCell4() => Step(Cell4_ground, Cell3_line);

    public void ShowCell5()
    {
        Step(Cell5_ground, Cell4_line);
        Cell5_line.Color = showColor;
    }

    private void Step(Image ground, Image line)
    {
        ground.Sprite = solutionSprite;
        line.Color = showColor;
    }

    public void ShowObstacles()
    {
        Obstacle1.Color = showColor;
        Obstacle2.Color = showColor;
        HideCharacters();
    }

    public void HideObstacles()
    {
        Obstacle1.Color = hideColor;
        Obstacle2.Color = hideColor;
        ShowCharacters();
    }

    public void HideCharacters()
    {
        Rabbit.Color = hideColor;
        Carrot.Color = hideColor;
    }

    public void ShowCharacters()
    {
        Rabbit.Color = showColor;
        Carrot.Color = showColor;
    }

    public void NormalizeAllCells()
    {
        foreach (var ground in Grounds)
            ground.Sprite = normalSprite;
        foreach (var line in Lines)
            line.Color = hideColor;
        ShowObstacles();
    }
}

/// <summary>
/// Scales the board so that the grid, sized in its own units by the grid's side and the screen's shape,
/// fills the room left between the marks at the top and the banner at the bottom, its top under the marks.
/// </summary>
public sealed class RR_BoardFit : Component
{
    /// <summary>The grid inside the board, and the board's margin round it.</summary>
    public RectTransform grid_ = null!;
    public float padding_ = 28f;
    /// <summary>Room kept free above and below the board, and at the sides.</summary>
    public float top_ = 290f, bottom_ = 130f, sides_ = 36f;

    protected override void LateUpdate()
    {
        if (Node.Parent?.Transform is not RectTransform area || grid_.SizeDelta.X <= 0f)
            return;
        var board = grid_.SizeDelta + new Vector2(2 * padding_);
        var room = new Vector2(area.Width - 2 * sides_, area.Height - top_ - bottom_);
        var scale = MathF.Max(0.1f, MathF.Min(room.X / board.X, room.Y / board.Y));
        var rect = Node.Rect;
        var position = new Vector2(0, area.Height / 2 - top_ - board.Y * scale / 2);
        // Set only on a change: every set lays the board out again.
        if (rect.SizeDelta != board)
            rect.SizeDelta = board;
        if (rect.AnchoredPosition != position)
            rect.AnchoredPosition = position;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new Vector2(scale, scale);
    }
}
