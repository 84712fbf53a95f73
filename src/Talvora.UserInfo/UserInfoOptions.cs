using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo;

/// <summary>How a user-info service is started.</summary>
public sealed class UserInfoOptions
{
    /// <summary>Kestrel addresses; port 0 picks a free port (read it back from <see cref="UserInfoHost.Addresses"/>).</summary>
    public IList<string> Urls { get; set; } = ["http://127.0.0.1:0"];

    /// <summary>The store; null means a SQLite file "userinfo.db" in <see cref="DataDirectory"/>.</summary>
    public StoreSpec? Store { get; set; }

    /// <summary>
    /// The content root (a folder, or an http(s) address; the folder above "28/production/Android/") whose
    /// volumes, lessons and words uploads are checked against; null runs without, with size bounds only.
    /// </summary>
    public string? ContentRoot { get; set; }

    /// <summary>Whether a content root that cannot be read stops the start (else the service runs without and says so).</summary>
    public bool RequireContentCatalogue { get; set; } = true;

    /// <summary>Where the default SQLite file lives; null means the user's local data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>A PKCS#12 (.pfx) or PEM certificate file for https:// addresses.</summary>
    public string? CertificatePath { get; set; }

    /// <summary>The private key file of a PEM certificate.</summary>
    public string? CertificateKeyPath { get; set; }

    /// <summary>The password of the certificate file; never written to the log.</summary>
    public string? CertificatePassword { get; set; }

    /// <summary>
    /// Sustained requests per second per client address, a coarse limit that a school of 2,000 pupils
    /// behind one address never meets; 0 turns every limit off.
    /// </summary>
    public int RateLimitPerSecond { get; set; } = 2000;

    /// <summary>Requests a client address may send at once before the sustained rate applies.</summary>
    public int RateLimitBurst { get; set; } = 4000;

    /// <summary>Sustained requests per second per device (the game names its device in a header); 0 for no device limit.</summary>
    public int DeviceRateLimitPerSecond { get; set; } = 5;

    /// <summary>Requests one device may send at once before its sustained rate applies.</summary>
    public int DeviceRateLimitBurst { get; set; } = 30;

    /// <summary>Largest request body accepted; larger ones are answered 413.</summary>
    public int MaxBodyBytes { get; set; } = 1024 * 1024;

    /// <summary>Where log lines go; null means the console.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    public StoreSpec ResolveStore()
    {
        if (Store is not null)
            return Store;
        var folder = DataDirectory ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Talvora");
        return StoreSpec.Sqlite(Path.Combine(folder, "userinfo.db"));
    }
}
