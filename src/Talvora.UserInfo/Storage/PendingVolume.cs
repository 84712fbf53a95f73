using System.Text.Json;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Storage;

/// <summary>One volume upload waiting for its batch to commit, with the values its SQL binds.</summary>
internal sealed class PendingVolume
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public PendingVolume(string uid, string email, GameVolume volume)
    {
        Uid = uid;
        Email = email;
        Volume = volume;
        // Serialised on the request's thread, so that the writers only talk to the database.
        Record = JsonSerializer.Serialize(volume, WireJson.Context.GameVolume);
        if (Record.Length > Http.WireRules.MaxRecordBytes)
            throw new RecordLimitException($"volume '{volume.code}' is larger than {Http.WireRules.MaxRecordBytes / 1024} KB");
        Completion = ProgressMerge.CompletionSummary(volume);
        Stars = ProgressMerge.CountStars(volume);
    }

    public string Uid { get; }

    public string Email { get; }

    public GameVolume Volume { get; }

    public string Record { get; }

    public string Completion { get; }

    public int Stars { get; }

    /// <summary>Set by a batch that committed this upload; a batch that leaves it false hands it to the single path.</summary>
    public bool Stored { get; set; }

    /// <summary>Completes when the upload is committed, or fails with its own error.</summary>
    public Task Done => _done.Task;

    public void Succeed() => _done.TrySetResult();

    public void Fail(Exception error) => _done.TrySetException(error);
}
