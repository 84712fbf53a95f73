using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

/// <summary>Group commit: who goes into which batch, and what a failing batch answers.</summary>
public sealed class VolumeBatcherTests
{
    private static PendingVolume Upload(string uid, string code = "V1") => new(uid, "", Progress.WithStars(code, 1));

    /// <summary>A writer that records what it was given and holds the first write until released.</summary>
    private sealed class GatedWriter
    {
        private readonly TaskCompletionSource _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public List<string[]> Batches { get; } = [];

        public List<string> Alone { get; } = [];

        public Func<PendingVolume, bool> Refuses { get; init; } = _ => false;

        public Task Started => _started.Task;

        public void Release() => _gate.SetResult();

        public async Task StoreBatchAsync(IReadOnlyList<PendingVolume> batch)
        {
            lock (Batches)
                Batches.Add([.. batch.Select(item => item.Uid + "/" + item.Volume.code)]);
            _started.TrySetResult();
            await _gate.Task;
            if (batch.Any(Refuses))
                throw new InvalidOperationException("batch refused");
            foreach (var item in batch)
                item.Stored = true;
        }

        public async Task StoreOneAsync(PendingVolume item)
        {
            lock (Alone)
                Alone.Add(item.Uid + "/" + item.Volume.code);
            _started.TrySetResult();
            await _gate.Task;
            if (Refuses(item))
                throw new InvalidOperationException("upload refused: " + item.Uid);
        }
    }

    [Fact]
    public async Task UploadsArrivingDuringAWriteGoTogetherInTheNextBatchOnePerUserInArrivalOrder()
    {
        var writer = new GatedWriter();
        await using var batcher = new VolumeBatcher(writer.StoreBatchAsync, writer.StoreOneAsync, writers: 1, maxBatch: 64, oneUploadPerUser: true);

        var first = batcher.StoreAsync(Upload("a"), default);
        await writer.Started;
        var queued = new[] { Upload("b", "V1"), Upload("c"), Upload("b", "V2"), Upload("b", "V3"), Upload("d") }
            .Select(item => batcher.StoreAsync(item, default)).ToArray();
        Assert.All(queued, task => Assert.False(task.IsCompleted));
        writer.Release();
        await Task.WhenAll(queued.Append(first));

        // A second upload of b waits for a later batch (here each is alone), in the order they came.
        Assert.Equal([["b/V1", "c/V1", "d/V1"]], writer.Batches);
        Assert.Equal(["a/V1", "b/V2", "b/V3"], writer.Alone);
    }

    [Fact]
    public async Task AFailingBatchIsRetriedUploadByUploadAndOnlyTheBadUploadFails()
    {
        var writer = new GatedWriter { Refuses = item => item.Uid == "bad" };
        await using var batcher = new VolumeBatcher(writer.StoreBatchAsync, writer.StoreOneAsync, writers: 1, maxBatch: 64, oneUploadPerUser: true);

        var first = batcher.StoreAsync(Upload("x"), default);
        await writer.Started;
        var good = new[] { "a", "b", "c" }.Select(uid => batcher.StoreAsync(Upload(uid), default)).ToArray();
        var bad = batcher.StoreAsync(Upload("bad"), default);
        writer.Release();

        await Task.WhenAll(good.Append(first));
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => bad);
        Assert.Equal("upload refused: bad", error.Message);
        Assert.Equal([["a/V1", "b/V1", "c/V1", "bad/V1"]], writer.Batches);
        Assert.Equal(["a/V1", "b/V1", "bad/V1", "c/V1", "x/V1"], writer.Alone.Order());
    }

    [Fact]
    public async Task AnUploadTheBatchLeftUnstoredIsWrittenAlone()
    {
        var writer = new GatedWriter();
        await using var batcher = new VolumeBatcher(async batch =>
        {
            await writer.StoreBatchAsync(batch);
            batch.Single(item => item.Uid == "stale").Stored = false;
        }, writer.StoreOneAsync, writers: 1, maxBatch: 64, oneUploadPerUser: true);

        var first = batcher.StoreAsync(Upload("x"), default);
        await writer.Started;
        var rest = new[] { "a", "stale" }.Select(uid => batcher.StoreAsync(Upload(uid), default)).ToArray();
        writer.Release();
        await Task.WhenAll(rest.Append(first));

        Assert.Equal(["stale/V1", "x/V1"], writer.Alone.Order());
    }
}
