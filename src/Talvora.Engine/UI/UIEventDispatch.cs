using System.Reflection;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

internal static class UIEventDispatch
{
    /// <summary>Runs one listener; outside a loop its error propagates, inside it is reported and the next listener runs.</summary>
    public static void Run(Action listener, EngineObject? context)
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop is null)
        {
            listener();
            return;
        }
        try
        {
            listener();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            loop.Report(wrapped.InnerException, context);
        }
        catch (Exception exception)
        {
            loop.Report(exception, context);
        }
    }
}
