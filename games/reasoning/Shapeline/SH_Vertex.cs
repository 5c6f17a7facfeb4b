using System.Collections;
using System.Globalization;
using System.Numerics;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// A numbered marker on a corner of the outline. The finger presses marker 1 to start the line, and reaches
/// the next marker by sliding onto it; touching one out of turn is a slip. The engine sends enter and stay
/// only while the finger is held, and the manager takes them only while its picture is in play. A reached
/// marker takes no more touches; a slipped one none for half a second.
/// </summary>
public sealed class SH_Vertex : Component, IPointerDownHandler, IPointerEnterHandler, IPointerStayHandler
{
    public const string ClickTrigger = "click";
    public const string IdleState = "Idle", ClickState = "Click";
    /// <summary>How long a marker touched out of turn takes no touch.</summary>
    public const float WrongPause = 0.5f;

    private static readonly Lazy<AnimatorController> Animations = new(BuildAnimations);

    /// <summary>The marker's place in the order, from 0; its label shows one more.</summary>
    public int id;
    public Label idText = null!;
    /// <summary>Shown once the marker is reached.</summary>
    public Node correct = null!;
    public Image face = null!;
    public Animator anim = null!;
    public SH_GameManager manager = null!;

    /// <summary>A marker of the given side under <paramref name="parent"/>.</summary>
    public static SH_Vertex Create(Node parent, SH_GameManager manager, float side)
    {
        var node = Node.CreateUI("Vertex", parent);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = new Vector2(side);
        var vertex = node.AddComponent<SH_Vertex>();
        vertex.manager = manager;
        var body = Node.CreateUI("Body", node);
        body.Rect.Stretch();
        vertex.face = Ui.Image(body, SH_Art.Marker(false), name: "Face");
        vertex.face.Rect.Stretch();
        var reached = Ui.Image(body, SH_Art.Marker(true), name: "Correct");
        reached.Rect.Stretch();
        reached.RaycastTarget = false;
        reached.Node.SetActive(false);
        vertex.correct = reached.Node;
        vertex.idText = Ui.Label(body, "", side * 0.5f, SH_Art.MarkerInk, bold: true, name: "Label");
        vertex.idText.Rect.Stretch(0, side * 0.06f, 0, 0);
        vertex.anim = body.AddComponent<Animator>();
        vertex.anim.Controller = Animations.Value;
        return vertex;
    }

    public void Initialize(int k)
    {
        id = k;
        idText.Text = (k + 1).ToString(CultureInfo.InvariantCulture);
        Node.Name = "Vertex_" + idText.Text;
    }

    /// <summary>Whether the marker takes touches (its collider).</summary>
    public bool Touchable
    {
        get => face.RaycastTarget;
        set => face.RaycastTarget = value;
    }

    public void OnPointerDown(PointerEventData e) => manager.MarkerTouched(this, SH_Rules.OnPress(id, manager.nextId));

    public void OnPointerEnter(PointerEventData e) => manager.MarkerTouched(this, SH_Rules.OnEnter(id, manager.nextId));

    public void OnPointerStay(PointerEventData e) => manager.MarkerTouched(this, SH_Rules.OnStay(id, manager.nextId));

    /// <summary>Reached or started: it pops, shows its reached face and takes no more touches.</summary>
    public void MarkReached()
    {
        anim.SetTrigger(ClickTrigger);
        correct.SetActive(true);
        Touchable = false;
    }

    /// <summary>A slip: the marker takes no touch for a moment.</summary>
    public IEnumerator DisableColForSeconds(float seconds)
    {
        Touchable = false;
        yield return Wait.Seconds(seconds);
        if (!correct.ActiveSelf)
            Touchable = true;
    }

    private static AnimatorController BuildAnimations()
    {
        var rest = new AnimationClip(IdleState, 0f).Curve("", AnimProperty.Scale, new Keyframe(0, 1));
        var click = new AnimationClip(ClickState, 0.3f)
            .Curve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.1f, 1.35f), new Keyframe(0.3f, 1));
        var controller = new AnimatorController().AddTrigger(ClickTrigger);
        controller.AddState(IdleState, rest);
        controller.AddState(ClickState, click);
        controller.AddAnyStateTransition(ClickState).OnTrigger(ClickTrigger);
        controller.AddTransition(ClickState, IdleState).AfterExitTime(1f);
        return controller;
    }
}
