using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>
/// Makes the first world and builds its scene on a worker thread, so that work overlaps with opening the
/// window. Nothing else touches the world until it is handed over.
/// </summary>
public static class FirstWorld
{
    /// <param name="window">The window's size when there is one: the screen gets the phone area the window will show.</param>
    public static Task<World> Prepare(IWorldFactory worlds, string scene, (int Width, int Height)? window) =>
        Task.Run(() =>
        {
            var world = worlds.Create(dataDir: null);
            if (window is var (width, height))
            {
                var view = ScreenInfo.FitInWindow(width, height);
                world.Screen.SetSize(view.Width, view.Height);
            }
            try
            {
                world.Scenes.LoadNow(scene);
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
            return world;
        });

    /// <summary>The prepared world; an error in making it surfaces as it was thrown.</summary>
    public static World Take(Task<World> prepared)
    {
        var world = prepared.GetAwaiter().GetResult();
        world.MakeCurrent();
        return world;
    }
}
