using System.Numerics;

namespace BrainGames.Shell.Tests.Menu;

public class BarFillTests
{
    [Theory]
    [InlineData(0f, 400f, 0f)]
    [InlineData(0.01f, 400f, 30f)]     // a small value: a whole round pill, as long as the bar is tall
    [InlineData(0.5f, 400f, 200f)]
    [InlineData(1f, 400f, 400f)]
    [InlineData(0.3f, 20f, 20f)]       // a track shorter than its height: the pill stays inside it
    public void The_fill_covers_its_share_of_the_track_but_never_less_than_its_height(float amount, float trackWidth, float expected)
    {
        _ = new World();
        var row = Node.CreateUI("Row", Ui.Canvas("Canvas"));
        row.Rect.SizeDelta = new Vector2(trackWidth, 30);
        var fill = MenuStyle.Bar(row, BrainGames.Shell.Art.Palette.Success);
        fill.Node.Parent!.Rect.Stretch();
        fill.FillAmount = amount;

        var covered = fill.Covered;

        Assert.Equal(expected, covered.Width, 3);
        Assert.Equal(30f, covered.Height, 3);
        Assert.Equal(fill.Rect.Rect.XMin, covered.XMin, 3);
    }
}
