using System.Runtime.InteropServices;

namespace BrainGames.Engine;

/// <summary>
/// The C heap under the drawing and painting libraries. Memory they free stays with the process until the
/// C library is asked to hand its free pages back; glibc can, elsewhere this does nothing.
/// </summary>
public static partial class NativeHeap
{
    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to ask.
        }
    }
}
