namespace Talvora.Engine.Desktop.Tests;

/// <summary>A fact that needs the courseware fonts and, when asked, a display; skipped with the reason otherwise.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute(bool display = false, bool fonts = true)
    {
        if (fonts && TestFonts.MissingReason is { } missing)
            Skip = missing;
        else if (display && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: DISPLAY is not set (run under Xvfb, as .ci/run does)";
    }
}
