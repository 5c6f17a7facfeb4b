using System.Collections;
using System.Numerics;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// The picture on screen: its pale silhouette, the picture itself (clear until it is revealed), the lines
/// and the numbered markers on the corners of its outline. The outline is traced from the sprite's opaque
/// pixels and reduced to its corners; markers and lines live in the picture's own units, so they grow with it.
/// </summary>
public sealed class SH_Contour : Component
{
    /// <summary>The picture's colour before the reveal: its full colours, unseen.</summary>
    public static readonly Color Hidden = Color.White.WithAlpha(0f);

    public Image tint_ = null!, SR_ = null!;
    /// <summary>The markers' positions, in the picture's units: the reduced outline less its closing point.</summary>
    public List<Vector2> points_ = [];
    public Node pointsContainer_ = null!, linesContainer_ = null!;
    public float tolerance_ = SH_Rules.Tolerance;
    public readonly List<SH_Vertex> vertexObjects_ = [];
    public float perimeter_;
    public SH_GameManager manager_ = null!;

    /// <summary>A picture object under <paramref name="parent"/>, its side in canvas units, named "SH_Image".</summary>
    public static SH_Contour Create(Node parent, SH_GameManager manager, float side)
    {
        var node = Node.CreateUI("SH_Image", parent);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = new Vector2(side);
        var contour = node.AddComponent<SH_Contour>();
        contour.manager_ = manager;
        contour.tint_ = Layer(node, "Tint");
        contour.SR_ = Layer(node, "Picture");
        contour.linesContainer_ = Node.CreateUI("Lines", node);
        contour.linesContainer_.Rect.Stretch();
        contour.pointsContainer_ = Node.CreateUI("Points", node);
        contour.pointsContainer_.Rect.Stretch();
        return contour;
    }

    private static Image Layer(Node node, string name)
    {
        var image = Ui.Image(node, null, name: name);
        image.Rect.Stretch();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The raw outline of a sprite's opaque shape (its largest, where it has several), one point a pixel along
    /// its edge, in the sprite's units with the origin at its pivot; empty for a sprite with nothing opaque.
    /// One point a pixel, so that the outline's last point lies next to its first, as the reduction expects.
    /// </summary>
    public static List<Vector2> Outline(Sprite sprite)
    {
        var paths = SpriteOutline.Trace(sprite, 0f, SH_Art.AlphaThreshold);
        var dense = new List<Vector2>();
        if (paths.Count == 0)
            return dense;
        var corners = paths[0];
        for (var i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var step = corners[(i + 1) % corners.Length] - from;
            var pixels = Math.Max(1, (int)MathF.Round(step.Length() * sprite.PixelsPerUnit));
            for (var k = 0; k < pixels; k++)
                dense.Add(from + step * (k / (float)pixels));
        }
        return dense;
    }

    /// <summary>Shows the picture hidden over its silhouette, and puts the markers on its outline's corners.</summary>
    public void Initialize(Sprite sprite, Sprite silhouette)
    {
        SR_.Sprite = sprite;
        SR_.Color = Hidden;
        tint_.Sprite = silhouette;
        tint_.Color = manager_.tintColor_;
        GenerateVertices(sprite);
        ComputePerimeter();
    }

    /// <summary>The outline, reduced to its corners and taken into the picture's units, becomes the markers.</summary>
    public void GenerateVertices(Sprite sprite)
    {
        var scale = Rect.Size.X / sprite.WorldSize.X;
        points_ = SH_Rules.Markers(Outline(sprite), tolerance_).ConvertAll(p => p * scale);
        PlacePointsAndLines();
    }

    /// <summary>One marker a point, numbered from 1 in the outline's order; the manager counts them.</summary>
    public void PlacePointsAndLines()
    {
        pointsContainer_.DestroyChildren();
        vertexObjects_.Clear();
        manager_.totalId = points_.Count;
        for (var i = 0; i < points_.Count; i++)
        {
            var vertex = SH_Vertex.Create(pointsContainer_, manager_, SH_GameManager.MarkerSide / SH_GameManager.EnteredScale);
            vertex.Initialize(i);
            vertex.Rect.AnchoredPosition = points_[i];
            vertexObjects_.Add(vertex);
        }
    }

    /// <summary>The outline's length through the markers, for the log.</summary>
    public void ComputePerimeter()
    {
        perimeter_ = SH_Rules.Perimeter(points_);
        Log.Debug("Perímetro imagen: " + perimeter_.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The reveal: the level is won at once, and the picture's colours come up over a second.</summary>
    public IEnumerator RevealTintCo()
    {
        manager_.Win();
        var from = SR_.Color;
        var t = 0f;
        while (SR_.Color.R < 1f || SR_.Color.G < 1f || SR_.Color.B < 1f || SR_.Color.A < 1f)
        {
            t += Time.DeltaTime;
            SR_.Color = Color.Lerp(from, Color.White, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    /// <summary>Hides every marker.</summary>
    public void RemovePoints()
    {
        foreach (var child in pointsContainer_.Children)
            child.SetActive(false);
    }
}
