using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Usage: BareWindow [--window WxH] [--fps N] [--seconds S]. A window of the app's kind that clears, draws
// one label and swaps, nothing else: what any program of this kind costs. On exit it prints the median
// time of a frame's clear, label and swap (waiting for the next frame left out) and its resident memory.
var (width, height, fps, seconds) = (540, 960, 60, 0.0);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = args[i + 1];
    switch (args[i])
    {
        case "--window":
            var parts = value.Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        case "--fps": fps = int.Parse(value, CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("usage: BareWindow [--window WxH] [--fps N] [--seconds S]");
            return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Bare window");
Raylib.SetTargetFPS(0);
var clock = Stopwatch.StartNew();
var frames = new List<double>();
var frameSeconds = fps > 0 ? 1.0 / fps : 0;
var next = 0.0;
while (!Raylib.WindowShouldClose() && (seconds <= 0 || clock.Elapsed.TotalSeconds < seconds))
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(10, 10, 14, 255));
    Raylib.DrawText("Bare window", 20, 20, 40, Color.White);
    Raylib.EndDrawing();
    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    next = Math.Max(next + frameSeconds, clock.Elapsed.TotalSeconds);
    while (clock.Elapsed.TotalSeconds < next)
        Thread.Sleep(1);
}
using var self = Process.GetCurrentProcess();
var resident = self.WorkingSet64;
Raylib.CloseWindow();
frames.Sort();
var median = frames.Count == 0 ? 0 : frames[frames.Count / 2];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"bare frame_ms={median:0.000} frames={frames.Count} rss_mib={resident / 1048576.0:0.0}"));
return 0;
