using System.Threading.Channels;

namespace Talvora.UserInfo.Storage;

/// <summary>
/// Group commit of volume uploads: concurrent uploads queue up while a batch is being written and
/// go to the database together, in one transaction, and each upload's caller is answered only
/// once its batch has committed. Nothing is kept between batches, so other instances sharing the
/// database see no difference from single writes.
/// </summary>
internal sealed class VolumeBatcher : IAsyncDisposable
{
    private readonly Channel<PendingVolume> _queue = Channel.CreateUnbounded<PendingVolume>();
    private readonly Func<IReadOnlyList<PendingVolume>, Task> _storeBatch;
    private readonly Func<PendingVolume, Task> _storeOne;
    private readonly int _maxBatch;
    private readonly bool _oneUploadPerUser;
    private readonly Task[] _writers;
    private long _batchedUploads;

    /// <param name="storeBatch">Writes a batch in one transaction and marks what it stored; throws to fail the whole batch.</param>
    /// <param name="storeOne">Writes one upload in its own transaction.</param>
    /// <param name="oneUploadPerUser">Keeps a second upload of a user for the next batch (set-based SQL touches a row once per statement).</param>
    public VolumeBatcher(Func<IReadOnlyList<PendingVolume>, Task> storeBatch, Func<PendingVolume, Task> storeOne,
        int writers, int maxBatch, bool oneUploadPerUser)
    {
        _storeBatch = storeBatch;
        _storeOne = storeOne;
        _maxBatch = maxBatch;
        _oneUploadPerUser = oneUploadPerUser;
        _writers = [.. Enumerable.Range(0, writers).Select(_ => Task.Run(WriteLoopAsync))];
    }

    /// <summary>How many uploads were committed as part of a batch of several.</summary>
    public long BatchedUploads => Interlocked.Read(ref _batchedUploads);

    /// <summary>Queues the upload and completes when it is committed.</summary>
    public Task StoreAsync(PendingVolume item, CancellationToken cancellationToken)
    {
        if (!_queue.Writer.TryWrite(item))
            throw new ObjectDisposedException(nameof(VolumeBatcher));
        // A caller that gives up stops waiting; its upload may still be committed, as with any write.
        return item.Done.WaitAsync(cancellationToken);
    }

    private async Task WriteLoopAsync()
    {
        var reader = _queue.Reader;
        var carried = new List<PendingVolume>();
        while (carried.Count > 0 || await reader.WaitToReadAsync())
        {
            var batch = new List<PendingVolume>();
            var users = new HashSet<string>(StringComparer.Ordinal);
            var later = new List<PendingVolume>();
            // Carried uploads first, so that a user's uploads keep the order they arrived in.
            foreach (var item in carried)
                Take(item);
            while (batch.Count < _maxBatch && reader.TryRead(out var item))
                Take(item);
            carried = later;
            if (batch.Count > 0)
                await WriteAsync(batch);

            void Take(PendingVolume item)
            {
                if (batch.Count < _maxBatch && (!_oneUploadPerUser || users.Add(item.Uid)))
                    batch.Add(item);
                else
                    later.Add(item);
            }
        }
    }

    private async Task WriteAsync(List<PendingVolume> batch)
    {
        List<PendingVolume> alone;
        if (batch.Count == 1)
        {
            alone = batch;
        }
        else
        {
            try
            {
                await _storeBatch(batch);
                alone = [];
                foreach (var item in batch)
                {
                    if (item.Stored)
                    {
                        Interlocked.Increment(ref _batchedUploads);
                        item.Succeed();
                    }
                    else
                        alone.Add(item);
                }
            }
            catch (Exception)
            {
                // Nothing of the batch was committed. Each upload is tried on its own, so that an
                // upload that cannot be stored answers its own error and the others still land.
                alone = batch;
            }
        }
        if (_oneUploadPerUser)
        {
            await Task.WhenAll(alone.Select(WriteAloneAsync));
            return;
        }
        // A user may appear twice here: one after the other, in the order they arrived.
        foreach (var item in alone)
            await WriteAloneAsync(item);
    }

    private async Task WriteAloneAsync(PendingVolume item)
    {
        try
        {
            await _storeOne(item);
            item.Succeed();
        }
        catch (Exception e)
        {
            item.Fail(e);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await Task.WhenAll(_writers);
    }
}
