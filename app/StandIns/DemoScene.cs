/*
 * Builds a small interactive scene and synthesizes the sound it plays. Build lays out the controls
 * and attaches three private components that do the work afterwards: Pulse animates the bar from a
 * routine, Draggable moves the knob on drag events, and BackToMenu polls the back key. Tone
 * computes the beep's samples in memory, so the clip is complete before the button can play it.
 */
using System.Collections;
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.App.StandIns;

/// <summary>Exercises the engine by hand: a button with a sound, a thing to drag, a routine, the back key.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(World world)
    {
        var canvas = MenuKit.Screen(Color.FromHex("#E8F0FA"));
        Ui.Label(canvas, "Demo", 76, MenuKit.Ink, bold: true).Rect.Place(Anchors.Top, new Vector2(600, 110), new Vector2(0, -110));
        var source = canvas.AddComponent<AudioSource>();
        source.Clip = Tone.Make("beep", 660, 0.18f);
        Ui.Button(canvas, "Beep", source.Play, new Vector2(360, 110), textSize: 44)
            .Rect.Place(Anchors.Top, new Vector2(360, 110), new Vector2(0, -260));
        var bar = Ui.Image(canvas, StarterSprites.RoundedPanel, MenuKit.Accent, new Vector2(40, 28), "Pulse");
        bar.Type = ImageType.Sliced;
        bar.Rect.Place(Anchors.Top, new Vector2(40, 28), new Vector2(0, -430));
        // Pulse uses Bar without a null check, so it must be set before the routine takes its
        // first step.
        canvas.AddComponent<Pulse>().Bar = bar.Rect;
        var knob = Ui.Image(canvas, StarterSprites.Circle, Color.FromHex("#F25F5C"), new Vector2(180, 180), "Knob");
        knob.Rect.Place(Anchors.Center, new Vector2(180, 180), new Vector2(0, -80));
        knob.Node.AddComponent<Draggable>();
        Ui.Label(canvas, "Drag the circle · Esc: menu", 32, MenuKit.Ink).Rect.Place(Anchors.Bottom, new Vector2(640, 60), new Vector2(0, 80));
        canvas.AddComponent<BackToMenu>();
    }

    /// <summary>A routine that widens and narrows a bar, one step per frame.</summary>
    private sealed class Pulse : Component
    {
        public RectTransform? Bar { get; set; }

        protected override void Start() => StartRoutine(Breathe());

        private IEnumerator Breathe()
        {
            while (true)
            {
                for (var t = 0f; t < 1f; t += Time.DeltaTime)
                {
                    // The cosine eases the width from 40 at t = 0 to 600 at t = 0.5 and back
                    // towards 40 as t nears 1; the height stays 28.
                    Bar!.SizeDelta = new Vector2(40 + 560 * (0.5f - 0.5f * MathF.Cos(t * MathF.Tau)), 28);
                    yield return null;
                }
                yield return Wait.Seconds(0.25f);
            }
        }
    }

    private sealed class Draggable : Component, IDragHandler
    {
        public void OnDrag(PointerEventData e)
        {
            // Dividing by the canvas scale keeps the knob under the pointer: at a scale of 2, a
            // delta of 10 moves it 5 units. Only the direct parent is searched for a canvas;
            // without one the scale counts as 1.
            var scale = Node.Parent?.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
            Rect.AnchoredPosition += e.Delta / scale;
        }
    }

    private sealed class BackToMenu : Component
    {
        protected internal override void Update()
        {
            if (Input.BackPressed)
                Scenes.Load(Shell.GameScenes.MainMenu);
        }
    }
}

/// <summary>Short synthesized tones, so the demo makes a sound without any file.</summary>
public static class Tone
{
    public static AudioClip Make(string name, float frequency, float seconds)
    {
        var rate = AudioClip.DefaultSampleRate;
        var samples = new float[(int)(rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            // A quick attack and an exponential fade keep the edges free of clicks.
            var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-t * 12f);
            // The envelope peaks near 5 ms and then decays; at 0.18 s it is down to exp(-2.16),
            // about 0.12. The factor 0.5 keeps samples within -0.5 to 0.5.
            samples[i] = 0.5f * envelope * MathF.Sin(MathF.Tau * frequency * t);
        }
        return new AudioClip(name, samples);
    }
}
