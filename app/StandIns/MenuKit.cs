using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.App.StandIns;

/// <summary>The few UI pieces the stand-in scenes are built from.</summary>
internal static class MenuKit
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Accent = Color.FromHex("#3D8BFD");

    /// <summary>A camera with the scene's background and a root canvas to build on.</summary>
    public static Node Screen(Color background)
    {
        new Node("Camera").AddComponent<Camera>().Background = background;
        var canvas = Node.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>A rectangle anchored at the top centre of its parent, at a distance from the top.</summary>
    public static Node Place(Node node, float top, Vector2 size)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0, -top);
        rect.SizeDelta = size;
        return node;
    }

    public static Node Panel(Node parent, string name, Color color)
    {
        var node = Node.CreateUI(name, parent);
        node.AddComponent<Swatch>().Color = color;
        return node;
    }

    public static Node Text(Node parent, string text, float size, Color color)
    {
        var node = Node.CreateUI(text, parent);
        var label = node.AddComponent<Caption>();
        label.Text = text;
        label.Color = color;
        label.Size = size;
        return node;
    }

    public static Node Button(Node parent, string text, Action onClick)
    {
        var node = Panel(parent, text, Accent);
        node.AddComponent<Clickable>().Clicked = onClick;
        Text(node, text, 40, Color.White).Rect.Stretch();
        return node;
    }

    private sealed class Swatch : Renderer
    {
        public Color Color { get; set; } = Color.White;

        protected internal override void Draw(DrawContext context)
        {
            var r = Rect.Rect;
            var bl = Transform.TransformPoint(r.Min);
            var tr = Transform.TransformPoint(r.Max);
            var tl = Transform.TransformPoint(new Vector2(r.Min.X, r.Max.Y));
            var br = Transform.TransformPoint(new Vector2(r.Max.X, r.Min.Y));
            context.AddQuad(Texture.White, bl, tl, tr, br, Vector2.Zero, Vector2.One, Color);
            context.Record(DrawKind.Shape, Node, null, null, bl, tr, Color);
            context.AddHitTarget(this, bl, tl, tr, br);
        }
    }

    private sealed class Caption : Renderer
    {
        public string Text { get; set; } = "";
        public Color Color { get; set; } = Color.Black;
        public float Size { get; set; } = 40;

        protected internal override void Draw(DrawContext context)
        {
            var r = Rect.Rect;
            context.Record(DrawKind.Text, Node, Text, null, Transform.TransformPoint(r.Min), Transform.TransformPoint(r.Max), Color);
        }
    }

    private sealed class Clickable : Component, IPointerClickHandler
    {
        public Action? Clicked { get; set; }
        public void OnPointerClick(PointerEventData e) => Clicked?.Invoke();
    }
}
