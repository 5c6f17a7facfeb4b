using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The cutting touch: while the finger is down, the first rope that still holds along its way since the last
/// frame is cut, so a quick swipe cuts what it crosses and a tap cuts what it lands on; one cut a frame at most.
/// </summary>
public sealed class CutterFeature : Component
{
    public CR_GameManager? manager;

    // Where the finger was in the level's world last frame.
    private Vector2? lastTouch;

    protected override void Update()
    {
        if (manager is not { AcceptsCuts: true, Level: { } level, sceneLoadPoint: { } view } || !Input.PointerHeld)
        {
            lastTouch = null;
            return;
        }
        var at = view.WorldAt(Input.PointerPosition);
        CutAlong(level, lastTouch ?? at, at);
        lastTouch = at;
    }

    private void CutAlong(CR_PlacedLevel level, Vector2 from, Vector2 to)
    {
        var samples = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / CR_Rules.CutRadius));
        for (var i = 1; i <= samples; i++)
        {
            if (level.LinkAt(Vector2.Lerp(from, to, i / (float)samples)) is not { hook: { } hook } link)
                continue;
            if (hook.Cut(link, level.Steps))
                manager!.Show(CR_Moment.Cut, link.Transform.Position);
            return;
        }
    }
}

/// <summary>The swipe's trail: it follows the finger while it is down on the board and fades behind it.</summary>
public sealed class TrialFollowMouse : Component
{
    public CR_GameManager? manager;
    public TrailRenderer? line;

    protected override void Update()
    {
        var down = Input.PointerHeld && manager is { AcceptsCuts: true };
        if (down)
            Transform.Position = Input.PointerPosition;
        if (line is null || line.Emitting == down)
            return;
        if (down)
            line.Clear();
        line.Emitting = down;
    }
}
