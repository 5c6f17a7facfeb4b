using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrainGames.Engine;

/// <summary>
/// A kept copy of the last frame: an off-screen picture the size of the window that what changed is
/// drawn into, then copied onto the screen pixel for pixel. The window is drawn with its rows from the
/// top, so the copy is drawn with OpenGL's origin moved to the top left: every vertex and edge then
/// lands on the same pixels and each pixel is computed exactly as the screen's.
/// </summary>
internal sealed class FrameCache : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

    private RenderTexture2D target;

    public bool Made => target.Id != 0;

    /// <summary>Whether the copy exists at this size.</summary>
    public bool Fits(int width, int height) => Made && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>Makes the copy at this size unless it has it; false when it cannot be made.</summary>
    public bool Ready(int width, int height) => Fits(width, height) || Make(width, height);

    /// <summary>Draws into the copy until <see cref="End"/>, inside the box <see cref="Clip"/> gives.</summary>
    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        ClipOrigin.TopLeft(true);
        Rlgl.EnableScissorTest();
    }

    /// <summary>What follows draws into this box of the copy alone, in the window's pixels.</summary>
    public void Clip(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Rows count from the top now, as the box's do.
        Rlgl.Scissor(x, y, width, height);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
        ClipOrigin.TopLeft(false);
    }

    /// <summary>Puts this box of the copy, in the window's pixels, on the screen as it is.</summary>
    public void CopyToScreen(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // The copy's rows run from the top, the window's from the bottom: the copy turns them over.
        var top = target.Texture.Height - y;
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        // Corners, not sizes, despite the names: the library hands them to OpenGL as they are.
        rlBlitFramebuffer(x, y, x + width, y + height, x, top, x + width, top - height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Colour only: the frame's drawing tests no depth.
    private unsafe bool Make(int width, int height)
    {
        Dispose();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (texture != 0 && fbo != 0 && Rlgl.FramebufferComplete(fbo) && CanCopy() && ClipOrigin.Available())
            return true;
        Dispose();
        return false;
    }

    private static bool CanCopy() =>
        NativeLibrary.TryLoad(Library, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out _);

    private const string Library = "raylib";

    // The binding declares it without its arguments.
    [DllImport(Library, CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (target.Texture.Id != 0)
            Rlgl.UnloadTexture(target.Texture.Id);
        if (target.Id != 0)
            Rlgl.UnloadFramebuffer(target.Id);
        target = default;
    }
}

/// <summary>Where OpenGL puts the origin of what it draws: the bottom left, or the top left as on the window.</summary>
internal static unsafe class ClipOrigin
{
    private const uint LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E, Query = 0x935C;

    public static void TopLeft(bool top) => glClipControl(top ? UpperLeft : LowerLeft, NegativeOneToOne);

    /// <summary>Whether the driver can move the origin (it says so when asked after the move).</summary>
    public static bool Available()
    {
        try
        {
            TopLeft(true);
            int origin;
            glGetIntegerv(Query, &origin);
            TopLeft(false);
            return origin == UpperLeft;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glClipControl(uint origin, uint depth);

    [DllImport("libGL.so.1")]
    private static extern void glGetIntegerv(uint name, int* value);
}
