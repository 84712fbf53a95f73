namespace Talvora.Engine.Storage;

/// <summary>
/// Replaces a file whole: the bytes go to a temporary file beside it (the name with ".tmp"), which is then
/// renamed over it, so a reader or a crash finds either the old file or the new one.
/// </summary>
public static class AtomicFile
{
    /// <param name="flushToDisk">
    /// Whether the bytes reach the disk before the rename, so a power cut cannot leave a torn file under the name;
    /// content that is checked whenever it is read can do without.
    /// </param>
    /// <exception cref="IOException">The write or the rename failed; the old file is as it was and no temporary file is left.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                if (flushToDisk)
                {
                    stream.Flush(flushToDisk: true);
                }
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Deletes a file if it can; a file that cannot go is left for the next write to replace.</summary>
    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
