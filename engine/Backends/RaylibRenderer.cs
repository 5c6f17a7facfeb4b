using System.Runtime.CompilerServices;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// Draws the frame's quads in order into the phone area of the window, dark bars outside. Textures are
/// uploaded on first use and again when their version changes, with premultiplied alpha so smooth
/// scaling leaves no dark fringes.
/// </summary>
public sealed class RaylibRenderer(RaylibWindow window) : IRenderBackend, IDisposable
{
    private const int Quads = 0x0007;
    private static readonly Raylib_cs.Color Bars = new(10, 10, 14, 255);

    private readonly ConditionalWeakTable<Texture, GpuTexture> uploaded = new();
    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> live = new();
    private string? screenshotPath;
    private int framesSinceSweep;

    /// <summary>Saves the next presented frame of the whole window as a PNG.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool? ScreenshotSaved { get; private set; }

    public void Present(DrawList list)
    {
        var view = window.Viewport;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, ToRaylib(list.Background));
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawQuads(list.Quads, view.X, view.Y);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            ScreenshotSaved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
        Raylib.EndDrawing();
        if (++framesSinceSweep >= 300)
            SweepDeadTextures();
    }

    private void DrawQuads(ReadOnlySpan<Quad> quads, float dx, float dy)
    {
        // Consecutive quads of one texture share a draw call: rlgl merges them into its batch.
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var id = GpuId(q.Texture);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(Quads);
            Corner(q.V0, dx, dy);
            Corner(q.V1, dx, dy);
            Corner(q.V2, dx, dy);
            Corner(q.V3, dx, dy);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Vertex v, float dx, float dy)
    {
        // Premultiply the tint to match the premultiplied textures.
        var a = (v.Rgba >> 24) & 0xFF;
        Rlgl.Color4ub(Premultiply(v.Rgba & 0xFF, a), Premultiply((v.Rgba >> 8) & 0xFF, a), Premultiply((v.Rgba >> 16) & 0xFF, a), (byte)a);
        Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
        Rlgl.Vertex2f(v.Position.X + dx, v.Position.Y + dy);
    }

    private static byte Premultiply(uint c, uint a) => (byte)((c * a + 127) / 255);

    private uint GpuId(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var gpu))
        {
            if (gpu.Version != texture.Version)
                gpu.Update(texture);
            return gpu.Id;
        }
        gpu = GpuTexture.Upload(texture);
        uploaded.Add(texture, gpu);
        live.Add((new WeakReference<Texture>(texture), gpu));
        return gpu.Id;
    }

    private void SweepDeadTextures()
    {
        framesSinceSweep = 0;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Owner.TryGetTarget(out _))
                continue;
            Rlgl.UnloadTexture(live[i].Gpu.Id);
            live.RemoveAt(i);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var rgba = c.ToRgba32();
        return new Raylib_cs.Color((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)255);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in live)
            Rlgl.UnloadTexture(gpu.Id);
        live.Clear();
    }

    private sealed class GpuTexture
    {
        private GpuTexture(uint id, int version)
        {
            Id = id;
            Version = version;
        }

        public uint Id { get; }
        public int Version { get; private set; }

        public static unsafe GpuTexture Upload(Texture texture)
        {
            var pixels = Premultiplied(texture);
            uint id;
            fixed (byte* data = pixels)
                id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var handle = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(handle, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return new GpuTexture(id, texture.Version);
        }

        public unsafe void Update(Texture texture)
        {
            var pixels = Premultiplied(texture);
            fixed (byte* data = pixels)
                Rlgl.UpdateTexture(Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, data);
            Version = texture.Version;
        }

        private static byte[] Premultiplied(Texture texture)
        {
            var src = texture.Pixels;
            var dst = new byte[src.Length];
            for (var i = 0; i < src.Length; i += 4)
            {
                uint a = src[i + 3];
                dst[i] = Premultiply(src[i], a);
                dst[i + 1] = Premultiply(src[i + 1], a);
                dst[i + 2] = Premultiply(src[i + 2], a);
                dst[i + 3] = (byte)a;
            }
            return dst;
        }
    }
}
