namespace Talvora.TestSupport;

/// <summary>
/// Folders the fixtures made in the temporary folder, removed when the test assembly's run ends
/// (<see cref="CleaningTestFramework"/>). The test host is killed shortly after its last result is reported, so
/// work left to the process's exit is cut short: a built content root of some 170 MB was left half deleted.
/// </summary>
public static class TemporaryFolders
{
    private static readonly HashSet<string> Folders = [];

    public static void Add(string folder)
    {
        lock (Folders)
        {
            Folders.Add(folder);
        }
    }

    /// <summary>Deletes <paramref name="folder"/> now and forgets it; false when something in it could not be removed.</summary>
    public static bool Remove(string folder)
    {
        var removed = DeleteQuietly(folder);
        if (removed)
        {
            lock (Folders)
            {
                Folders.Remove(folder);
            }
        }

        return removed;
    }

    public static void RemoveAll()
    {
        string[] folders;
        lock (Folders)
        {
            folders = [.. Folders];
            Folders.Clear();
        }

        foreach (var folder in folders)
        {
            DeleteQuietly(folder);
        }
    }

    public static bool DeleteQuietly(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
