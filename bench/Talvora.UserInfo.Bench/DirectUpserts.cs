using System.Runtime.CompilerServices;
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

    /// <summary>Uploads written a second over <paramref name="duration"/>; consecutive ones belong to different users, as a batch of the service holds.</summary>
    public Task<double> RunAsync(SqlUserInfoStore store, TimeSpan duration) =>
        FullBatches.WriteAsync(store, duration, new StrongBox<long>(), i => _uploads[i % _uploads.Length]);
}
