/*
 * Builds the source texts of a new game as a map from path to content, without touching the disk.
 * Scaffold.Plan calls FrameGame or FreeGame by the catalogue entry, and ScaffoldPlan.Apply takes
 * the tutorial text from Texts. The written classes refer to one another by prefix and member
 * name, so a name changed in one template must change in the others and in the test. In these raw
 * strings double braces are filled in and single braces are written out, and the indentation of
 * the closing quotes is stripped from each line.
 */
using System.Globalization;

namespace BrainGames.NewGame;

/// <summary>
/// The file set of a new game, written for a trivial level: a target on the board, tapped as many times as the
/// level asks. It opens, plays, wins and is tested from the first day; the game's own rules replace it.
/// </summary>
internal static class Templates
{
    /// <summary>Rows of a new frame game's level table: one tap more every ten levels.</summary>
    public const int TableRows = 30;

    /// <summary>
    /// The code comes from the same TutorialCode that the TextCodes template writes as a constant,
    /// so the game looks up the row added here.
    /// </summary>
    public static IReadOnlyList<(string Code, string English)> Texts(GameNames n) => [(n.TutorialCode, "Tap the target!")];

    /// <summary>
    /// The files of a game on the level frame. The table has 30 rows unless the profile demands
    /// more: a minimum of 40 gives 40 rows, a minimum of 10 still gives 30. The paths are relative
    /// to the repository's root, and Scaffold checks them there for existing files.
    /// </summary>
    public static Dictionary<string, string> FrameGame(GameNames n, FrameProfile profile) => new()
    {
        [$"{n.Folder}/{n.Name}Scene.cs"] = FrameScene(n),
        [$"{n.Folder}/{n.Prefix}_GameManager.cs"] = FrameManager(n, profile),
        [$"{n.Folder}/{n.Prefix}_Level.cs"] = FrameLevel(n, profile),
        [$"{n.Folder}/{n.Prefix}_Rules.cs"] = Rules(n),
        [$"{n.Folder}/{n.Prefix}_Components.cs"] = Components(n),
        [$"{n.Folder}/{n.Prefix}_TextCodes.cs"] = TextCodes(n),
        [$"{n.Folder}/{n.Prefix}_Art.cs"] = Art(n),
        [n.Table] = Table(Math.Max(TableRows, profile.MinimumRows)),
        [$"{n.TestFolder}/{n.Name}Tests.cs"] = Test(n),
    };

    /// <summary>
    /// The files of a game outside the frame. It gets no level table, since its level record works
    /// out the taps from the level number, and no components file, since its scene is built from
    /// the manager type alone.
    /// </summary>
    public static Dictionary<string, string> FreeGame(GameNames n) => new()
    {
        [$"{n.Folder}/{n.Name}Scene.cs"] = FreeScene(n),
        [$"{n.Folder}/{n.Prefix}_GameManager.cs"] = FreeManager(n),
        [$"{n.Folder}/{n.Prefix}_Level.cs"] = FreeLevel(n),
        [$"{n.Folder}/{n.Prefix}_Rules.cs"] = Rules(n),
        [$"{n.Folder}/{n.Prefix}_TextCodes.cs"] = TextCodes(n),
        [$"{n.Folder}/{n.Prefix}_Art.cs"] = Art(n),
        [$"{n.TestFolder}/{n.Name}Tests.cs"] = Test(n),
    };

    /// <summary>
    /// Whole-number division makes the steps: rows 1 to 10 ask 1 tap, row 11 gives 1 + 10 / 10 = 2,
    /// and row 30 gives 1 + 29 / 10 = 3. The taps stand in the second column, which the written
    /// loader reads as row.Int(1).
    /// </summary>
    public static string Table(int rows) =>
        "Code,Taps\n" + string.Concat(Enumerable.Range(1, rows).Select(i =>
            i.ToString(CultureInfo.InvariantCulture) + "," + (1 + (i - 1) / 10).ToString(CultureInfo.InvariantCulture) + "\n"));

    /// <summary>
    /// The scene hands the target's node to the manager's target_ and its click to PressTarget, so
    /// both must keep their names in FrameManager. The test finds the board's node by the name
    /// "Target", and the tutorial clip pops the one named "DemoTarget". The demo's picture is no
    /// raycast target, so it takes no taps itself. UsesCountdown is false to match the manager,
    /// whose InitGame goes straight to StartPlaying.
    /// </summary>
    private static string FrameScene(GameNames n) => $$"""
        using System.Numerics;

        namespace {{n.Namespace}};

        /// <summary>The game's scene: the frame's screens with a target on the board.</summary>
        public static class {{n.Name}}Scene
        {
            private static readonly Vector2 TargetSize = new(220, 220);

            public static void Build(World world) =>
                FrameScene.Build<{{n.Prefix}}_GameManager, {{n.Prefix}}_FadeFunctions, {{n.Prefix}}_TutorialScript>(
                    new FrameSceneOptions
                    {
                        TutorialTextCode = {{n.Prefix}}_TextCodes.Tutorial, UsesCountdown = false,
                        TutorialClip = TutorialClips.TapAt(Vector2.Zero, pops: "DemoTarget"),
                    },
                    parts => BuildDemo(parts.TutorialDemo),
                    BuildBoard);

            private static void BuildBoard({{n.Prefix}}_GameManager manager, FrameSceneParts parts)
            {
                var target = Ui.Image(parts.Content, {{n.Prefix}}_Art.Target(), size: TargetSize, name: "Target");
                target.Rect.Place(Anchors.Center, TargetSize);
                target.Node.AddComponent<Button>().OnClick += manager.PressTarget;
                manager.target_ = target.Node;
                manager.musicLoop = GameSounds.Music(Game.{{n.Name}});
            }

            // The target the hand taps.
            private static void BuildDemo(Node demo)
            {
                var target = Ui.Image(demo, {{n.Prefix}}_Art.Target(), size: TargetSize, name: "DemoTarget");
                target.Rect.Place(Anchors.Center, TargetSize);
                target.RaycastTarget = false;
            }
        }

        """;

    /// <summary>
    /// The same wiring as the frame scene, but the play target gets no size or place here: the
    /// manager's LayOut sets both from the play area. The demo has a fixed size and borrows the
    /// manager's TargetSide for it.
    /// </summary>
    private static string FreeScene(GameNames n) => $$"""
        using System.Numerics;

        namespace {{n.Namespace}};

        /// <summary>The game's scene: the top bar, the tutorial and a target in the play area.</summary>
        public static class {{n.Name}}Scene
        {
            public static void Build(World world) =>
                FreeScene.Build<{{n.Prefix}}_GameManager>(Game.{{n.Name}}, {{n.Prefix}}_TextCodes.Tutorial, Setup, BuildDemo,
                    TutorialClips.TapAt(Vector2.Zero, pops: "DemoTarget"));

            private static void Setup({{n.Prefix}}_GameManager game, FreeSceneParts parts)
            {
                var target = Ui.Image(parts.Play, {{n.Prefix}}_Art.Target(), name: "Target");
                target.Node.AddComponent<Button>().OnClick += game.PressTarget;
                game.target_ = target.Node;
                game.musicLoop = GameSounds.Music(Game.{{n.Name}});
            }

            // The target the hand taps.
            private static void BuildDemo(Node demo)
            {
                var size = new Vector2({{n.Prefix}}_GameManager.TargetSide);
                var target = Ui.Image(demo, {{n.Prefix}}_Art.Target(), size: size, name: "DemoTarget");
                target.Rect.Place(Anchors.Center, size);
                target.RaycastTarget = false;
            }
        }

        """;

    /// <summary>
    /// Writes the frame game's manager, with extra overrides chosen by the profile. A profile may
    /// call for both, one or none of them.
    /// </summary>
    private static string FrameManager(GameNames n, FrameProfile profile)
    {
        var extras = new List<string>();
        // This override calls the Generated method that FrameLevel writes under the same
        // condition; the two tests must stay alike or the written game will not compile.
        if (profile.PastTable == PastTableRule.Generated)
            extras.Add($"    protected override {n.Prefix}_Level? MakeGeneratedLevel(int index) => {n.Prefix}_Level.Generated(index);");
        if (profile.Bound == BoundKind.Pictures)
            extras.Add("    // A bound by pictures: one a row until the game has pictures of its own.\n    protected override int PictureCount => Levels.Count;");
        // The extras carry their own four-space indentation because their slot stands at the left
        // margin of the written file. With none, the slot leaves one blank line between the
        // methods; with some, the added line breaks keep a blank line before and after them.
        var extra = extras.Count == 0 ? "" : "\n" + string.Join("\n\n", extras) + "\n";
        // Profile names a member of FrameProfiles after the prefix, so that member must exist for
        // the written class to compile. StartPlaying clears the tap count before it sets the
        // Playing status, and PressTarget counts a tap only while the game runs, has not ended and
        // is in that status. The tap that reaches the level's number starts the end of the level.
        return $$"""
            namespace {{n.Namespace}};

            public enum {{n.Prefix}}_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

            /// <summary>The game's manager on the level-game frame: a level is won by tapping the target as often as it asks.</summary>
            public sealed class {{n.Prefix}}_GameManager : LevelGameManager<{{n.Prefix}}_GameManager, {{n.Prefix}}_Level, {{n.Prefix}}_LevelLoader, {{n.Prefix}}_InGameStatus>
            {
                public Node target_ = null!;
                public int taps_;

                public override FrameProfile Profile => FrameProfiles.{{n.Prefix}};

                public override void InitGame() => StartPlaying();

                public override void StartPlaying()
                {
                    taps_ = 0;
                    target_.SetActive(true);
                    isGameRunning = true;
                    inGameStatus_ = {{n.Prefix}}_InGameStatus.Playing;
                    storedTime_ = 0;
                    startTime_ = Now;
                }
            {{extra}}
                /// <summary>The target's tap handler.</summary>
                public void PressTarget()
                {
                    if (!isGameRunning || LevelEnded || inGameStatus_ != {{n.Prefix}}_InGameStatus.Playing)
                        return;
                    taps_++;
                    Juice.Pop(target_.Transform);
                    if ({{n.Prefix}}_Rules.LevelDone(taps_, currentLevel_!.taps_))
                        ChecKScoreAndEndAnimation();
                }

                public override void ComputeFinalScore() => score_ = 100;

                public override void EndAnimation()
                {
                    inGameStatus_ = {{n.Prefix}}_InGameStatus.EndAnimation;
                    base.EndAnimation();
                }
            }

            """;
    }

    /// <summary>
    /// LoadGame takes the level number from the hub when there is one, otherwise keeps lvlNumber as
    /// it is, then clears the count and lays out again. LayOut fits the target into the play area:
    /// 400 by 180 gives a side of 180, and a larger area stops at 220. PressTarget sets ended
    /// before asking for the delayed victory, so further taps during the 1.5 seconds cannot ask for
    /// it again. The non-null mark on TutorialKey rests on Scaffold refusing an entry without one.
    /// </summary>
    private static string FreeManager(GameNames n) => $$"""
        using System.Numerics;

        namespace {{n.Namespace}};

        /// <summary>The game's manager outside the frame: a level is won by tapping the target as often as it asks.</summary>
        public sealed class {{n.Prefix}}_GameManager : FreeGame
        {
            public const float VictoryDelay = 1.5f;
            public const float TargetSide = 220f;

            private static readonly InstanceSlot<{{n.Prefix}}_GameManager> Slot = new();
            public static {{n.Prefix}}_GameManager? Instance => Slot.Value;

            public AudioClip? musicLoop;
            public Node target_ = null!;
            public int lvlNumber;
            private {{n.Prefix}}_Level level = {{n.Prefix}}_Level.For(0);
            private int taps;
            private bool ended;

            protected override string TutorialKey => GameCatalogue.Of(BrainGames.Shell.Game.{{n.Name}}).TutorialKey!;
            protected override Node? LayoutArea => playArea;

            protected override void Awake() => Slot.Set(this);

            protected override void OnDestroy() => Slot.Clear(this);

            protected override void Start() => Begin(musicLoop, banner: true);

            public override void LoadGame()
            {
                if (Hublo_GameManager.Instance is { } hub)
                    lvlNumber = hub.LoadLvlNum();
                level = {{n.Prefix}}_Level.For(lvlNumber);
                taps = 0;
                ended = false;
                Relayout();
            }

            protected override void LayOut()
            {
                var area = playArea!.Rect.Size;
                var side = Math.Min(TargetSide, Math.Min(area.X, area.Y));
                target_.Rect.Place(Anchors.Center, new Vector2(side));
            }

            /// <summary>The target's tap handler.</summary>
            public void PressTarget()
            {
                if (ended || Tutorial is { ActiveSelf: true })
                    return;
                taps++;
                Juice.Pop(target_.Transform);
                if (!{{n.Prefix}}_Rules.LevelDone(taps, level.taps_))
                    return;
                ended = true;
                Shell.PlayFeedback(true);
                Shell.LoadVictoryInSeconds(VictoryDelay);
            }
        }

        """;

    /// <summary>
    /// Writes the frame game's level class and its loader in one file, adding a Generated method
    /// when the profile's levels go on past the table.
    /// </summary>
    private static string FrameLevel(GameNames n, FrameProfile profile)
    {
        // The text begins with two line breaks because it is inserted right after the taps_ field:
        // the first ends that line, the second leaves a blank one. It ends without a break, since
        // the template supplies its own.
        var generated = profile.PastTable != PastTableRule.Generated ? "" : $$"""


                /// <summary>The level past the table: ten taps.</summary>
                public static {{n.Prefix}}_Level Generated(int index) => new()
                {
                    code_ = index.ToString(CultureInfo.InvariantCulture), taps_ = 10, status_ = LevelStatus.Unlocked,
                };
            """;
        // Generated is the one user of CultureInfo in this file, so the using is written only
        // along with it.
        var usings = generated.Length == 0 ? "" : "using System.Globalization;\n\n";
        // The loader raises a cell of 0 or less to 1, so a row always asks for at least one tap.
        // Its Prefix must match the one in the table's file name, GameNames.Table.
        return $$"""
            {{usings}}namespace {{n.Namespace}};

            /// <summary>One level: the taps on the target that win it.</summary>
            public sealed class {{n.Prefix}}_Level : Level
            {
                public int taps_;{{generated}}
            }

            /// <summary>Reads "{{n.Prefix}}_Levels": code, taps.</summary>
            public sealed class {{n.Prefix}}_LevelLoader : LevelLoader<{{n.Prefix}}_Level>
            {
                protected override string Prefix => "{{n.Prefix}}";

                protected override {{n.Prefix}}_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
                {
                    code_ = row.Code, taps_ = Math.Max(1, row.Int(1)), status_ = status, score_ = score,
                };
            }

            """;
    }

    /// <summary>
    /// Levels count from 0 here, as the manager's For(0) shows: 0 to 9 ask 1 tap, 10 asks 1 + 10 /
    /// 10 = 2, and 90 and above ask 10. The clamp also brings a negative number up to 1 tap.
    /// </summary>
    private static string FreeLevel(GameNames n) => $$"""
        namespace {{n.Namespace}};

        /// <summary>The settings of one level: the taps on the target that win it.</summary>
        public sealed record {{n.Prefix}}_Level(int taps_)
        {
            /// <summary>One tap more every ten levels, up to ten.</summary>
            public static {{n.Prefix}}_Level For(int level) => new(Math.Clamp(1 + level / 10, 1, 10));
        }

        """;

    /// <summary>
    /// Both kinds of game share this template, and both managers call LevelDone after counting a
    /// tap: with 3 asked, the second tap gives false and the third true.
    /// </summary>
    private static string Rules(GameNames n) => $$"""
        namespace {{n.Namespace}};

        /// <summary>The game's rules, free of any scene.</summary>
        public static class {{n.Prefix}}_Rules
        {
            /// <summary>The level is done once the target has been tapped as often as it asks.</summary>
            public static bool LevelDone(int taps, int asked) => taps >= asked;
        }

        """;

    /// <summary>
    /// These empty classes give the frame's bases a type of the game's own; FrameScene passes them
    /// as type arguments to FrameScene.Build, so their names must match there.
    /// </summary>
    private static string Components(GameNames n) => $$"""
        namespace {{n.Namespace}};

        public sealed class {{n.Prefix}}_FadeFunctions : FadeFunctions<{{n.Prefix}}_GameManager> { }

        public sealed class {{n.Prefix}}_TutorialScript : TutorialScript { }

        """;

    /// <summary>
    /// Both scene templates pass this constant as the tutorial's text code. A code added here needs
    /// its own row in the text table; the scaffold adds rows just for those that Texts lists.
    /// </summary>
    private static string TextCodes(GameNames n) => $$"""
        namespace {{n.Namespace}};

        /// <summary>The text codes of the game; each has a row in data/Texts.csv in all six languages.</summary>
        public static class {{n.Prefix}}_TextCodes
        {
            public const string Tutorial = "{{n.TutorialCode}}";
        }

        """;

    /// <summary>
    /// The board and the tutorial's demo both draw Target(), so a new picture here changes the two
    /// together and the demo keeps showing what the player will tap.
    /// </summary>
    private static string Art(GameNames n) => $$"""
        using BrainGames.Shell.Art;

        namespace {{n.Namespace}};

        /// <summary>The game's own sprites, in the art kit's style.</summary>
        public static class {{n.Prefix}}_Art
        {
            /// <summary>A gold button, plain against every category's background.</summary>
            public static Sprite Target() => UiArt.Button(ButtonShape.Circle, Palette.Gold);
        }

        """;

    /// <summary>
    /// The written test closes the tutorial with the play button, waits 1.5 seconds for it to go,
    /// taps the target once and expects a single victory. One tap is enough because the first level
    /// asks for one, in the table's row 1 as in For(0); a harder first level needs more taps here.
    /// The last wait of 2 seconds must stay longer than the free manager's VictoryDelay of 1.5.
    /// </summary>
    private static string Test(GameNames n) => $$"""
        using BrainGames.Games.{{n.Subsystem}}.{{n.Name}};

        namespace {{n.TestNamespace}};

        /// <summary>The game's real scene, played through the finger from its first-play tutorial.</summary>
        public class {{n.Name}}Tests
        {
            [Fact]
            public void The_first_play_shows_the_tutorial_and_a_tap_on_the_target_then_wins_the_level()
            {
                var game = GameWorld.Alone(Game.{{n.Name}}, recordShell: true);
                var play = game.World.FindComponents<Button>().Single(b => b.Node.Name == "PlayButton");
                Assert.True(play.Node.ActiveInHierarchy);

                game.Tap(play.Node);
                Assert.Equal(1, game.Store.GetInt(GameCatalogue.Of(Game.{{n.Name}}).TutorialKey!));
                game.RunFor(1.5f);
                Assert.False(play.Node.ActiveInHierarchy);
                game.Tap(game.World.FindNode("Target")!);
                game.RunFor(2f);

                Assert.StartsWith("victory", Assert.Single(game.Shell!.Ends), StringComparison.Ordinal);
            }
        }

        """;
}
