using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Json;

namespace Talvora.Desktop;

/// <summary>
/// Compiles the code of the engine, the renderer, the text and picture libraries and the game on a worker
/// thread while the program starts, so that the first frames of the start and of each first visit to a screen
/// run compiled code instead of stopping the main thread to compile it (tens of milliseconds a frame).
/// </summary>
internal static class CodeWarmup
{
    /// <param name="records">Record types the start reads first: their JSON readers are made here too (the first read of a type builds its reader, tens of milliseconds).</param>
    public static void Start(ILogger log, IReadOnlyList<Type> records, params Assembly[] assemblies)
    {
        var thread = new Thread(() =>
        {
            try
            {
                Run(log, records, assemblies);
            }
            catch (Exception exception)
            {
                // Only a head start: whatever it did not compile is compiled at its first call.
                log.LogWarning(exception, "Code warm-up stopped early");
            }
        })
        { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    private static void Run(ILogger log, IReadOnlyList<Type> records, Assembly[] assemblies)
    {
        var watch = Stopwatch.StartNew();
        foreach (var record in records)
        {
            try
            {
                ContentJson.FromJson("{}", record);
            }
            catch (ContentJsonException)
            {
                // An empty object may not be a valid record; its reader was made all the same.
            }
        }

        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                // Open generic code is compiled per instantiation, when it is used.
                if (type.ContainsGenericParameters)
                    continue;
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                        || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                        continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        compiled++;
                    }
                    catch (Exception exception) when (exception is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException or MissingMethodException or FileNotFoundException)
                    {
                        // A method the runtime will not compile ahead is compiled at its first call, as before.
                    }
                }
            }
        }

        log.LogInformation("Code warm-up: {Methods} methods of {Assemblies} assemblies compiled in {Milliseconds} ms", compiled, assemblies.Length, watch.ElapsedMilliseconds);
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return [.. exception.Types.OfType<Type>()];
        }
    }
}
