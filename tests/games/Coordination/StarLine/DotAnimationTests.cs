/*
 * Runs a single pulsing dot in a bare scene and checks its scale, alpha and one-step undo. Pulse
 * builds the scene, and each test then enables, disables or reverts the dot and reads the result.
 */
using System.Numerics;
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class DotAnimationTests
{
    private static (GameWorld Game, DotAnimation Dot) Pulse()
    {
        DotAnimation? dot = null;
        var game = GameWorld.Alone("Pulse", _ =>
        {
            var canvas = Ui.Canvas("Pulse");
            var image = Ui.Image(canvas, null, name: "Dot");
            dot = image.Node.AddComponent<DotAnimation>();
            dot.sp = image;
        });
        return (game, dot!);
    }

    [Fact]
    public void An_enabled_dot_grows_from_rest_fading_as_it_grows_and_starts_over_past_its_target()
    {
        var (game, dot) = Pulse();
        Assert.Equal(0f, dot.sp!.Color.A);
        dot.setEnableAtPosition(true, new Vector2(30, 40));
        Assert.Equal((new Vector2(30, 40), 0.6f, 1f), (dot.Rect.AnchoredPosition, dot.Transform.LocalScale.X, dot.sp.Color.A));
        game.RunFor(0.5f);
        // Growth is 1.5 a second, so half a second gives 0.6 + 0.75 = 1.35, and the alpha is then
        // (2 - 1.35) / 2 = 0.325.
        Assert.Equal(0.6f + 0.5f * 1.5f, dot.scale, 2);
        Assert.Equal((2f - dot.scale) / 2f, dot.sp.Color.A, 3);
        Assert.Equal(dot.scale, dot.Transform.LocalScale.X);
        // 0.93 s takes it past 2.0, where it starts again from 0.6.
        game.RunFor(0.5f);
        // The pulse restarts at about 0.93 s, and the remaining 0.07 s adds roughly 0.1, giving
        // about 0.7.
        Assert.InRange(dot.scale, 0.6f, 0.8f);
    }

    [Fact]
    public void A_disabled_dot_is_hidden_and_still()
    {
        var (game, dot) = Pulse();
        dot.setEnableAtPosition(false, Vector2.Zero);
        game.RunFor(0.5f);
        Assert.Equal((0.6f, 0f), (dot.scale, dot.sp!.Color.A));
    }

    [Fact]
    public void Revert_restores_the_state_before_the_last_move_only()
    {
        var (_, dot) = Pulse();
        dot.setEnableAtPosition(true, Vector2.Zero);
        dot.revertPrvState();
        Assert.False(dot.isEnabled);
        Assert.Equal(0f, dot.sp!.Color.A);

        dot.setEnableAtPosition(true, Vector2.Zero);
        dot.setEnableAtPosition(true, Vector2.One);
        // The first revert returns to the enabled state at zero; the second finds nothing older to
        // restore.
        dot.revertPrvState();
        dot.revertPrvState();
        // Two reverts do not reach back to the hidden state before the first move.
        Assert.True(dot.isEnabled);
    }
}
