using System.Numerics;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art.Characters;

/// <summary>
/// How a character is put together: its parts drawn on one sheet in icon-pen units (y down, the character
/// standing on the bottom edge), each part a node of its own so that clips can turn, squash and move it.
/// Groups carry no picture and only hold parts; a part is a picture with the point it turns about. A part may
/// have other looks (eyes closed, mouth open), and an expression names the look of each such part.
/// The design is shared: every character built from it is a copy with its own nodes.
/// </summary>
public sealed class CharacterDesign
{
    /// <summary>Texture pixels per sheet unit: sharp up to a character about as tall as the screen is wide.</summary>
    public const float Density = 2f;
    /// <summary>The look a part has unless an expression says otherwise.</summary>
    public const string DefaultLook = "";
    // Room around a part's box for its outline and shading.
    private const float Margin = 6f;

    private readonly List<DesignNode> nodes = new();
    private readonly Dictionary<string, DesignNode> byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Path, string Look)[]> expressions = new(StringComparer.Ordinal);

    /// <param name="headroom">Room kept above the sheet inside the character's rectangle, for its jumps.</param>
    public CharacterDesign(string name, float width, float height, float headroom = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(width > 0 && height > 0 && headroom >= 0))
            throw new ArgumentOutOfRangeException(nameof(width), "A character has a size.");
        Name = name;
        Ground = new SKPoint(width / 2, height);
        Size = new Vector2(width, height + headroom);
    }

    /// <summary>The character's name: its root node's name and the start of its sprite keys.</summary>
    public string Name { get; }

    /// <summary>The rectangle the character is fitted in: the sheet and the room above it.</summary>
    public Vector2 Size { get; }

    /// <summary>Where the character stands on the sheet: the middle of its bottom edge.</summary>
    public SKPoint Ground { get; }

    /// <summary>The expression a new copy shows: the first one defined.</summary>
    public string? DefaultExpression { get; private set; }

    public IReadOnlyCollection<string> Expressions => expressions.Keys;

    /// <summary>A node without a picture whose origin is the sheet point (x, y).</summary>
    public CharacterDesign Group(string path, float x, float y) => Add(new DesignNode(path, new SKPoint(x, y), null, null));

    /// <summary>A picture painted inside <paramref name="box"/> that turns and scales about <paramref name="pivot"/>.</summary>
    public CharacterDesign Part(string path, SKRect box, SKPoint pivot, Action<IconPen> paint) =>
        Add(new DesignNode(path, pivot, box, paint));

    /// <summary>Another look of a part, painted in the same box.</summary>
    public CharacterDesign Look(string path, string look, Action<IconPen> paint)
    {
        var node = Require(path);
        if (node.Box is null)
            throw new InvalidOperationException($"'{path}' of {Name} is a group and has no looks.");
        if (!node.Looks.TryAdd(look, paint))
            throw new ArgumentException($"'{path}' of {Name} has a look '{look}' already.", nameof(look));
        return this;
    }

    /// <summary>A named face: the look each listed part takes; parts not listed keep theirs.</summary>
    public CharacterDesign Expression(string name, params (string Path, string Look)[] looks)
    {
        foreach (var (path, look) in looks)
            if (!Require(path).Looks.ContainsKey(look) && look != DefaultLook)
                throw new ArgumentException($"Expression '{name}' of {Name} uses look '{look}' of '{path}', which is not painted.");
        if (!expressions.TryAdd(name, looks))
            throw new ArgumentException($"{Name} has an expression '{name}' already.", nameof(name));
        DefaultExpression ??= name;
        return this;
    }

    public bool HasNode(string path) => byPath.ContainsKey(path);

    /// <summary>Where a node rests in its parent, in the parent's units (y up).</summary>
    public Vector2 RestPosition(string path)
    {
        var node = Require(path);
        var origin = Parent(node)?.Pivot ?? Ground;
        return new Vector2(node.Pivot.X - origin.X, origin.Y - node.Pivot.Y);
    }

    /// <summary>The picture of a part in one of its looks, painted once and cached by key.</summary>
    public Sprite Sprite(string path, string look = DefaultLook)
    {
        var node = Require(path);
        if (node.Box is not { } box)
            throw new InvalidOperationException($"'{path}' of {Name} is a group and has no picture.");
        var paint = look == DefaultLook ? node.Paint! : node.Looks.TryGetValue(look, out var p) ? p
            : throw new ArgumentException($"'{path}' of {Name} has no look '{look}'.", nameof(look));
        var padded = Padded(box);
        var key = $"art/char/{Kebab(Name)}/{string.Join('/', path.Split('/').Select(Kebab))}"
            + (look == DefaultLook ? "" : "-" + Kebab(look));
        return ArtSprites.Get(key, (int)MathF.Ceiling(padded.Width * Density), (int)MathF.Ceiling(padded.Height * Density), c =>
        {
            c.Scale(Density);
            c.Translate(-padded.Left, -padded.Top);
            paint(new IconPen(c, lighting: true, edit: null));
        });
    }

    /// <summary>Every picture of the design, each look included, in the order the parts were added.</summary>
    public IReadOnlyList<Sprite> Sprites() =>
        nodes.Where(n => n.Box != null)
            .SelectMany(n => n.Looks.Keys.Prepend(DefaultLook).Select(look => Sprite(n.Path, look)))
            .ToList();

    /// <summary>Builds a copy under <paramref name="root"/>: one node per group and part, pictures in their default looks.</summary>
    internal void BuildNodes(Node root, CharacterFace face)
    {
        foreach (var node in nodes)
        {
            var parentNode = Parent(node) is { } parent ? root.Find(parent.Path)! : root;
            var child = Node.CreateUI(node.Path[(node.Path.LastIndexOf('/') + 1)..], parentNode);
            var rect = child.Rect;
            rect.Anchor(parentNode.Rect.Pivot);
            if (node.Box is { } box)
            {
                var padded = Padded(box);
                var image = child.AddComponent<Image>();
                image.Sprite = Sprite(node.Path);
                image.RaycastTarget = false;
                rect.SizeDelta = new Vector2(padded.Width, padded.Height);
                rect.Pivot = new Vector2((node.Pivot.X - padded.Left) / padded.Width, (padded.Bottom - node.Pivot.Y) / padded.Height);
                foreach (var look in node.Looks.Keys.Prepend(DefaultLook))
                    face.AddLook(node.Path, look, image, Sprite(node.Path, look));
            }
            else
            {
                rect.SizeDelta = Vector2.Zero;
            }
            rect.LocalPosition = RestPosition(node.Path);
        }
        foreach (var (name, looks) in expressions)
            face.AddExpression(name, looks);
    }

    private CharacterDesign Add(DesignNode node)
    {
        var slash = node.Path.LastIndexOf('/');
        if (slash >= 0 && !byPath.ContainsKey(node.Path[..slash]))
            throw new InvalidOperationException($"'{node.Path}' of {Name} comes before its parent.");
        if (slash >= 0 && byPath[node.Path[..slash]].Box != null)
            throw new InvalidOperationException($"'{node.Path}' of {Name} hangs from a part; only groups hold parts.");
        if (!byPath.TryAdd(node.Path, node))
            throw new ArgumentException($"{Name} has a node '{node.Path}' already.");
        nodes.Add(node);
        return this;
    }

    private DesignNode? Parent(DesignNode node)
    {
        var slash = node.Path.LastIndexOf('/');
        return slash < 0 ? null : byPath[node.Path[..slash]];
    }

    private DesignNode Require(string path) =>
        byPath.TryGetValue(path, out var node) ? node : throw new ArgumentException($"{Name} has no node '{path}'.", nameof(path));

    private static SKRect Padded(SKRect box) => SKRect.Inflate(box, Margin, Margin);

    private static string Kebab(string name) => IconSet.Kebab(name);

    private sealed record DesignNode(string Path, SKPoint Pivot, SKRect? Box, Action<IconPen>? Paint)
    {
        public Dictionary<string, Action<IconPen>> Looks { get; } = new(StringComparer.Ordinal);
    }
}
