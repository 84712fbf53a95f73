/*
 * Exercises PreferenceStore on real files in a temporary folder. Most tests write through one
 * store and open a second on the same path, because only the second shows what reached the disk.
 * Opening a store also settles the state of the file: one that can still be read is used as it
 * stands, an unreadable one is moved aside and replaced by the last good copy, and without a
 * usable copy the store starts empty. LoadOutcome says which of these happened.
 */
using Talvora.Engine.Storage;

namespace Talvora.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SavedValuesComeBackInANewStore()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetString("eduSystemName", "國中");
        store.SetString("empty", "");
        store.SetInt("level", 3);
        // The lowest int checks that sign and full range survive the round trip.
        store.SetInt("negative", int.MinValue);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var again = new PreferenceStore(path);

        Assert.Equal("國中", again.GetString("eduSystemName"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal(3, again.GetInt("level"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("fallback", again.GetString("gone", "fallback"));
        // After a save the folder holds exactly the file and its last good copy, so no temporary
        // file is left behind.
        Assert.Equal([path, again.LastGoodFilePath], Directory.GetFiles(_folder.Path).Order());
    }

    [Fact]
    public void AValueHasTheTypeItWasLastSetWith()
    {
        var store = new PreferenceStore(_folder.File("prefs"));
        store.SetString("key", "5");
        // The string "5" is not converted: reading it as an int gives the default. Setting the int
        // below replaces the string in the same way.
        Assert.Equal(-1, store.GetInt("key", -1));

        store.SetInt("key", 5);
        Assert.Equal(5, store.GetInt("key"));
        Assert.Equal("none", store.GetString("key", "none"));
    }

    [Fact]
    public void DeleteAllEmptiesTheSavedFileToo()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        store.Save();
        // Clears the values in memory; the second Save carries that to the file. The last good
        // copy must not bring "a" back either.
        store.DeleteAll();
        store.Save();

        Assert.Empty(new PreferenceStore(path).Keys);
    }

    [Fact]
    public void UnsavedChangesAreNotWritten()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);

        Assert.True(store.IsDirty);
        // A second store reads the disk while the first still holds 2 in memory, so it sees the
        // saved 1.
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    /// <summary>
    /// Contents that cannot be read as a store. The name in front only labels the case in a failure
    /// message.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "empty", [] },
        { "truncated body", Truncated() },
        { "flipped brace", Flipped(^1) },
        { "binary garbage", [0xFF, 0x00, 0x13, 0x37, (byte)'\n', 0x01] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void CorruptFileIsMovedAsideAndTheStoreStartsEmpty(string what, byte[] content)
    {
        var path = _folder.File("prefs");
        // Written directly and not through a store, so there is no last good copy to fall back on
        // and the outcome is Lost, not Restored.
        File.WriteAllBytes(path, content);

        var store = new PreferenceStore(path);

        Assert.Empty(store.Keys);
        Assert.Equal(PreferenceLoadOutcome.Lost, store.LoadOutcome);
        Assert.False(File.Exists(path), what);
        Assert.NotNull(store.QuarantinedFilePath);
        // The damaged bytes are kept unchanged under another name, so nothing is destroyed by
        // starting empty.
        Assert.Equal(content, File.ReadAllBytes(store.QuarantinedFilePath!));

        // The store stays usable after the loss, and its next save creates a readable file at the
        // old path.
        store.SetInt("fresh", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new PreferenceStore(path).GetInt("fresh"));
    }

    [Fact]
    public void LeftoverTemporaryFileIsIgnored()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        store.Save();
        File.WriteAllText(path + ".tmp", "half a save");

        // Opening the store is what removes the leftover, so this line has to run before the check
        // that the file is gone.
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void SavesFromSeveralThreadsAllSucceedAndKeepEveryValue()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        var failed = 0;

        // Each iteration owns one key, so the expected result does not depend on how saves
        // interleave. Every key ends at 39, the last of its 40 rounds, and a save that wrote an
        // older state last would leave some key lower.
        Parallel.For(0, 8, thread =>
        {
            for (var round = 0; round < 40; round++)
            {
                store.SetInt($"thread{thread}", round);
                if (!store.Save())
                {
                    // The loop body runs on several threads at once, so a plain increment could
                    // lose a failure.
                    Interlocked.Increment(ref failed);
                }
            }
        });

        Assert.Equal(0, failed);
        Assert.False(store.IsDirty);
        var reread = new PreferenceStore(path);
        Assert.All(Enumerable.Range(0, 8), thread => Assert.Equal(39, reread.GetInt($"thread{thread}")));
    }

    [Fact]
    public void FailedSaveKeepsThePreviousFileAndTheValues()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetInt("a", 1);
        store.Save();

        // A folder where the temporary file must go makes the write fail as a full disk would.
        Directory.CreateDirectory(path + ".tmp");
        store.SetInt("a", 2);

        // A failed save returns false and does not throw. The store stays dirty and keeps 2, so a
        // later Save could still write it.
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("a"));
        Directory.Delete(path + ".tmp");
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    /// <summary>
    /// The bytes of a small store, encoded without touching the disk, as raw material for the
    /// damaged contents.
    /// </summary>
    private static byte[] Saved()
    {
        return PreferenceStore.Encode(new Dictionary<string, object> { ["a"] = 1, ["b"] = "text" });
    }

    private static byte[] Truncated() => Saved()[..^3];

    /// <summary>
    /// Flips one bit of one byte. On a closing brace, 0x7D ^ 0x20 gives 0x5D, a closing square
    /// bracket, so the JSON no longer closes properly.
    /// </summary>
    private static byte[] Flipped(Index at)
    {
        var bytes = Saved();
        bytes[at] ^= 0x20;
        return bytes;
    }

    /// <summary>A saved store touched from outside: how, and whether its own values can still be read.</summary>
    public static TheoryData<string, bool> Touches() => new()
    {
        { "a trailing newline", true },
        { "CRLF line ends", true },
        { "the same JSON without its check line", true },
        { "one letter of a value changed", true },
        { "cut short", false },
        { "a closing brace broken", false },
        { "emptied", false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void ATouchedFileIsReadAsItStandsOrFromItsLastGoodCopyAndNeverStartsANewPlayer(string touch, bool readable)
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetString("ID", "device-1");
        store.SetInt("stars", 7);
        // This save also writes the last good copy that the unreadable cases below are restored
        // from.
        Assert.True(store.Save());
        var saved = File.ReadAllBytes(path);
        var text = System.Text.Encoding.UTF8.GetString(saved);
        // The first line of a saved file is its check line and the JSON follows it, so the body
        // starts after the first newline.
        var body = text[(text.IndexOf('\n') + 1)..];
        var touched = touch switch
        {
            "a trailing newline" => text + "\n",
            "CRLF line ends" => text.Replace("\n", "\r\n"),
            "the same JSON without its check line" => body,
            "one letter of a value changed" => text.Replace("device-1", "device-2"),
            "cut short" => text[..^5],
            "a closing brace broken" => text[..^1] + "]",
            _ => "",
        };
        File.WriteAllText(path, touched);

        var reread = new PreferenceStore(path);

        // A readable file counts as HandEdited even if only its line ends or check line changed;
        // an unreadable one is Restored from the copy.
        Assert.Equal(readable ? PreferenceLoadOutcome.HandEdited : PreferenceLoadOutcome.Restored, reread.LoadOutcome);
        // A readable edit wins over the copy, so the changed letter comes through as "device-2".
        // In the other cases the saved "device-1" comes back.
        Assert.Equal(readable && touch.StartsWith("one letter") ? "device-2" : "device-1", reread.GetString("ID"));
        Assert.Equal(7, reread.GetInt("stars"));
        // Only an unreadable file is moved aside.
        Assert.Equal(readable, reread.QuarantinedFilePath is null);
    }

    [Fact]
    public void AStoreWhoseFileAndCopyAreBothDamagedSaysSoAndStartsEmpty()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        store.SetString("ID", "device-1");
        Assert.True(store.Save());
        File.WriteAllText(path, "{\"ID\":\"dev");
        // The copy exists but is empty, so it cannot stand in for the damaged file.
        File.WriteAllText(store.LastGoodFilePath, "");

        var reread = new PreferenceStore(path);

        Assert.Equal(PreferenceLoadOutcome.Lost, reread.LoadOutcome);
        Assert.Empty(reread.Keys);
        Assert.Equal("{\"ID\":\"dev", File.ReadAllText(reread.QuarantinedFilePath!));
    }
}
