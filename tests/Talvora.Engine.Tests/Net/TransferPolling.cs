using Talvora.Engine.Routines;

namespace Talvora.Engine.Tests.Net;

public static class TransferPolling
{
    /// <summary>Polls as a frame loop would; the limit only stops a hung test.</summary>
    public static T Finish<T>(this T wait) where T : IFrameWait
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (wait.KeepWaiting)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"{wait} did not finish");
            }

            Thread.Sleep(1);
        }

        return wait;
    }
}
