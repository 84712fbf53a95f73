using System.Diagnostics;
using System.Text.Json;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Bench;

/// <summary>
/// The limit of update-game-volume: the uploads the load generator sends, parsed and serialised
/// beforehand, written in full batches with the store's own statements, as many batches at once
/// as the service writes. No HTTP, no request parsing, no write claim, no queue.
/// </summary>
internal sealed class DirectUpserts
{
    private readonly PendingVolume[] _uploads;

    public DirectUpserts(byte[][] bodies) =>
        _uploads = [.. bodies.Select(body => JsonSerializer.Deserialize(body, WireJson.Context.UpdateGameVolumeRequest)!)
            .Select(request => new PendingVolume(request.uid, request.email, request.gameVolume!))];

    /// <summary>Uploads written a second over <paramref name="duration"/>.</summary>
    public async Task<double> RunAsync(SqlUserInfoStore store, TimeSpan duration)
    {
        var size = SqlUserInfoStore.MaxBatch;
        long next = 0;
        long written = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, store.BatchWriters).Select(_ => Task.Run(async () =>
        {
            while (clock.Elapsed < duration)
            {
                // Consecutive uploads belong to different users, as a batch of the service holds.
                var first = Interlocked.Add(ref next, size) - size;
                var batch = new PendingVolume[size];
                for (var i = 0; i < size; i++)
                    batch[i] = _uploads[(first + i) % _uploads.Length];
                await store.WriteBatchAsync(batch);
                Interlocked.Add(ref written, size);
            }
        })));
        return written / clock.Elapsed.TotalSeconds;
    }
}
