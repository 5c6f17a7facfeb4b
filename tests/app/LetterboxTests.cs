using BrainGames.Engine;

namespace BrainGames.App.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]        // inside the range: the whole window
    [InlineData(1920, 1080, 555, 0, 810, 1080)]   // landscape: bars left and right at the widest shape
    [InlineData(301, 1000, 0, 173, 301, 654)]     // very tall: bars above and below at the narrowest shape
    [InlineData(751, 1001, 0, 0, 751, 1001)]      // just inside the widest shape
    [InlineData(1, 1, 0, 0, 1, 1)]                // never smaller than a pixel
    [InlineData(1001, 1, 500, 0, 1, 1)]
    public void The_phone_area_is_centred_and_kept_in_shape(int w, int h, int x, int y, int fw, int fh)
    {
        Assert.Equal((x, y, fw, fh), ScreenInfo.FitInWindow(w, h));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(333, 1777)]
    [InlineData(777, 1001)]
    public void The_fitted_area_stays_within_the_window_and_the_aspect_range(int w, int h)
    {
        var (x, y, fw, fh) = ScreenInfo.FitInWindow(w, h);
        Assert.InRange(x + fw, fw, w);
        Assert.InRange(y + fh, fh, h);
        Assert.InRange((float)fw / fh, ScreenInfo.MinAspect - 0.005f, ScreenInfo.MaxAspect + 0.005f);
    }
}
