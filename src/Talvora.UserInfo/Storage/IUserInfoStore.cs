using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Storage;

/// <summary>Profiles, per-volume progress and ranks. Every implementation behaves the same.</summary>
public interface IUserInfoStore : IAsyncDisposable
{
    /// <summary>Brings the schema up to date; safe to run from several instances at once.</summary>
    Task MigrateAsync(CancellationToken cancellationToken);

    /// <summary>
    /// Whether a write for <paramref name="uid"/> may go on. The first write that carries a device
    /// secret binds its hash to the uid; from then on only that hash may write. A uid never bound
    /// stays open to writes without one. With <paramref name="volumeCode"/>, a volume the user does
    /// not have yet is refused once the user has <paramref name="maxVolumes"/>.
    /// </summary>
    Task<WriteClaim> ClaimWriteAsync(string uid, string? secretHash, string? volumeCode, int maxVolumes, CancellationToken cancellationToken);

    /// <summary>Makes sure the user exists.</summary>
    Task TouchUserAsync(string uid, CancellationToken cancellationToken);

    /// <summary>Stores the identity fields and every volume, in one transaction, and recounts the stars.</summary>
    Task UpdateProfileAsync(ProfileUpdate profile, IReadOnlyList<GameVolume> volumes, CancellationToken cancellationToken);

    /// <summary>Stores one volume (merged with the stored one) and recounts the stars.</summary>
    Task StoreVolumeAsync(string uid, string email, GameVolume volume, CancellationToken cancellationToken);

    /// <summary>How many users have more than <paramref name="stars"/> stars.</summary>
    Task<long> CountUsersAboveAsync(int stars, CancellationToken cancellationToken);

    /// <summary>The best users: most stars first, then who reached that count first.</summary>
    Task<IReadOnlyList<RankEntry>> TopAsync(int limit, CancellationToken cancellationToken);

    /// <summary>The users with one of the Facebook ids, in ranking order.</summary>
    Task<IReadOnlyList<RankEntry>> ByFacebookIdsAsync(IReadOnlyCollection<string> fbids, int limit, CancellationToken cancellationToken);

    Task<StoredUser?> FindUserAsync(string uid, CancellationToken cancellationToken);

    Task<GameVolume?> FindVolumeAsync(string uid, string code, CancellationToken cancellationToken);
}
