using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public static class RecorderExtensions
{
    /// <summary>Adds a recorder while the element is inactive, so the log is in place before Awake.</summary>
    public static Recorder AddRecorder(this GameObject element, List<string> log, string label = "")
    {
        var wasActive = element.activeSelf;
        element.SetActive(false);
        var recorder = element.AddComponent<Recorder>();
        recorder.log = log;
        recorder.label = label;
        element.SetActive(wasActive);
        return recorder;
    }
}
