using System.Globalization;
using System.Numerics;
using BrainGames.App.StandIns;
using BrainGames.Engine;

namespace BrainGames.App.Demos;

/// <summary>
/// Counts what reaches the engine's input: clicks on the whole screen and back-key presses. It prints
/// "input-probe ready" once it runs; Enter prints the counts on one line ("input-probe taps=N back=M")
/// and quits, so a script that drives the window from outside can check that no press was lost.
/// </summary>
public static class InputProbeScene
{
    public const string Name = "InputProbe";

    public static void Build(World world)
    {
        var canvas = MenuKit.Screen(MenuKit.Paper);
        var pad = Ui.Fill(canvas, Color.FromHex("#DDE6F2"), "Pad");
        var counts = Ui.Label(canvas, "", 56, MenuKit.Ink, bold: true, name: "Counts");
        counts.Rect.Place(Anchors.Center, new Vector2(640, 200));
        var probe = pad.AddComponent<Probe>();
        probe.Counts = counts;
        probe.Show();
    }

    private sealed class Probe : Component, IPointerClickHandler
    {
        public Label? Counts { get; set; }
        private int taps, backs;

        protected override void Start() => Print("input-probe ready");

        public void OnPointerClick(PointerEventData e)
        {
            taps++;
            Show();
        }

        protected internal override void Update()
        {
            if (Input.BackPressed)
            {
                backs++;
                Show();
            }
            if (Input.KeyPressed(Key.Enter))
            {
                Print(Line());
                Platform.Quit.Quit();
            }
        }

        public void Show()
        {
            if (Counts != null)
                Counts.Text = Line();
        }

        private static void Print(string line)
        {
            Console.WriteLine(line);
            Console.Out.Flush();
        }

        private string Line() => string.Create(CultureInfo.InvariantCulture, $"input-probe taps={taps} back={backs}");
    }
}
