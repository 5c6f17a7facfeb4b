/*
 * Checks the animated characters of two maze games, MazeBall and Jelly, without opening either
 * game. Stage puts one character on a test canvas in a bare World, and the test then sets triggers
 * and steps frames to follow its state. A separate test checks the sprites of both designs.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Laberinto;
using BrainGames.Games.Reasoning.MazePaint;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Reasoning;

public class MazeCharactersTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Any kind other than MazeBall builds a Jelly. One frame is run before returning, so the
    /// caller gets a character that already has a state to read.
    /// </summary>
    private static (World World, Character Character) Stage(string kind)
    {
        var world = new World();
        var spot = Node.CreateUI("Spot", Ui.Canvas("Test"));
        spot.Rect.Place(Anchors.Center, new Vector2(120, 120));
        var character = kind == nameof(MazeBall) ? MazeBall.Create(spot) : Jelly.Create(spot);
        world.RunFrame(Frame);
        return (world, character);
    }

    // The triggers the games set, the state each starts and the state it settles in.
    [Theory]
    [InlineData(nameof(MazeBall), "vertical", "Vertical", "Idle")]
    [InlineData(nameof(MazeBall), "right", "Right", "Idle")]
    [InlineData(nameof(MazeBall), "left", "Left", "Idle")]
    [InlineData(nameof(MazeBall), "win", "Win", "Joy")]
    [InlineData(nameof(Jelly), "horizontal", "Horizontal", "Horizontal")]
    [InlineData(nameof(Jelly), "vertical", "Vertical", "Vertical")]
    public void A_trigger_plays_its_state_then_settles(string kind, string trigger, string state, string settled)
    {
        var (world, character) = Stage(kind);
        Assert.Equal("Idle", character.State);
        // A trigger is set first and read after a frame, as the state changes when the world runs.
        character.SetTrigger(trigger);
        world.RunFrame(Frame);
        Assert.Equal(state, character.State);
        // The extra 0.1 seconds is six frames past the clip's end. A win must have passed into Joy
        // by then, while the jelly's rolls must still be in the same state.
        world.RunFor(character.Animator.GetClipLength(state) + 0.1f);
        Assert.Equal(settled, character.State);
        // Idle settles every state, the rolls' sloshing among them.
        character.SetTrigger(CharacterKind.IdleTrigger);
        world.RunFrame(Frame);
        Assert.Equal("Idle", character.State);
    }

    /// <summary>
    /// Coverage above 0.02 catches a picture that draws next to nothing. The keys must differ
    /// across both characters together, not just within each.
    /// </summary>
    [Fact]
    public void Every_picture_of_both_characters_paints()
    {
        var sprites = MazeBall.Design.Sprites().Concat(Jelly.Design.Sprites()).ToList();
        Assert.All(sprites, s => Assert.True(ArtChecks.Coverage(s) > 0.02f, $"{s.Key} is nearly empty"));
        Assert.Equal(sprites.Count, sprites.Select(s => s.Key).Distinct().Count());
    }
}
