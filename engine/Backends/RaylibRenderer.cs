using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
        // What lies under an opaque quad over the whole phone area cannot show: start drawing there.
        var quads = list.Quads;
        var first = LastOpaqueCover(quads, view.Width, view.Height);
        if (first < 0)
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, ToRaylib(list.Background));
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawQuads(quads[Math.Max(0, first)..], view.X, view.Y);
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

    /// <summary>A frame of the bars' colour and nothing else, cleared and swapped.</summary>
    public void PresentEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.EndDrawing();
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

    /// <summary>The index of the last quad that hides everything drawn before it, or -1.</summary>
    private int LastOpaqueCover(ReadOnlySpan<Quad> quads, int width, int height)
    {
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var q = ref quads[i];
            if (CoversArea(q, width, height) && Upload(q.Texture).Opaque)
                return i;
        }
        return -1;
    }

    private static bool CoversArea(in Quad q, int width, int height)
    {
        const uint OpaqueAlpha = 0xFF000000;
        var axisAligned = q.V0.Position.X == q.V1.Position.X && q.V2.Position.X == q.V3.Position.X
            && q.V0.Position.Y == q.V3.Position.Y && q.V1.Position.Y == q.V2.Position.Y;
        return axisAligned
            && (q.V0.Rgba & q.V1.Rgba & q.V2.Rgba & q.V3.Rgba & OpaqueAlpha) == OpaqueAlpha
            && MathF.Min(q.V0.Position.X, q.V2.Position.X) <= 0 && MathF.Max(q.V0.Position.X, q.V2.Position.X) >= width
            && MathF.Min(q.V0.Position.Y, q.V1.Position.Y) <= 0 && MathF.Max(q.V0.Position.Y, q.V1.Position.Y) >= height;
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

    private uint GpuId(Texture texture) => Upload(texture).Id;

    private GpuTexture Upload(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var gpu))
        {
            if (gpu.Version != texture.Version)
                gpu.Update(texture);
            return gpu;
        }
        gpu = GpuTexture.Upload(texture);
        uploaded.Add(texture, gpu);
        live.Add((new WeakReference<Texture>(texture), gpu));
        return gpu;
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
        private GpuTexture(uint id, int version, bool opaque)
        {
            Id = id;
            Version = version;
            Opaque = opaque;
        }

        public uint Id { get; }
        public int Version { get; private set; }

        /// <summary>Whether every pixel has full alpha, so the texture hides what is under it.</summary>
        public bool Opaque { get; private set; }

        public static unsafe GpuTexture Upload(Texture texture)
        {
            var region = texture.TakeChanges(sinceVersion: -1);
            var pixels = ArrayPool<byte>.Shared.Rent(texture.Pixels.Length);
            uint id;
            bool opaque;
            try
            {
                opaque = Premultiply(texture, region, pixels);
                fixed (byte* data = pixels)
                    id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(pixels);
            }
            var handle = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(handle, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return new GpuTexture(id, texture.Version, opaque);
        }

        /// <summary>Uploads what changed since this copy was made: a glyph added to an atlas sends its own box only.</summary>
        public unsafe void Update(Texture texture)
        {
            var region = texture.TakeChanges(Version);
            var pixels = ArrayPool<byte>.Shared.Rent(region.Width * region.Height * 4);
            try
            {
                var opaque = Premultiply(texture, region, pixels);
                Opaque = opaque && (Opaque || region.Width == texture.Width && region.Height == texture.Height);
                fixed (byte* data = pixels)
                    Rlgl.UpdateTexture(Id, region.X, region.Y, region.Width, region.Height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(pixels);
            }
            Version = texture.Version;
        }

        /// <summary>Writes a region of the texture premultiplied, row after row; returns whether it is all opaque.</summary>
        private static bool Premultiply(Texture texture, TextureRegion region, byte[] dst)
        {
            var src = texture.Pixels;
            var src32 = MemoryMarshal.Cast<byte, uint>(src.AsSpan());
            var dst32 = MemoryMarshal.Cast<byte, uint>(dst.AsSpan());
            uint all = 255;
            for (var row = 0; row < region.Height; row++)
            {
                var from = (region.Y + row) * texture.Width + region.X;
                var to = row * region.Width;
                for (var i = 0; i < region.Width; i++)
                {
                    uint a = src[(from + i) * 4 + 3];
                    all &= a;
                    // Whole pixels where nothing is to be computed: most of a glyph page is empty.
                    if (a == 255)
                        dst32[to + i] = src32[from + i];
                    else if (a == 0)
                        dst32[to + i] = 0;
                    else
                    {
                        var s = (from + i) * 4;
                        var d = (to + i) * 4;
                        dst[d] = RaylibRenderer.Premultiply(src[s], a);
                        dst[d + 1] = RaylibRenderer.Premultiply(src[s + 1], a);
                        dst[d + 2] = RaylibRenderer.Premultiply(src[s + 2], a);
                        dst[d + 3] = (byte)a;
                    }
                }
            }
            return all == 255;
        }
    }
}
