namespace BrainGames.Games.Coordination.FuegoPeligr;

public sealed class FR_FadeFunctions : FadeFunctions<FR_GameManager> { }

public sealed class FR_TutorialScript : TutorialScript { }

/// <summary>
/// On a piece's body, in the physics' copy of the field: keeps the piece's picture over it on the field (both
/// count in the field's units), showing while it shows, and gone with it.
/// </summary>
public sealed class FR_Mirror : Component
{
    /// <summary>Null only while the component is being added, before the scene hands the picture over.</summary>
    public Node? picture;

    protected override void OnEnable() => picture?.SetActive(true);

    protected override void OnDisable()
    {
        if (picture is { IsDestroyed: false })
            picture.SetActive(false);
    }

    protected override void OnDestroy() => picture?.Destroy();

    protected override void LateUpdate()
    {
        if (picture != null)
            picture.Rect.AnchoredPosition = Node.Transform.LocalPosition;
    }
}
