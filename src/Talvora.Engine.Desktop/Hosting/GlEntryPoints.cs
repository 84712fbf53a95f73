using System.Reflection;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;

namespace Talvora.Engine.Desktop.Hosting;

/// <summary>
/// MonoGame looks up glViewport, glScissor and glMakeCurrent only for the first device of a process and
/// keeps them, while every other GL function is looked up again for each device. A disposed game's SDL
/// unloads the GL libraries, and the next game loads them again, usually elsewhere in memory: the kept
/// addresses then point into whatever is mapped there now, and the next device's first viewport call
/// crashes the process (tests and benchmarks make one game after another in one process).
/// </summary>
internal static class GlEntryPoints
{
    private static readonly ILogger Log = EngineLog.For(nameof(GlEntryPoints));

    private static readonly string[] KeptOnce = ["Viewport", "Scissor", "MakeCurrent"];

    /// <summary>The kept entry points' fields, or null (with a warning once) when this MonoGame has none such.</summary>
    private static readonly FieldInfo[]? Fields = Find();

    /// <summary>Forgets the kept addresses, so the next device looks them up in the GL library loaded for it. Call before a game is made.</summary>
    public static void ForgetKept()
    {
        if (Fields is null)
            return;
        foreach (var field in Fields)
            field.SetValue(null, null);
    }

    /// <summary>Whether the addresses kept across devices can be forgotten (this MonoGame has the fields).</summary>
    public static bool CanForget => Fields is not null;

    private static FieldInfo[]? Find()
    {
        var gl = typeof(Microsoft.Xna.Framework.Game).Assembly.GetType("MonoGame.OpenGL.GL");
        var fields = KeptOnce.Select(name => gl?.GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)).ToArray();
        if (fields.Any(field => field is null || !typeof(Delegate).IsAssignableFrom(field.FieldType)))
        {
            Log.LogWarning("MonoGame's GL entry points {Names} were not found: a second game in this process may call a stale GL address", string.Join(", ", KeptOnce));
            return null;
        }
        return Array.ConvertAll(fields, field => field!);
    }
}
