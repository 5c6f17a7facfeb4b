using System.Numerics;
using BrainGames.App;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.App.Tests;

/// <summary>
/// Every scene of the app, in every language, played for a while with seeded random input: no missing
/// text, no error, no text left off the screen. The phone shape alternates from scene to scene and from
/// language to language, so each scene meets both ends in some language.
/// </summary>
public class SceneTextTests
{
    private const int Seed = 5;
    /// <summary>Built scenes get a few seconds; the stand-ins all share one builder and need little.</summary>
    private const float SceneSeconds = 4f;
    private const float StandInSeconds = 0.25f;

    public static TheoryData<Texts.LanguageCode> Languages() => new(Enum.GetValues<Texts.LanguageCode>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_scene_shows_real_texts_on_screen_and_collects_no_error(Texts.LanguageCode language)
    {
        var scenes = SceneTable.Create();
        var faults = new List<string>();
        var names = scenes.Names.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var width = (i + (int)language) % 2 == 0 ? 442 : 720;
            var seconds = scenes.Get(names[i]).Placeholder ? StandInSeconds : SceneSeconds;
            faults.AddRange(ScenePlay.Faults(scenes, names[i], language, width, seconds, Seed));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Shows a missing text, a text beside the screen, and throws after a while.</summary>
    private sealed class Broken : Component
    {
        private int frames;

        protected override void Start()
        {
            var canvas = Ui.Canvas("Broken");
            Ui.Label(canvas, GameTextsContainer.Text("QA_Missing"), name: "Missing").Rect.Place(Anchors.Center, new Vector2(400, 60));
            Ui.Label(canvas, "Beside", name: "Beside").Rect.Place(Anchors.Left, new Vector2(200, 60), new Vector2(-400, 0));
        }

        protected override void Update()
        {
            if (++frames == 90)
                throw new InvalidOperationException("broken on purpose");
        }
    }

    [Fact]
    public void The_faults_name_the_scene_the_language_and_the_text()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Broken", _ => new Node("Thing").AddComponent<Broken>());

        var faults = ScenePlay.Faults(scenes, "Broken", Texts.LanguageCode.IT, 720, seconds: 3f, seed: 1).ToList();

        Assert.Equal(3, faults.Count);
        Assert.All(faults, f => Assert.StartsWith("Broken [IT, 720x960]: ", f));
        Assert.Contains(faults, f => f.Contains("shows 'QA_Missing Key Not Found' (Missing)"));
        Assert.Contains(faults, f => f.Contains("draws 'Beside' (Beside) off the screen"));
        Assert.Contains(faults, f => f.Contains("error in Broken: System.InvalidOperationException: broken on purpose"));
    }
}
