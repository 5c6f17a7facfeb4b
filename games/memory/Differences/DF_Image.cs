namespace BrainGames.Games.Memory.Differences;

public enum DF_ImagePosition { TOP = 0, BOT = 1 }

/// <summary>Keeps its picture inside the limits, after the frame's input has moved or scaled it.</summary>
public sealed class DF_Image : Component
{
    public DF_ImagePosition imagePos_;
    public ImageProperties? properties_;
    public RectTransform RT_ = null!;
    public bool isUpdatable_;

    protected override void Awake() => RT_ = Node.Rect;

    protected override void LateUpdate()
    {
        if (properties_ != null && isUpdatable_)
            properties_.ClampImageRectTransform(RT_);
    }

    public void SetProperties(ImageProperties props)
    {
        properties_ = props;
        isUpdatable_ = true;
    }
}
