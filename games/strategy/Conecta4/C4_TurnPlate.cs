/*
 * Builds a turn plate's node, with its text and animator, and the animator controller that plates
 * share. The first call to Create builds the controller through the lazy field and later calls
 * reuse it, so a change to a clip or transition reaches both sides' plates. Create leaves the
 * plate inactive and returns its animator and label, so the caller decides when it shows.
 */
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// A side's turn plate: it pops in when shown, breathes while that side plays, and on "Turn" shrinks away
/// and hides itself.
/// </summary>
public static class C4_TurnPlate
{
    public const string Turn = "Turn";
    public const string In = "In", Shown = "Shown", Out = "Out";

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    /// <summary>A hidden plate filling <paramref name="parent"/>, showing the text of <paramref name="code"/>.</summary>
    public static (Animator Animator, Label Label) Create(Node parent, string name, string code, Color colour, Color textColour)
    {
        var plate = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, colour), name: name);
        plate.Rect.Stretch();
        plate.RaycastTarget = false;
        // The clips' GroupAlpha curves need this group, which fades the plate and its text as one.
        plate.Node.AddComponent<CanvasGroup>();
        // Holds DisableSelf, which the leaving clip's event names.
        plate.Node.AddComponent<TurnAnimFunctions>();
        var label = Ui.Label(plate.Node, GameTextsContainer.Text(code), 40, textColour, bold: true, name: "Text");
        label.Rect.Stretch(22, 10, 22, 14);
        label.AutoSize = true;
        label.MaxSize = 40;
        label.MinSize = 18;
        label.Wrap = false;
        SetText.Bind(label, code);
        var animator = plate.Node.AddComponent<Animator>();
        animator.Controller = Controller.Value;
        plate.Node.SetActive(false);
        return (animator, label);
    }

    private static AnimatorController BuildController()
    {
        // Overshoots to 1.08 at 0.18 s and ends at scale 1, where the breathing clip starts, so
        // the change of state shows no jump.
        var pop = new AnimationClip(In, 0.3f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 0.6f), new Keyframe(0.18f, 1.08f), new Keyframe(0.3f, 1f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 0f), new Keyframe(0.12f, 1f));
        // First and last scale keys match, so the loop has no seam.
        var breathe = new AnimationClip(Shown, 1.6f, loop: true)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.04f), new Keyframe(1.6f, 1f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f));
        // The event sits at the clip's end, 0.25 s, when alpha has reached 0.
        var leave = new AnimationClip(Out, 0.25f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.25f, 0.7f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f), new Keyframe(0.25f, 0f))
            .Event(0.25f, nameof(TurnAnimFunctions.DisableSelf));
        var controller = new AnimatorController().AddTrigger(Turn);
        controller.AddState(In, pop);
        controller.AddState(Shown, breathe);
        controller.AddState(Out, leave);
        controller.AddTransition(In, Shown).AfterExitTime(1f);
        // Leaving from any state lets a turn end even during the pop-in.
        controller.AddAnyStateTransition(Out).OnTrigger(Turn);
        return controller;
    }
}
