namespace Talvora.Engine.Storage;

/// <summary>
/// The process-wide preference store, for code that reaches it from anywhere (every screen does).
/// The host sets <see cref="Store"/> at start with the file in the data folder.
/// </summary>
public static class Preferences
{
    private static PreferenceStore? _store;

    public static PreferenceStore Store
    {
        get => _store ?? throw new InvalidOperationException("The preference store is not set; the host sets Preferences.Store at start.");
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsSet => _store is not null;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();
}
