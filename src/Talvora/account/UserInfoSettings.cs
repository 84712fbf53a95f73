namespace Talvora;

/// <summary>
/// Where the user-info service is. The build status picks the production or the test address; the host
/// may name another one (talvora --userinfo-url) before the account layer starts.
/// </summary>
public static class UserInfoSettings
{
    /// <summary>The path every endpoint of the service sits under.</summary>
    public const string servicePath = "tarnwick-bg/user-info/";

    public const string productionBaseUrl = "https://userinfo.talvora.app/" + servicePath;
    public const string testBaseUrl = "https://userinfo-test.talvora.app/" + servicePath;

    private static string? _override;

    /// <summary>
    /// The host's address, or null for the build's. An address without a path gets the service path; the
    /// value always ends in "/" because endpoint names are appended to it directly.
    /// </summary>
    public static string? baseUrlOverride
    {
        get => _override;
        set => _override = value is null ? null : Normalize(value);
    }

    /// <summary>The address in force.</summary>
    public static string baseUrl => _override ?? BaseUrlFor(Infos.appStatus);

    public static string BaseUrlFor(string appStatus) =>
        appStatus == Infos.AppStatusKey.test ? testBaseUrl : productionBaseUrl;

    private static string Normalize(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"User-info address '{url}' is not an http or https address.", nameof(url));
        }

        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
        {
            throw new ArgumentException($"User-info address '{uri.GetLeftPart(UriPartial.Authority)}' must have no user part, query or fragment.", nameof(url));
        }

        var text = uri.GetLeftPart(UriPartial.Path);
        if (!text.EndsWith('/'))
        {
            text += "/";
        }

        return uri.AbsolutePath == "/" ? text + servicePath : text;
    }
}
