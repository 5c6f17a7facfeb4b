using System.Numerics;

namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>
/// Free painting: one of twenty outlines lies over the paper, and the finger paints under it with six brushes,
/// the palette and three sizes. Strokes go on a live layer; a bake lays it into the paper: at a colour change,
/// or when a stroke ends more than <see cref="cleanTime"/> seconds after the last bake. The next outline starts
/// on blank paper. No level, no score, no end; the home button and the back key go back to the menu.
/// </summary>
public sealed class PaintMiniGameScript : FreeGame
{
    public const int PaperPixels = PaintArt.OutlinePixels;

    private static readonly InstanceSlot<PaintMiniGameScript> Slot = new();
    public static PaintMiniGameScript? Instance => Slot.Value;

    /// <summary>The baked painting; the live strokes lie in <see cref="target"/> until a bake lays them in.</summary>
    public PaintSurface RTexture = new(PaperPixels, PaperPixels, "paint/paper");
    public PaintSurface target = new(PaperPixels, PaperPixels, "paint/strokes");
    /// <summary>The paintings saved in this visit; it numbers their files.</summary>
    public int brushCounter;
    public float cleanTime = 5f;
    public float lastCleanTime;
    public int platillaPointer;
    public Image? plantillaImg;
    /// <summary>The paper the finger paints on; it shows <see cref="RTexture"/> with the live strokes over it.</summary>
    public Image? paintableSpriteRenderer;
    public Node? brushSizePanel;
    public PaintBrush selectedBrush;
    public float BrushSize = PaintBrushes.DefaultSize;
    public Color color = PaintArt.Colours[0];
    public IReadOnlyList<Color> coloresSelector = PaintArt.Colours;
    public bool firstClick = true;
    public AudioClip? musicloop, lapizLoop, buttonSound;
    /// <summary>The pencil's loop while a stroke is under way.</summary>
    public AudioSource? spray;
    /// <summary>Where saved paintings go; null when the app keeps no data folder.</summary>
    public PaintAlbum? album;
    /// <summary>The short note that a painting was saved.</summary>
    public Node? savedNote;
    public Action<PaintBrush>? onBrushChanged;

    private PaintStroke? lastTrail;
    private bool bakePending;
    private readonly Rng brushRng = new(1);

    protected override string? TutorialKey => null;
    // The screen lays itself out (PaintLayout), so the game has nothing to follow.
    protected override Node? LayoutArea => null;
    public bool BakePending => bakePending;
    public bool StrokeUnderway => lastTrail != null;

    protected override void Awake()
    {
        if (Instance != null)
        {
            Node.Destroy();
            return;
        }
        Slot.Set(this);
    }

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        platillaPointer = Rand.Range(0, PaintArt.OutlineCount);
        ShowOutline();
        RTexture.Fill(PaintArt.Paper);
        Begin(musicloop, banner: true);
    }

    // Nothing to open: the paper and the outline are ready from the start.
    public override void LoadGame() { }

    protected override void LayOut() { }

    protected override void Update()
    {
        base.Update();
        Paint();
    }

    // The bake waits for the end of the frame, after every stroke of it has been laid.
    protected override void LateUpdate()
    {
        if (bakePending)
        {
            bakePending = false;
            RTexture.Bake(target);
            lastCleanTime = Time.GameTime;
        }
        RTexture.Flush();
        target.Flush();
    }

    private void Paint()
    {
        if (!Input.PointerHeld)
        {
            if (!firstClick)
                EndStroke();
            return;
        }
        if (Tutorial is { ActiveSelf: true } || PaperPoint(Input.PointerPosition) is not { } at)
            return;
        if (firstClick)
        {
            firstClick = false;
            if (spray is { IsPlaying: false })
                spray.Play();
        }
        if (lastTrail == null)
            lastTrail = new PaintStroke(target, selectedBrush, BrushSize, color, at, brushRng);
        else
            lastTrail.MoveTo(at);
    }

    private void EndStroke()
    {
        spray?.Stop();
        firstClick = true;
        lastTrail = null;
        if (Time.GameTime - lastCleanTime > cleanTime)
            Clean();
    }

    /// <summary>The paper's pixel under a point of the screen, when the paper is what the finger touches there.</summary>
    public Vector2? PaperPoint(Vector2 screen)
    {
        var paper = paintableSpriteRenderer!;
        if (World.Events.Raycast(screen) != paper.Node)
            return null;
        var local = paper.Transform.InverseTransformPoint(screen);
        var size = paper.Rect.Size;
        var pivot = paper.Rect.Pivot;
        return new Vector2((local.X / size.X + pivot.X) * PaperPixels, (1f - pivot.Y - local.Y / size.Y) * PaperPixels);
    }

    public void ChangeBrush(int type)
    {
        Click();
        selectedBrush = (PaintBrush)type;
        onBrushChanged?.Invoke(selectedBrush);
    }

    public void OpenSetBrushPanel()
    {
        Click();
        if (brushSizePanel == null)
            return;
        brushSizePanel.SetAsLastSibling();
        Juice.Show(brushSizePanel);
    }

    public void SetBrushSize(float size)
    {
        Click();
        BrushSize = size;
        brushSizePanel?.SetActive(false);
    }

    public void ChangeColor(int i)
    {
        color = coloresSelector[i];
        Clean();
    }

    public void ChangeDrawing()
    {
        Click();
        platillaPointer = (platillaPointer + 1) % PaintArt.OutlineCount;
        ShowOutline();
        ResetImage();
    }

    /// <summary>Blank paper again: the live strokes go, and a bake still waiting is dropped so it cannot bring them back.</summary>
    public void ResetImage()
    {
        bakePending = false;
        lastTrail = null;
        target.Fill(Color.Clear);
        RTexture.Fill(PaintArt.Paper);
    }

    /// <summary>Asks for a bake at the end of this frame; asking again before then changes nothing.</summary>
    public void Clean()
    {
        bakePending = true;
        lastTrail = null;
    }

    /// <summary>Saves the paper, its strokes and the outline as one picture in the album; the file's path, or null without an album.</summary>
    public string? SavePainting()
    {
        Click();
        if (album == null)
            return null;
        var picture = new PaintSurface(PaperPixels, PaperPixels, "paint/save");
        picture.Lay(RTexture.Texture.Pixels);
        picture.Lay(target.Texture.Pixels);
        picture.Lay(plantillaImg!.Sprite!.Texture.Pixels);
        var path = album.Save(picture.Snapshot(), PaperPixels, PaperPixels, DateTime.Now, ref brushCounter);
        if (savedNote != null)
            Juice.Show(savedNote);
        return path;
    }

    private void ShowOutline()
    {
        plantillaImg!.Sprite = PaintArt.Outline(platillaPointer);
    }

    private void Click()
    {
        if (buttonSound != null)
            Shell.PlaySound(buttonSound);
    }
}
