using System.Numerics;

namespace BrainGames.Shell;

/// <summary>Places the narrator's panel above one row or two rows of items, by how many items there are.</summary>
public sealed class KezPosSetter : Component
{
    /// <summary>Items from which a second row is needed.</summary>
    public const int TwoRowsFrom = 4;

    public RectTransform? rtTransform;
    public float twoRowsY;
    public float oneRowsY;
    /// <summary>The node whose children are the items.</summary>
    public Node? content;

    protected override void Update()
    {
        if (rtTransform == null || content == null)
            return;
        var y = content.ChildCount < TwoRowsFrom ? oneRowsY : twoRowsY;
        rtTransform.AnchoredPosition = new Vector2(0, y);
    }
}
