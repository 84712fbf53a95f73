using System.Runtime.InteropServices;

namespace Talvora.Engine.Desktop.Hosting;

/// <summary>
/// The C heap of the process (software GL's textures and buffers, the sound device, the font parser):
/// glibc raises its threshold for giving a large block its own mapping each time such a block is freed,
/// so the next decoded picture or texture of a few megabytes comes from the heap, and what it leaves when
/// freed stays resident there. A fixed threshold gives every block over 128 KiB its own mapping, back to
/// the system when freed, and the heap's free top goes back once it passes 128 KiB too.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    private static bool _configured;

    /// <summary>Once per process, before the window and the sound device are made; elsewhere than glibc it does nothing.</summary>
    public static void Configure()
    {
        if (_configured || !OperatingSystem.IsLinux())
            return;
        _configured = true;
        // The same settings given in the environment (MALLOC_MMAP_THRESHOLD_, MALLOC_TRIM_THRESHOLD_) win.
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null)
                _ = SetOption(MmapThreshold, Threshold);
            if (Environment.GetEnvironmentVariable("MALLOC_TRIM_THRESHOLD_") is null)
                _ = SetOption(TrimThreshold, Threshold);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl has no such tuning).
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
