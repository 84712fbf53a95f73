using System.Runtime.InteropServices;

namespace Talvora.Engine.Desktop.Hosting;

/// <summary>The few SDL calls MonoGame does not expose: which video driver runs, and choosing the off-screen one.</summary>
internal static partial class SdlVideo
{
    private const string Sdl = "libSDL2-2.0.so.0";

    public const string OffscreenDriver = "offscreen";

    /// <summary>The driver SDL picked (x11, wayland, offscreen, …); "" when SDL is not started or not loadable.</summary>
    public static string CurrentDriver()
    {
        try
        {
            return Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Whether the driver draws nowhere a person can see.</summary>
    public static bool IsInvisible(string driver) => driver is OffscreenDriver or "dummy" or "evdev";

    /// <summary>SDL reads its driver from the process environment, which .NET's own environment does not reach on Linux.</summary>
    public static void SetNativeEnvironment(string name, string? value)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            Environment.SetEnvironmentVariable(name, value);
            return;
        }
        if (value is null)
            unsetenv(name);
        else
            setenv(name, value, 1);
    }

    public static string? GetNativeEnvironment(string name) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? Marshal.PtrToStringUTF8(getenv(name)) : Environment.GetEnvironmentVariable(name);

    /// <summary>Blocks until a window event is queued (left in the queue) or the time is up; true for an event.</summary>
    public static bool WaitForEvent(int milliseconds) => SDL_WaitEventTimeout(IntPtr.Zero, Math.Max(1, milliseconds)) == 1;

    /// <summary>
    /// The address of glFinish in the GL library of the current context (zero without one). Look it up for each
    /// device: a game's SDL unloads the GL library when it ends, and the next game's may be mapped elsewhere.
    /// </summary>
    public static IntPtr GlFinishAddress() => SDL_GL_GetProcAddress("glFinish");

    /// <summary>
    /// Waits until the GL device has carried out every command sent. Off screen nothing else waits
    /// for it, and software GL keeps queueing frames (memory grows by hundreds of megabytes a second).
    /// </summary>
    public static unsafe void FinishGl(IntPtr glFinish)
    {
        if (glFinish != IntPtr.Zero)
            ((delegate* unmanaged<void>)glFinish)();
    }

    [LibraryImport(Sdl)]
    private static partial IntPtr SDL_GetCurrentVideoDriver();

    [LibraryImport(Sdl)]
    private static partial int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeout);

    [LibraryImport(Sdl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr SDL_GL_GetProcAddress(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr getenv(string name);
}
