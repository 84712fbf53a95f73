/*
 * Accepts connections on a free loopback port in a background loop and answers each on its own
 * task, so that a test can break off a download at a known byte and watch it being resumed. The
 * constructor starts listening and accepting; each answer logs the Range header, picks a full or
 * partial reply and closes the connection. A counter shared by the connections decides which
 * answer is cut.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Talvora.Engine.Tests.Bundles;

/// <summary>
/// A minimal HTTP server that cuts the first answer for a body after <see cref="CutAfter"/> bytes (closing
/// the connection cleanly, as a dropped line would end it) and answers later Range requests with 206.
/// Kestrel cannot be made to stop at an exact byte, which the resume test needs.
/// </summary>
public sealed class CuttingServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly byte[] _body;
    private int _answered;

    public CuttingServer(byte[] body, int cutAfter)
    {
        _body = body;
        CutAfter = cutAfter;
        // Start must come before Url is built: port 0 lets the system choose, and the chosen port
        // is known only after binding.
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/bundle";
        _ = AcceptAsync();
    }

    public int CutAfter { get; }
    public string Url { get; }

    /// <summary>The Range header of every request ("" for none).</summary>
    public ConcurrentQueue<string> Ranges { get; } = new();

    public void Dispose() => _listener.Stop();

    private async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // Dispose stops the listener, which makes the pending accept throw; that is how
                // the loop ends.
                return;
            }

            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var head = await ReadHeadAsync(stream);
            var range = head.Split("\r\n").FirstOrDefault(line => line.StartsWith("Range:", StringComparison.OrdinalIgnoreCase))?[6..].Trim() ?? "";
            Ranges.Enqueue(range);
            var first = Interlocked.Increment(ref _answered) == 1;
            // Only the open-ended form is understood: "bytes=300-" gives 300.
            var from = range.StartsWith("bytes=", StringComparison.Ordinal) ? int.Parse(range[6..].TrimEnd('-')) : 0;
            // With a 900-byte body and from = 300 this announces 600 bytes, as bytes 300-899/900.
            // The cut first answer still announces all 900, which is how the client can tell that
            // bytes are missing.
            var header = from > 0
                ? $"HTTP/1.1 206 Partial Content\r\nContent-Length: {_body.Length - from}\r\nContent-Range: bytes {from}-{_body.Length - 1}/{_body.Length}\r\nConnection: close\r\n\r\n"
                : $"HTTP/1.1 200 OK\r\nContent-Length: {_body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header));
            await stream.WriteAsync(first ? _body.AsMemory(0, CutAfter) : _body.AsMemory(from));
            await stream.FlushAsync();
            client.Client.Shutdown(SocketShutdown.Send);
        }
    }

    /// <summary>
    /// Reads single bytes so as to stop exactly after the blank line that ends the headers, or at
    /// the end of the stream.
    /// </summary>
    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[1];
        while (!(bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n'))
        {
            if (await stream.ReadAsync(buffer) == 0)
            {
                break;
            }

            bytes.Add(buffer[0]);
        }

        return Encoding.ASCII.GetString([.. bytes]);
    }
}
