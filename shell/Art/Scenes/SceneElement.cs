using BrainGames.Engine;

namespace BrainGames.Shell.Art;

public enum SceneTheme { Countryside, TownStreet, Beach, Park, Farm }

public enum SceneKind
{
    Sky, Sun, Cloud, Birds, Hill, Ground, Sea, Sand, Road, Pavement, Pond, House, Shop, Barn, Fence, Tree, PineTree,
    Bush, Person, BeachUmbrella, Bench, LampPost, Icon,
}

/// <summary>
/// One placed thing of a composed picture. Bounds are in picture pixels, y down from the top row; the
/// element paints only inside them. Z orders the painting (lower first); <see cref="Icon"/> names the kit
/// icon of an <see cref="SceneKind.Icon"/> element.
/// </summary>
public sealed record SceneElement(SceneKind Kind, Rect Bounds, Color Primary, Color Secondary, int Z,
    bool Flipped = false, string? Icon = null);
