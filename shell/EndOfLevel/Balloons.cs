using System.Collections;
using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// The balloon area of the victory screen: activated, it sends balloons up from below the bottom edge for
/// five seconds, one every 0.3 to 0.4 seconds, and a second later fades those still there.
/// </summary>
public sealed class BallonSpawner : Component
{
    public const float SpawnSeconds = 5f;
    public const float FadeAfterSeconds = 1f;

    /// <summary>Makes one balloon under the given parent.</summary>
    public Func<Node, BallonScript>? globos;
    public readonly List<Sprite> globoSprites = new();
    /// <summary>Entry i colours the burst of sprite i.</summary>
    public readonly List<Color> colores = new();

    protected override void OnEnable() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        yield return null;
        Log.Debug("Balloons rising");
        var start = World.Time.GameTime;
        while (World.Time.GameTime - start < SpawnSeconds)
        {
            SpawnOne();
            yield return Wait.Seconds(Rand.Range(0.3f, 0.4f));
        }
        yield return Wait.Seconds(FadeAfterSeconds);
        foreach (var child in Node.Children)
            child.GetComponent<BallonScript>()?.Fade();
    }

    private void SpawnOne()
    {
        if (globos is null || globoSprites.Count == 0)
            return;
        var balloon = globos(Node);
        var size = Rect.Size;
        balloon.Rect.Anchor(Anchors.Center);
        balloon.Rect.AnchoredPosition = new Vector2(Rand.Range(-size.X / 2f, size.X / 2f), -size.Y / 2f - 50f);
        var c = Rand.Range(0, globoSprites.Count);
        balloon.Initialize(globoSprites[c], colores[c % colores.Count]);
    }
}

/// <summary>One rising balloon: tapped, it stops, pops with a sound and goes; faded, it melts away.</summary>
public sealed class BallonScript : Component, IPointerDownHandler
{
    public const string PopTrigger = "Accion";
    public const string FadeTrigger = "Fade";

    public float speed;
    public Animator? anim;
    public Image? globo;
    public Image? letra;
    public Image? explosion;
    public bool stop;
    public int id;

    protected override void Start() => speed = Rand.Range(300f, 400f);

    protected override void Update()
    {
        if (!stop)
            Rect.AnchoredPosition += new Vector2(0, speed * Time.DeltaTime);
    }

    public void Initialize(Sprite globoSprite, Color color)
    {
        SetLook(globoSprite, color);
        Transform.LocalScale = new Vector2(Rand.Range(1.1f, 1.4f));
    }

    /// <summary>The lettered form; it keeps the balloon's scale.</summary>
    public void Initialize(Sprite globoSprite, Sprite letraSprite, Color color, int balloonId)
    {
        SetLook(globoSprite, color);
        if (letra != null)
            letra.Sprite = letraSprite;
        id = balloonId;
    }

    // A moving target pops on the press itself: a tap released a few units higher would miss it.
    public void OnPointerDown(PointerEventData e) => Click();

    /// <summary>Pops once: the first tap makes it ignore every later one.</summary>
    public void Click()
    {
        if (stop)
            return;
        foreach (var image in new[] { globo, letra, explosion })
            if (image != null)
                image.RaycastTarget = false;
        stop = true;
        anim?.SetTrigger(PopTrigger);
    }

    public void Fade() => anim?.SetTrigger(FadeTrigger);

    // Animation events.
    public void PlayExploSound()
    {
        var controller = VictoryController.Instance;
        controller.EnsureClips();
        AudioManager.Instance.PlaySound(controller.balloonPopClip, 1f);
    }

    public void DestroyThis() => Node.Destroy();

    public void PlayLetterSound() { }

    private void SetLook(Sprite globoSprite, Color color)
    {
        if (globo != null)
            globo.Sprite = globoSprite;
        if (explosion != null)
            explosion.Color = color;
    }
}

/// <summary>The balloon template: the balloon, its burst, and the pop and fade animations.</summary>
public static class BalloonTemplate
{
    public static readonly Vector2 Size = new(120, 192);
    private static AnimatorController? controller;

    public static BallonScript Create(Node parent)
    {
        var node = Node.CreateUI("Balloon", parent);
        node.Rect.SetSize(Size);
        node.AddComponent<CanvasGroup>();
        var globo = Ui.Image(node, null, size: Size, name: "Globo");
        globo.PreserveAspect = true;
        var burst = Ui.Image(node, EndOfLevelArt.Burst, size: new Vector2(Size.X * 1.5f, Size.X * 1.5f), name: "Explosion");
        burst.Rect.AnchoredPosition = new Vector2(0, Size.Y * 0.17f);
        burst.RaycastTarget = false;
        burst.Node.SetActive(false);
        var script = node.AddComponent<BallonScript>();
        script.globo = globo;
        script.explosion = burst;
        script.anim = node.AddComponent<Animator>();
        script.anim.Controller = controller ??= MakeController();
        return script;
    }

    private static AnimatorController MakeController()
    {
        var idle = new AnimationClip("Idle", 2.4f, loop: true)
            .Curve("", AnimProperty.Rotation, new Keyframe(0, -4), new Keyframe(1.2f, 4), new Keyframe(2.4f, -4));
        var pop = new AnimationClip("Pop", 0.32f)
            .Active("Globo", (0f, false))
            .Active("Explosion", (0f, true))
            .Curve("Explosion", AnimProperty.Scale, new Keyframe(0, 0.4f), new Keyframe(0.32f, 1.3f))
            .Curve("Explosion", AnimProperty.ColorA, new Keyframe(0, 1f), new Keyframe(0.12f, 1f), new Keyframe(0.32f, 0f))
            .Event(0f, nameof(BallonScript.PlayExploSound))
            .Event(0.32f, nameof(BallonScript.DestroyThis));
        var fade = new AnimationClip("Fade", 0.6f)
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0, 1f), new Keyframe(0.6f, 0f))
            .Event(0.6f, nameof(BallonScript.DestroyThis));
        var c = new AnimatorController()
            .AddTrigger(BallonScript.PopTrigger)
            .AddTrigger(BallonScript.FadeTrigger);
        c.AddState("Idle", idle);
        c.AddState("Pop", pop);
        c.AddState("Fade", fade);
        c.SetDefault("Idle");
        c.AddTransition("Idle", "Pop").OnTrigger(BallonScript.PopTrigger);
        c.AddTransition("Idle", "Fade").OnTrigger(BallonScript.FadeTrigger);
        return c;
    }
}
