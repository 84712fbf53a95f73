using Talvora.Engine.Hosting;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>Runs a script on the engine's headless host: no graphics at all, so "screenshot" fails with a clear message; "dump" works.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public EngineLoop Loop => host.Loop;

    public void SaveScreenshot(string path) =>
        throw new InvalidOperationException("screenshots need a graphics device; this headless host has none (run the desktop host, headless under a virtual display or the off-screen driver)");

    /// <summary>Runs the script to its end, one host frame per step; a component error fails the line that was running.</summary>
    public ScriptResult Run(ScriptRunner runner)
    {
        while (runner.Step())
        {
            try
            {
                host.RunFrame();
            }
            catch (ComponentErrorException error)
            {
                return new ScriptResult(1, $"line {runner.CurrentLine?.Number}: {runner.CurrentLine}: {error.Message}", runner.CurrentLine);
            }
        }
        return runner.Result!;
    }
}
