namespace BrainGames.Games.Tests.Common;

public class UntouchedTests
{
    [Theory]
    [MemberData(nameof(BuiltGameCases.Games), MemberType = typeof(BuiltGameCases))]
    public void A_level_left_untouched_is_never_won(Game game)
    {
        var world = GameWorld.FromHub(game, 0, GameWorld.TutorialSeen(game), seed: 5, recordShell: true);
        // Longer than any level's clock, so a clock that ran out would have handed the level over.
        world.RunFor(90f);
        Assert.DoesNotContain(world.Shell!.Ends, e => e.StartsWith("victory", StringComparison.Ordinal));
    }
}
