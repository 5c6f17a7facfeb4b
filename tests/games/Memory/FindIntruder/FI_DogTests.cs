/*
 * Checks the dog of the intruder game, first its pictures and then its behaviour in a played
 * level. The second test answers panel after panel through the finger and follows the dog's
 * animation state up to and past the end of the level.
 */
using BrainGames.Games.Memory.FindIntruder;
using BrainGames.Games.Tests.Reasoning;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FI_DogTests
{
    [Fact]
    public void Every_picture_of_the_dog_paints_and_each_look_is_its_own()
    {
        var sprites = FI_Dog.Design.Sprites();
        // A picture must cover more than 2% of its area to count as painted, and a key used twice
        // would make the distinct count fall short.
        Assert.All(sprites, s => Assert.True(ArtChecks.Coverage(s) > 0.02f, $"{s.Key} is nearly empty"));
        Assert.Equal(sprites.Count, sprites.Select(s => s.Key).Distinct().Count());
        Assert.Equal(["idle", FI_Dog.Win], FI_Dog.Kind.Triggers);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_dog_leaps_and_barks_when_the_level_is_won_and_not_when_it_is_lost(int errors, bool won)
    {
        var game = GameWorld.Alone(Game.FindIntruder, GameWorld.TutorialSeen(Game.FindIntruder), seed: 9);
        var manager = FI_GameManager.Instance!;
        var dog = manager.doggo!;
        for (var panel = 0; panel < manager.currentLevel_!.gameAmount_; panel++)
        {
            Assert.True(game.RunUntil(() => manager.inGameStatus_ == FI_InGameStatus.Playing && !manager.blocker!.ActiveSelf, 3f));
            // Past the cells' pop-in, so the finger lands on a full-sized cell.
            game.RunFor(0.5f);
            Assert.Equal("Idle", dog.State);
            // The comparison with errors binds first, so panels below that number get a wrong tap
            // and the later ones the intruder. With errors 2, panels 0 and 1 are missed.
            game.Tap(manager.Cells.First(c => !c.isEmptyElement_ && c.isCorrectAnswer_ == panel >= errors).Node);
        }
        game.RunFor(FI_GameManager.NextPanelDelay);
        Assert.True(manager.LevelEnded);
        Assert.Equal(won ? "Win" : "Idle", dog.State);
        Assert.True(game.GoesOnWhileTimeStands(dog));
        // Two seconds are enough for the leap to end and pass into wagging; after a loss the dog
        // has not left its idle state.
        game.RunFor(2f);
        Assert.Equal(won ? "Wag" : "Idle", dog.State);
    }
}
