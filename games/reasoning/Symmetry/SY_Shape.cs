using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>
/// One cell of the panel: its background (the editable half lighter than the model's), the value it shows,
/// and a body that bounces on every tap. A tap moves a cell of the editable half on to its next value while
/// the panel is in play.
/// </summary>
public sealed class SY_Shape : Component
{
    public const string StartTrigger = "Start";
    public const string IdleState = "Idle", TapState = "Tap";
    /// <summary>The value's share of the cell's side.</summary>
    public const float ShapeShare = 0.78f;

    private static readonly Lazy<AnimatorController> Animations = new(BuildAnimations);

    public SY_ShapeProperties properties_;
    public Image background_ = null!, shapeImg_ = null!;
    public Animator anim_ = null!;
    public SY_GameManager manager_ = null!;

    /// <summary>A cell under <paramref name="parent"/> that the manager's grid places and sizes.</summary>
    public static SY_Shape Create(Node parent, SY_GameManager manager, string name)
    {
        var (node, background, shape) = Body(parent, name);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = background;
        var cell = node.AddComponent<SY_Shape>();
        cell.background_ = background;
        cell.shapeImg_ = shape;
        cell.manager_ = manager;
        cell.anim_ = background.Node.Parent!.AddComponent<Animator>();
        cell.anim_.Controller = Animations.Value;
        button.OnClick += cell.PressElement;
        return cell;
    }

    /// <summary>
    /// A still cell for the tutorial of the given side, in a background colour, with one image per value
    /// (named "Value_1" and on) of which the clip shows one at a time.
    /// </summary>
    public static Node Picture(Node parent, string name, float side, Color background, IReadOnlyList<(Sprite Sprite, Color Color)> values)
    {
        var (node, back, shape) = Body(parent, name);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = new Vector2(side);
        back.Color = background;
        back.RaycastTarget = false;
        shape.Node.Destroy();
        for (var v = 0; v < values.Count; v++)
        {
            var image = ValueImage(back.Node.Parent!, "Value_" + (v + 1));
            image.Sprite = values[v].Sprite;
            image.Color = values[v].Color;
        }
        return node;
    }

    private static (Node Node, Image Background, Image Shape) Body(Node parent, string name)
    {
        var node = Node.CreateUI(name, parent);
        var body = Node.CreateUI("Body", node);
        body.Rect.Stretch();
        var background = Ui.Image(body, SY_Art.Cell(), name: "Background");
        background.Rect.Stretch();
        var shape = ValueImage(body, "Shape");
        shape.Node.SetActive(false);
        return (node, background, shape);
    }

    private static Image ValueImage(Node body, string name)
    {
        var image = Ui.Image(body, null, name: name);
        image.Rect.Region(new Vector2((1 - ShapeShare) / 2), new Vector2((1 + ShapeShare) / 2));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Keeps the record, colours the background by the half the cell is on and shows the value.</summary>
    public void SetProperties(SY_ShapeProperties properties)
    {
        properties_ = properties;
        background_.Color = properties.isInteractable_ ? manager_.enabledShapeBackgroundColor_ : manager_.disabledShapeBackgroundColor_;
        SetElement();
    }

    /// <summary>The cell's tap: it always bounces and sounds; in play, a cell of the editable half changes and the panel is checked.</summary>
    public void PressElement()
    {
        anim_.SetTrigger(StartTrigger);
        manager_.PlayTap();
        if (manager_.inGameStatus_ == SY_InGameStatus.Playing && properties_.isInteractable_ && !manager_.LevelEnded)
        {
            ChangeElement();
            manager_.CheckFinal();
        }
    }

    /// <summary>Moves the value on by one, empty after the last.</summary>
    public void ChangeElement()
    {
        properties_ = properties_ with { index_ = SY_Rules.NextValue(properties_.index_, manager_.currentLevel_!.options_) };
        SetElement();
    }

    /// <summary>Shows the value: nothing for empty, otherwise its shape and colour by the panel's factor.</summary>
    public void SetElement()
    {
        var v = properties_.index_;
        shapeImg_.Node.SetActive(v != 0);
        if (v == 0)
            return;
        var (sprite, colour) = manager_.Look(v);
        shapeImg_.Sprite = sprite;
        shapeImg_.Color = colour;
    }

    private static AnimatorController BuildAnimations()
    {
        var rest = new AnimationClip(IdleState, 0f).Curve("", AnimProperty.Scale, new Keyframe(0, 1));
        var tap = new AnimationClip(TapState, 0.24f)
            .Curve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.07f, 0.86f), new Keyframe(0.16f, 1.06f), new Keyframe(0.24f, 1));
        var controller = new AnimatorController().AddTrigger(StartTrigger);
        controller.AddState(IdleState, rest);
        controller.AddState(TapState, tap);
        controller.AddAnyStateTransition(TapState).OnTrigger(StartTrigger).AllowSelf();
        controller.AddTransition(TapState, IdleState).AfterExitTime(1f);
        return controller;
    }
}
