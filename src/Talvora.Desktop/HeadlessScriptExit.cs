using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Desktop;

/// <summary>
/// Ends a headless run when its script ends: the host stops on its own only with a window, so without one
/// the program would go on running after the last line.
/// </summary>
public sealed class HeadlessScriptExit : Component
{
    public DesktopHost? host;

    public static void Watch(DesktopHost host)
    {
        var element = new GameObject(nameof(HeadlessScriptExit));
        DontDestroyOnLoad(element);
        element.AddComponent<HeadlessScriptExit>().host = host;
    }

    protected override void Update()
    {
        if (host?.Script?.Result is { } result)
        {
            host.Quit(result.ExitCode);
            enabled = false;
        }
    }
}
