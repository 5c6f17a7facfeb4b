using BrainGames.Games.Memory.FindIntruder;
using BrainGames.Games.Tests.Reasoning;

namespace BrainGames.Games.Tests.Memory.FindIntruder;

public class FI_DogTests
{
    [Fact]
    public void Every_picture_of_the_dog_paints_and_each_look_is_its_own()
    {
        var sprites = FI_Dog.Design.Sprites();
        Assert.All(sprites, s => Assert.True(ArtChecks.Coverage(s) > 0.02f, $"{s.Key} is nearly empty"));
        Assert.Equal(sprites.Count, sprites.Select(s => s.Key).Distinct().Count());
        Assert.Equal(["idle", FI_Dog.Win], FI_Dog.Kind.Triggers);
    }
}
