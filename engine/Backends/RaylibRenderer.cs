using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// Draws the frame's quads in order into the phone area of the window, dark bars outside. Textures are
/// uploaded on first use and again when their version changes, with premultiplied alpha so smooth
/// scaling leaves no dark fringes; a texture that can paint itself again lets its own pixels go once
/// uploaded.
/// </summary>
public sealed class RaylibRenderer(RaylibWindow window) : IRenderBackend, IDisposable
{
    private const int Quads = 0x0007;
    private static readonly Raylib_cs.Color Bars = new(10, 10, 14, 255);

    private readonly ConditionalWeakTable<Texture, GpuTexture> uploaded = new();
    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> live = new();
    // Uploads go through this in bands of rows, so no upload needs a buffer the size of its texture; it is
    // held all the run long, so it is kept small: a band of the widest picture is still ten rows.
    private readonly byte[] staging = new byte[64 * 1024];
    private readonly QuadBatcher batcher = new();
    // The last frame is kept in a copy; a frame draws only what changed into it and copies it out.
    private readonly FrameDamage damage = new();
    private readonly FrameCache copy = new();
    private bool copyFailed;
    private const int FewDrawCalls = 10, FewQuads = 200;
    private Quad[] touching = new Quad[256];
    private int touchingCount;
    private string? screenshotPath;
    private int framesSinceSweep;

    /// <summary>Saves the next presented frame of the whole window as a PNG.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool? ScreenshotSaved { get; private set; }

    public void Present(DrawList list)
    {
        var view = window.Viewport;
        // What lies under an opaque quad over the whole phone area cannot show: start drawing there.
        var quads = list.Quads;
        var first = LastOpaqueCover(quads, new PixelBox(0, 0, view.Width, view.Height));
        var drawn = quads[Math.Max(0, first)..];
        var surface = new FrameSurface(view.X, view.Y, view.Width, view.Height, first < 0 ? list.Background : null);
        var straight = DrawsStraight(drawn, surface);
        Raylib.BeginDrawing();
        if (straight)
            DrawStraight(drawn, surface);
        else
            DrawThroughCopy(drawn, surface, damage.Damage);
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
            ReleaseDeadTextures();
    }

    /// <summary>Whether this frame is drawn straight to the screen; always once the kept copy could not be made.</summary>
    private bool DrawsStraight(ReadOnlySpan<Quad> quads, FrameSurface surface)
    {
        if (copyFailed)
            return true;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // A frame of few quads and draw calls costs little to draw whole, less than the copy costs to hold.
        if (quads.Length < FewQuads && DrawCalls(quads) <= FewDrawCalls)
        {
            LetCopyGo();
            return true;
        }
        // A window of another size needs a copy of its own size.
        if (copy.Made && !copy.Fits(width, height))
            LetCopyGo();
        if (damage.Next(quads, surface))
            return true;
        if (copy.Ready(width, height))
            return false;
        copyFailed = true;
        LetCopyGo();
        return true;
    }

    private int DrawCalls(ReadOnlySpan<Quad> quads)
    {
        batcher.Order(quads);
        return batcher.Runs;
    }

    private void LetCopyGo()
    {
        copy.Dispose();
        damage.Forget();
    }

    private void DrawStraight(ReadOnlySpan<Quad> quads, FrameSurface surface)
    {
        ClearBars(surface);
        Raylib.BeginScissorMode(surface.X, surface.Y, surface.Width, surface.Height);
        DrawSurface(quads, surface);
        Raylib.EndScissorMode();
    }

    /// <summary>The phone area's colour, when it has one, and the quads over it.</summary>
    private void DrawSurface(ReadOnlySpan<Quad> quads, FrameSurface surface)
    {
        if (surface.Background is { } ground)
            Raylib.DrawRectangle(surface.X, surface.Y, surface.Width, surface.Height, ToRaylib(ground));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawQuads(quads, surface.X, surface.Y);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Draws the quads that can touch each damaged box into the kept copy, inside that box alone, and
    /// copies the phone area of the copy onto the screen.
    /// </summary>
    private void DrawThroughCopy(ReadOnlySpan<Quad> quads, FrameSurface surface, ReadOnlySpan<PixelBox> boxes)
    {
        if (!boxes.IsEmpty)
        {
            copy.Begin();
            foreach (var box in boxes)
            {
                copy.Clip(surface.X + box.X, surface.Y + box.Y, box.Width, box.Height);
                var touching = Touching(quads, box);
                // What lies under an opaque quad over the whole box is not drawn again either.
                var cover = LastOpaqueCover(touching, box);
                DrawSurface(touching[Math.Max(0, cover)..], cover < 0 ? surface : surface with { Background = null });
            }
            copy.End();
        }
        ClearBars(surface);
        copy.CopyToScreen(surface.X, surface.Y, surface.Width, surface.Height);
    }

    /// <summary>Clears the window to the bars' colour where the phone area leaves any of it.</summary>
    private static void ClearBars(FrameSurface surface)
    {
        // The phone area itself is always drawn over in full.
        if (surface.X > 0 || surface.Y > 0 || surface.X + surface.Width < Raylib.GetRenderWidth() || surface.Y + surface.Height < Raylib.GetRenderHeight())
            Raylib.ClearBackground(Bars);
    }

    /// <summary>The quads, in order, whose bounds reach into the box; valid until the next call.</summary>
    private ReadOnlySpan<Quad> Touching(ReadOnlySpan<Quad> quads, PixelBox box)
    {
        if (touching.Length < quads.Length)
            touching = new Quad[Math.Max(quads.Length, touching.Length * 2)];
        var area = new QuadBox(box.X, box.Y, box.X + box.Width, box.Y + box.Height);
        var n = 0;
        foreach (ref readonly var q in quads)
            if (QuadBox.Of(q).Touches(area))
                touching[n++] = q;
        // Textures of a longer list are let go.
        if (touchingCount > n)
            Array.Clear(touching, n, touchingCount - n);
        touchingCount = n;
        return touching.AsSpan(0, n);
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
        // Consecutive quads of one texture share a draw call: rlgl merges them into its batch, and the
        // batcher puts together the quads of a texture that nothing between them could touch.
        foreach (var i in batcher.Order(quads))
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

    /// <summary>The index of the last quad that hides everything drawn before it in the box, or -1.</summary>
    private int LastOpaqueCover(ReadOnlySpan<Quad> quads, PixelBox box)
    {
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var q = ref quads[i];
            if (Covers(q, box) && Upload(q.Texture).Opaque)
                return i;
        }
        return -1;
    }

    private static bool Covers(in Quad q, PixelBox box)
    {
        const uint OpaqueAlpha = 0xFF000000;
        var axisAligned = q.V0.Position.X == q.V1.Position.X && q.V2.Position.X == q.V3.Position.X
            && q.V0.Position.Y == q.V3.Position.Y && q.V1.Position.Y == q.V2.Position.Y;
        return axisAligned
            && (q.V0.Rgba & q.V1.Rgba & q.V2.Rgba & q.V3.Rgba & OpaqueAlpha) == OpaqueAlpha
            && MathF.Min(q.V0.Position.X, q.V2.Position.X) <= box.X && MathF.Max(q.V0.Position.X, q.V2.Position.X) >= box.X + box.Width
            && MathF.Min(q.V0.Position.Y, q.V1.Position.Y) <= box.Y && MathF.Max(q.V0.Position.Y, q.V1.Position.Y) >= box.Y + box.Height;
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
                gpu.Update(texture, staging);
            return gpu;
        }
        gpu = GpuTexture.Upload(texture, staging);
        uploaded.Add(texture, gpu);
        live.Add((new WeakReference<Texture>(texture), gpu));
        // The card holds the picture now; a texture that can paint itself again need not.
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>Frees the card's copies of textures nobody holds any more (it also happens every few seconds).</summary>
    public void ReleaseDeadTextures()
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
        copy.Dispose();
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

        public static unsafe GpuTexture Upload(Texture texture, byte[] staging)
        {
            var region = texture.TakeChanges(sinceVersion: -1);
            var format = Format(texture);
            var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1);
            var opaque = Send(id, texture, region, staging);
            var handle = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
            Raylib.SetTextureFilter(handle, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            Raylib.SetTextureWrap(handle, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return new GpuTexture(id, texture.Version, opaque);
        }

        /// <summary>Uploads what changed since this copy was made: a glyph added to an atlas sends its own box only.</summary>
        public void Update(Texture texture, byte[] staging)
        {
            var region = texture.TakeChanges(Version);
            var opaque = Send(Id, texture, region, staging);
            Opaque = opaque && (Opaque || region.Width == texture.Width && region.Height == texture.Height);
            Version = texture.Version;
        }

        // Coverage goes up as grey and alpha, the grey equal to the alpha: premultiplied white, as it is drawn.
        private static PixelFormat Format(Texture texture) =>
            texture.Format == TextureFormat.Alpha8 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;

        private static int BytesOnCard(Texture texture) => texture.Format == TextureFormat.Alpha8 ? 2 : 4;

        /// <summary>
        /// Sends a region premultiplied, in bands of rows that fit the staging buffer, so an upload needs
        /// no copy of the whole texture; returns whether the region is all opaque.
        /// </summary>
        private static unsafe bool Send(uint id, Texture texture, TextureRegion region, byte[] staging)
        {
            var format = Format(texture);
            var rowBytes = region.Width * BytesOnCard(texture);
            var band = Math.Max(1, staging.Length / rowBytes);
            var buffer = rowBytes > staging.Length ? new byte[rowBytes] : staging;
            var opaque = true;
            for (var row = 0; row < region.Height; row += band)
            {
                var rows = Math.Min(band, region.Height - row);
                var part = region with { Y = region.Y + row, Height = rows };
                opaque &= texture.Format == TextureFormat.Alpha8 ? Coverage(texture, part, buffer) : Premultiply(texture, part, buffer);
                fixed (byte* data = buffer)
                    Rlgl.UpdateTexture(id, part.X, part.Y, part.Width, part.Height, format, data);
            }
            return opaque;
        }

        private static bool Coverage(Texture texture, TextureRegion region, byte[] dst)
        {
            var src = texture.Pixels;
            uint all = 255;
            for (var row = 0; row < region.Height; row++)
            {
                var from = (region.Y + row) * texture.Width + region.X;
                var to = row * region.Width * 2;
                for (var i = 0; i < region.Width; i++)
                {
                    var a = src[from + i];
                    all &= a;
                    dst[to + 2 * i] = a;
                    dst[to + 2 * i + 1] = a;
                }
            }
            return all == 255;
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
