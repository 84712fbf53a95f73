/*
 * Stands between a client and a server on loopback so that a test can break and restore the
 * connection while the client's address stays the same. Start picks a port and opens the listener;
 * AcceptAsync takes connections and, by the current state, relays, holds or cuts them. RelayAsync
 * joins a client to a new server connection through two Pipe loops, one for each direction. Set
 * changes the state and moves held clients on under the same lock that AcceptAsync uses.
 * DisposeAsync cancels the loops and cuts the remaining connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Talvora.App.Tests.Faults;

/// <summary>
/// A TCP relay on loopback in front of a real server, switched between three states: up (relays),
/// hanging (accepts and holds every connection without a byte of answer, then relays what it held once
/// up again, as a server that stalled and recovers) and dead (refuses and cuts every connection).
/// </summary>
public sealed class FaultProxy : IAsyncDisposable
{
    private readonly IPEndPoint _target;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Clients being relayed, used as a set; the byte value means nothing. Relays add and remove
    /// themselves without taking the lock, hence the concurrent type.
    /// </summary>
    private readonly ConcurrentDictionary<TcpClient, byte> _open = new();
    /// <summary>
    /// Clients accepted while hanging, guarded by _lock. Leaving that state empties the list.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    /// <summary>
    /// Clients dropped on recovery. Keeping a reference stops the garbage collector from finalising
    /// and closing their sockets, so they go on waiting until DisposeAsync cuts them.
    /// </summary>
    private readonly List<TcpClient> _lost = [];
    private readonly Lock _lock = new();
    private TcpListener? _listener;
    private long _relayedToClient;

    private FaultProxy(IPEndPoint target, int port)
    {
        _target = target;
        Port = port;
    }

    public enum State
    {
        Up,
        Hanging,
        Dead,
    }

    /// <summary>
    /// Fixed for the life of the proxy: Listen binds it again after Dead, so the Url given to a
    /// client stays valid.
    /// </summary>
    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/";

    public State Current { get; private set; } = State.Up;

    /// <summary>Bytes the server sent through the relay so far.</summary>
    public long RelayedToClient => Interlocked.Read(ref _relayedToClient);

    /// <summary>Called with the running total each time answer bytes pass.</summary>
    public Action<long>? OnRelayed { get; set; }

    public static FaultProxy Start(Uri target)
    {
        // Binding to port 0 makes the system choose a free port. The probe only learns its number
        // and releases it for Listen to bind.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var proxy = new FaultProxy(new IPEndPoint(IPAddress.Loopback, target.Port), port);
        proxy.Listen();
        return proxy;
    }

    /// <summary>
    /// Switches state. Coming up from hanging, the held connections are answered (a server that stalled), or
    /// with <paramref name="dropHeld"/> left hanging for good, as a server that lost them in a restart.
    /// </summary>
    public void Set(State state, bool dropHeld = false)
    {
        List<TcpClient> release = [];
        lock (_lock)
        {
            // Setting the current state again does nothing, and dropHeld is then ignored.
            if (state == Current)
                return;
            var wasDead = Current == State.Dead;
            // Changed before the listener stops or starts, inside the lock, so a client accepted
            // meanwhile is judged by the new state.
            Current = state;
            if (state == State.Dead)
            {
                _listener?.Stop();
                _listener = null;
                foreach (var client in _open.Keys)
                    Cut(client);
                foreach (var client in _held)
                    Cut(client);
                _held.Clear();
            }
            else if (wasDead)
            {
                // Only Dead closes the listener, so only leaving Dead needs a new one; between Up
                // and Hanging the same listener carries on.
                Listen();
            }
            if (state == State.Up)
            {
                if (!dropHeld)
                    release = [.. _held];
                else
                    _lost.AddRange(_held);
                _held.Clear();
            }
        }
        // Relays start after the lock is released, from a copy, because _held has been cleared by
        // now.
        foreach (var client in release)
            _ = RelayAsync(client);
    }

    private void Listen()
    {
        var listener = new TcpListener(IPAddress.Loopback, Port);
        // Must be set before Start, which binds the socket, so that the port can be bound again
        // while connections from before a cut linger in the system.
        listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Start(512);
        _listener = listener;
        _ = AcceptAsync(listener);
    }

    private async Task AcceptAsync(TcpListener listener)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Stopping the listener in Set or cancelling _stop makes this call throw, which is
                // how the loop ends.
                client = await listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
                return;
            }
            lock (_lock)
            {
                // Checked under the lock, so a client joins _held either before Set empties it or
                // not at all; it cannot be added after recovery and be forgotten.
                if (Current == State.Hanging)
                {
                    _held.Add(client);
                    continue;
                }
                if (Current == State.Dead)
                {
                    Cut(client);
                    continue;
                }
            }
            _ = RelayAsync(client);
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        _open.TryAdd(client, 0);
        using var server = new TcpClient();
        try
        {
            await server.ConnectAsync(_target, _stop.Token);
            var up = Pipe(client.GetStream(), server.GetStream(), count: false);
            var down = Pipe(server.GetStream(), client.GetStream(), count: true);
            // The end of either direction ends the relay: disposing both sockets then makes the
            // other Pipe fail and finish quietly.
            await Task.WhenAny(up, down);
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
        }
        finally
        {
            _open.TryRemove(client, out _);
            client.Dispose();
        }
    }

    private async Task Pipe(NetworkStream from, NetworkStream to, bool count)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            int read;
            while ((read = await from.ReadAsync(buffer, _stop.Token)) > 0)
            {
                await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
                // Runs after the bytes were written, with the total from the atomic add, so a
                // handler that calls Set(Dead) cuts the transfer after that many bytes.
                if (count)
                    OnRelayed?.Invoke(Interlocked.Add(ref _relayedToClient, read));
            }
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    private static void Cut(TcpClient client)
    {
        try
        {
            // A reset, as when the server's process is gone.
            client.Client.LingerState = new LingerOption(true, 0);
            client.Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    public ValueTask DisposeAsync()
    {
        // Cancelled before the cuts, so the accept loop and the pipes stop instead of taking new
        // work.
        _stop.Cancel();
        lock (_lock)
        {
            _listener?.Stop();
            foreach (var client in _open.Keys.Concat(_held).Concat(_lost))
                Cut(client);
            _held.Clear();
            _lost.Clear();
        }
        _stop.Dispose();
        return ValueTask.CompletedTask;
    }
}
