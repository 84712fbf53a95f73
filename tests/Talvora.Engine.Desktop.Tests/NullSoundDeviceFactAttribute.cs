namespace Talvora.Engine.Desktop.Tests;

/// <summary>A fact that plays through OpenAL's null device (real time, into nothing); skipped when ALSOFT_DRIVERS is not "null".</summary>
public sealed class NullSoundDeviceFactAttribute : FactAttribute
{
    public NullSoundDeviceFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") != "null")
            Skip = "needs ALSOFT_DRIVERS=null, OpenAL's real-time device that plays into nothing (.ci/run sets it)";
    }
}
