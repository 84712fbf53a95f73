/*
 * Exercises PreferenceStore on real files in a temporary folder that each test has to itself,
 * because xUnit creates a new instance of the class for each test and disposes it afterwards. Many
 * tests change a store, save it and open a second store on the same path, so the values they check
 * come from disk and not from memory. The damaged inputs are either written out by hand or made by
 * helpers that spoil the store's own encoded output.
 */
using Talvora.Engine.Storage;

namespace Talvora.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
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
        store.SetInt("negative", int.MinValue);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var again = new PreferenceStore(path);

        Assert.Equal("國中", again.GetString("eduSystemName"));
        // HasKey is asked because an empty string has to count as a stored value and not as a
        // missing key.
        Assert.True(again.HasKey("empty"));
        Assert.Equal(3, again.GetInt("level"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal("fallback", again.GetString("gone", "fallback"));
        // The preferences file must be the only one in the folder, so a finished save leaves no
        // temporary file behind.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void AValueHasTheTypeItWasLastSetWith()
    {
        var store = new PreferenceStore(_folder.File("prefs"));
        store.SetString("key", "5");
        // The text "5" is not converted to a number: reading a key as the other type gives the
        // fallback, here -1.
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
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    /// <summary>
    /// The JSON case is well formed, so parsing alone would not reject it, and the empty case shows
    /// that a file of zero bytes counts as corrupt and not as absent.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "empty", [] },
        { "plain JSON without header", """{"a":1}"""u8.ToArray() },
        { "truncated body", Truncated() },
        { "flipped byte", Flipped() },
        { "binary garbage", [0xFF, 0x00, 0x13, 0x37, (byte)'\n', 0x01] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void CorruptFileIsMovedAsideAndTheStoreStartsEmpty(string what, byte[] content)
    {
        var path = _folder.File("prefs");
        File.WriteAllBytes(path, content);

        var store = new PreferenceStore(path);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(path), what);
        Assert.NotNull(store.QuarantinedFilePath);
        // The file is moved with its bytes unchanged, so its content can still be examined.
        Assert.Equal(content, File.ReadAllBytes(store.QuarantinedFilePath!));

        // The path is free again after the move, so a normal save and reload must work at once.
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

        // Opening a store reads the real file and also clears the leftover away; no save is needed
        // for that.
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void SavesFromSeveralThreadsAllSucceedAndKeepEveryValue()
    {
        var path = _folder.File("prefs");
        var store = new PreferenceStore(path);
        var failed = 0;

        // Each iteration writes a key of its own while all share one store and one file, so every
        // key must end at 39, the last of its 40 rounds. The failure count is shared between
        // threads, hence the interlocked increment.
        Parallel.For(0, 8, thread =>
        {
            for (var round = 0; round < 40; round++)
            {
                store.SetInt($"thread{thread}", round);
                if (!store.Save())
                {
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

        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.Equal(2, store.GetInt("a"));
        // The blocking folder is removed first, so the new store meets only the file of the first
        // save, which still holds 1 although memory holds 2.
        Directory.Delete(path + ".tmp");
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    private static byte[] Saved()
    {
        return PreferenceStore.Encode(new Dictionary<string, object> { ["a"] = 1, ["b"] = "text" });
    }

    private static byte[] Truncated() => Saved()[..^3];

    private static byte[] Flipped()
    {
        // Flips a single bit in the fourth byte from the end. The length stays the same, so only a
        // check of the content can notice it.
        var bytes = Saved();
        bytes[^4] ^= 0x20;
        return bytes;
    }
}
