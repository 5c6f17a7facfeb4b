global using SH_Action = BrainGames.Frame.LevelAction;
global using SH_Layer = BrainGames.Frame.Layer;
global using SH_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;

namespace BrainGames.Games.Reasoning.Shapeline;

public enum SH_InGameStatus
{
    Countdown = 0,
    EnteringImage = 1,
    Playing = 2,
    FillingLine = 3,
    ImageFinished = 4,
    TickAnimation = 5,
    ChangingPuzzle = 6,
    EndAnimation = 7,
    TutorialOpened = 8,
}

/// <summary>
/// The outline game: a picture grows in with numbered markers on the corners of its outline; the player
/// presses marker 1 and slides through the others in order, a line following the finger from the last one
/// reached. The last marker reveals the picture in colour and wins the level. There is no score and no defeat.
/// </summary>
public sealed class SH_GameManager : LevelGameManager<SH_GameManager, SH_Level, SH_LevelLoader, SH_InGameStatus>
{
    public string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.Shapeline).TutorialKey!;
    public AudioClip? musicLoopClip, conectClip, wrongClip, victoryClip;
    public Node? victoryEffect;
    public Animator? cameraShake;
    public Node interactableArea_ = null!;
    /// <summary>A burst where a marker is reached; stopped at each new picture.</summary>
    public ParticleSystem? particles_;
    public Node imageContainer_ = null!;
    public SH_Contour? levelImage_;
    /// <summary>The parent of the lines: the current picture's own.</summary>
    public Node? lineSpawnPoint;
    public LineRenderer? currentLR;
    public Color baseLine_Color_ = SH_Art.BaseLine, correctLine_Color_ = SH_Art.CorrectLine, tintColor_ = SH_Art.Tint;
    /// <summary>The id of the next marker to reach; 0 before the line starts.</summary>
    public int nextId;
    /// <summary>The picture's number of markers.</summary>
    public int totalId;
    public float imageEnterDuration_ = 1f;

    /// <summary>The picture's side in canvas units before it grows, the scale it grows to, and a marker's and a line's size once grown.</summary>
    public const float PictureSide = 330f, EnteredScale = 1.7f, MarkerSide = 56f, LineWidth = 12f;

    protected override string TutorialKey => PP_TUT;
    public override FrameProfile Profile => FrameProfiles.SH;

    protected override int PictureCount => SH_Art.PictureCount;

    public override void InitGame()
    {
        interactableArea_.SetActive(true);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        GenerateNextPanel();
    }

    /// <summary>The level's picture, new and at scale 0, with its markers; it then grows in.</summary>
    public void GenerateNextPanel()
    {
        particles_?.Stop(clear: true);
        ClearGamePanel();
        var picture = SH_Contour.Create(imageContainer_, this, PictureSide);
        levelImage_ = picture;
        lineSpawnPoint = picture.linesContainer_;
        currentLR = null;
        nextId = 0;
        var index = currentLevel_!.PictureIndex;
        picture.Initialize(SH_Art.Picture(index), SH_Art.Silhouette(index));
        picture.Transform.LocalScale = Vector2.Zero;
        startTime_ = Now;
        inGameStatus_ = SH_InGameStatus.EnteringImage;
    }

    public void ClearGamePanel()
    {
        interactableArea_.SetActive(true);
        if (levelImage_ != null)
            levelImage_.Node.Destroy();
        levelImage_ = null;
    }

    protected override void GameUpdate()
    {
        if (activeLayer_ != SH_Layer.Game)
            return;
        if (inGameStatus_ == SH_InGameStatus.EnteringImage)
            EnterImage();
        else if (inGameStatus_ == SH_InGameStatus.Playing)
            FollowFinger();
    }

    /// <summary>The picture grows to its size over a second, then takes touches.</summary>
    public void EnterImage()
    {
        var t = (Now - startTime_) / imageEnterDuration_;
        levelImage_!.Transform.LocalScale = new Vector2(MathUtil.SmoothStep(0f, EnteredScale, t));
        if (t >= 1f)
            inGameStatus_ = SH_InGameStatus.Playing;
    }

    // The loose end follows the held finger; lifted, it goes back onto the last marker reached.
    private void FollowFinger()
    {
        if (currentLR is not { } line || nextId >= totalId)
            return;
        line.SetPosition(1, Input.PointerHeld ? line.Transform.InverseTransformPoint(Input.PointerPosition) : line.GetPosition(0));
    }

    /// <summary>
    /// What a marker's touch does, while the picture is in play and the level not yet won. A marker that has just
    /// stopped taking touches ignores the rest of the frame's (a press also enters).
    /// </summary>
    public void MarkerTouched(SH_Vertex vertex, SH_MarkerAnswer answer)
    {
        if (inGameStatus_ != SH_InGameStatus.Playing || LevelEnded || answer == SH_MarkerAnswer.None || !vertex.Touchable)
            return;
        var at = vertex.Rect.AnchoredPosition;
        switch (answer)
        {
            case SH_MarkerAnswer.Start:
                Reach(vertex);
                SpawnLine(at);
                break;
            case SH_MarkerAnswer.Reached:
                Reach(vertex);
                EndLine(at);
                break;
            default:
                vertex.StartRoutine(vertex.DisableColForSeconds(SH_Vertex.WrongPause));
                cameraShake?.SetTrigger(CameraShake.Trigger);
                if (wrongClip != null)
                    Shell.PlaySound(wrongClip);
                break;
        }
    }

    private void Reach(SH_Vertex vertex)
    {
        vertex.MarkReached();
        if (conectClip != null)
            Shell.PlaySound(conectClip);
        if (particles_ != null && levelImage_ != null)
        {
            particles_.Node.Rect.AnchoredPosition = vertex.Rect.AnchoredPosition * levelImage_.Transform.LocalScale.X;
            particles_.Play();
        }
    }

    /// <summary>The line starts at marker 1: a new loose line from there.</summary>
    public void SpawnLine(Vector2 posInicial)
    {
        nextId++;
        NewLine(posInicial);
    }

    /// <summary>The next marker reached: the loose line is fixed there, and a new one starts, or the picture is complete.</summary>
    public void EndLine(Vector2 posInicial)
    {
        nextId++;
        var line = currentLR!;
        line.SetPosition(1, posInicial);
        line.Color = correctLine_Color_;
        if (nextId == totalId)
            RevealImage();
        else
            NewLine(posInicial);
    }

    private void NewLine(Vector2 from)
    {
        var node = Node.CreateUI("Line", lineSpawnPoint!);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = Vector2.Zero;
        var line = node.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Cap = LineCap.Round;
        // A line's width is in screen units; the picture's are scaled by its growth and its canvas.
        line.Width = LineWidth / EnteredScale * node.Transform.LossyScale.X;
        line.Color = baseLine_Color_;
        line.SetPositions([from, from]);
        currentLR = line;
    }

    /// <summary>The last marker reached: the markers go and the picture's colours come up.</summary>
    public void RevealImage()
    {
        Log.Debug("reveal");
        var picture = levelImage_!;
        picture.StartRoutine(picture.RevealTintCo());
        picture.RemovePoints();
    }

    /// <summary>The lines give way to the picture, the victory effect and sound, and the victory after its delay.</summary>
    public void Win()
    {
        Log.Debug("win");
        HideLines();
        if (victoryEffect != null)
            Juice.Show(victoryEffect);
        if (victoryClip != null)
            Shell.PlaySound(victoryClip);
        EndLevel(true);
    }

    public void HideLines()
    {
        if (lineSpawnPoint is null)
            return;
        foreach (var child in lineSpawnPoint.Children)
            child.SetActive(false);
    }
}
