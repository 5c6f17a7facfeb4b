/*
 * Holds one picture's zoom and pan limits and forces a transform back inside them. The constructor
 * registers the object with the picture's DF_Image and puts the picture at its home at the
 * smallest scale. After that, callers such as DF_ZoomImage change the transform first and then
 * call ClampImageRectTransform, which also records the resulting scale.
 */
using System.Numerics;

namespace BrainGames.Games.Memory.Differences;

/// <summary>
/// The limits of one picture: its scale range, and the positions that keep it covering its frame, which
/// widen linearly from its home at the smallest scale to the given ranges at the largest.
/// </summary>
public sealed class ImageProperties
{
    public ImageProperties(Node imageObject, float minScale, float maxScale, (float low, float high) maxScalePosX,
        (float low, float high) maxScalePosY, float yDiff)
    {
        imageObject_ = imageObject;
        scale_ = minScale_ = minScale;
        maxScale_ = maxScale;
        this.maxScalePosX_ = maxScalePosX;
        this.maxScalePosY_ = maxScalePosY;
        yDiff_ = yDiff;
        minScalePosX_ = 0;
        // Home is the middle of the vertical range: -100 to 300 gives 100. Horizontally it is 0,
        // whatever the range.
        minScalePosY_ = maxScalePosY.low + (maxScalePosY.high - maxScalePosY.low) * 0.5f;
        imageObject.GetComponent<DF_Image>()?.SetProperties(this);
        var rect = imageObject.Rect;
        rect.LocalScale = new Vector2(scale_, scale_);
        rect.AnchoredPosition = Home;
    }

    public Node imageObject_ { get; }
    public float scale_ { get; private set; }
    public float minScale_ { get; }
    public float maxScale_ { get; }
    public float yDiff_ { get; }
    public float minScalePosX_ { get; }
    public float minScalePosY_ { get; }
    public (float low, float high) maxScalePosX_ { get; }
    public (float low, float high) maxScalePosY_ { get; }

    public Vector2 Home => new(minScalePosX_, minScalePosY_);

    public void ClampImageRectTransform(RectTransform RT)
    {
        // The scale goes first, because ClampPosition works out its range from the scale_ stored
        // here.
        var s = ClampScale(RT.LocalScale.X);
        var p = ClampPosition(RT.AnchoredPosition);
        RT.LocalScale = new Vector2(s, s);
        RT.AnchoredPosition = p;
    }

    private float ClampScale(float newScale)
    {
        scale_ = Math.Clamp(newScale, minScale_, maxScale_);
        return scale_;
    }

    private Vector2 ClampPosition(Vector2 p)
    {
        // The share of the zoom range used, 0 to 1. With scales 1 to 3, scale 2 gives 0.5, so a
        // range of -200 to 200 around home 0 narrows to -100 to 100. Equal scales give 0, which
        // avoids dividing by zero and pins the picture to its home.
        var f = maxScale_ > minScale_ ? (scale_ - minScale_) / (maxScale_ - minScale_) : 0f;
        float mx = minScalePosX_, my = minScalePosY_;
        var x = Math.Clamp(p.X, mx + f * (maxScalePosX_.low - mx), mx + f * (maxScalePosX_.high - mx));
        var y = Math.Clamp(p.Y, my + f * (maxScalePosY_.low - my), my + f * (maxScalePosY_.high - my));
        return new Vector2(x, y);
    }
}
