namespace BrainGames.Shell;

/// <summary>A full-screen input blocker that buttons and animation events switch on and off.</summary>
public sealed class BlockerController : Component
{
    private static readonly InstanceSlot<BlockerController> Slot = new();

    /// <summary>The blocker created last.</summary>
    public static BlockerController? Instance => Slot.Value;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    public void LOCK() => Node.SetActive(true);

    public void UNLOCK() => Node.SetActive(false);
}
