/*
 * Checks that while HttpTransfer.NetworkDisabled is set, GET, HEAD, PUT and POST transfers fail on
 * the frame they are sent and no connection reaches a loopback listener. The listener takes a port
 * picked by the system, and a finally block turns the switch off again for whatever runs next.
 */
using System.Net;
using System.Net.Sockets;
using Talvora.Engine.Net;

namespace Talvora.Engine.Tests.Net;

/// <summary>The offline switch is process-wide, so these run while no other transfer test does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OfflineTransferTests
{
    private const string Name = "offline transfers";

    [Collection(Name)]
    public sealed class Cases
    {
        [Fact]
        public void OfflineEveryKindOfTransferFailsAtOnceWithoutOpeningAConnection()
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            var url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/catalogue.json";
            HttpTransfer.NetworkDisabled = true;
            try
            {
                HttpTransfer[] transfers = [HttpTransfer.Get(url), HttpTransfer.Head(url), HttpTransfer.Put(url, "{}"), HttpTransfer.Post(url, "{}")];
                foreach (var transfer in transfers)
                {
                    using (transfer)
                    {
                        // Done on the frame it was sent: nothing to wait for.
                        Assert.False(transfer.Send().KeepWaiting);
                        Assert.Equal((TransferResult.ConnectionError, "Offline: no network call is made"), (transfer.Result, transfer.Error));
                    }
                }

                // Pending only sees connections that have already arrived, so one started in the
                // background gets a moment to show up.
                Thread.Sleep(100);
                Assert.False(listener.Pending(), "a transfer connected although the network is off");
            }
            finally
            {
                HttpTransfer.NetworkDisabled = false;
            }

            // The control: the same address is reached once the switch is off, so the quiet above
            // was not an unreachable listener. AcceptSocket blocks until the connection comes in.
            using var online = HttpTransfer.Get(url).Send();
            using var accepted = listener.AcceptSocket();
            Assert.True(accepted.Connected);
        }
    }
}
