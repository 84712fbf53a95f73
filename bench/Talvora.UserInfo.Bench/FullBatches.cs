using System.Diagnostics;
using System.Runtime.CompilerServices;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Bench;

/// <summary>Uploads written straight with the store's statements in full batches, as many batches at once as the service writes.</summary>
internal static class FullBatches
{
    /// <summary>
    /// Uploads written a second over <paramref name="duration"/>: each batch takes the next uploads by number from
    /// <paramref name="next"/>, which goes on from where it stopped.
    /// </summary>
    public static async Task<double> WriteAsync(SqlUserInfoStore store, TimeSpan duration, StrongBox<long> next, Func<long, PendingVolume> upload)
    {
        var size = SqlUserInfoStore.MaxBatch;
        long written = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, store.BatchWriters).Select(_ => Task.Run(async () =>
        {
            while (clock.Elapsed < duration)
            {
                var first = Interlocked.Add(ref next.Value, size) - size;
                var batch = new PendingVolume[size];
                for (var i = 0; i < size; i++)
                    batch[i] = upload(first + i);
                await store.WriteBatchAsync(batch);
                Interlocked.Add(ref written, size);
            }
        })));
        return written / clock.Elapsed.TotalSeconds;
    }
}
