using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Tests;

/// <summary>A service running in-process on a loopback port, a client for it, and its log.</summary>
public sealed class TestService : IAsyncDisposable
{
    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private IUserInfoStore? _store;

    private TestService(UserInfoHost host, StoreSpec storeSpec, CapturedLog log)
    {
        Host = host;
        StoreSpec = storeSpec;
        Log = log;
        Client = new HttpClient { BaseAddress = host.ServiceUrl };
    }

    public UserInfoHost Host { get; }

    public StoreSpec StoreSpec { get; }

    public CapturedLog Log { get; }

    public HttpClient Client { get; }

    /// <summary>A second view of the same store, to check what was stored.</summary>
    public IUserInfoStore Store => _store ??= StoreSpec.Open();

    public static async Task<TestService> StartAsync(StoreSpec storeSpec, Action<UserInfoOptions>? configure = null)
    {
        var log = new CapturedLog();
        var options = new UserInfoOptions
        {
            Store = storeSpec,
            RateLimitPerSecond = 0,
            ConfigureLogging = logging => logging.AddProvider(log),
        };
        configure?.Invoke(options);
        return new TestService(await UserInfoServer.StartAsync(options), storeSpec, log);
    }

    public static StringContent JsonBody(string json)
    {
        var content = new StringContent(json, Encoding.UTF8);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json; charset=utf-8");
        return content;
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Json);

    public Task<HttpResponseMessage> PutAsync(string path, object body) =>
        Client.PutAsync(path, JsonBody(body as string ?? ToJson(body)));

    public async Task UploadVolumeAsync(string uid, GameVolume volume, string email = "")
    {
        using var response = await PutAsync("update-game-volume", new UpdateGameVolumeRequest { uid = uid, email = email, gameVolume = volume });
        await EnsureOkAsync(response);
    }

    public async Task UpdateAsync(ClientCipher cipher, UpdateRequest request)
    {
        using var response = await PutAsync("update?id=" + cipher.KeyText, request);
        await EnsureOkAsync(response);
    }

    public async Task<RankInfo[]> TopAsync()
    {
        var text = await Client.GetStringAsync("rank-top-200");
        return JsonSerializer.Deserialize<RankInfo[]>(text, Json)!;
    }

    public async Task<RankInfo[]> FriendsAsync(ClientCipher cipher, string ownFbid, params string[] friends)
    {
        var body = new FriendsRequest { friends = [.. friends.Select(cipher.Encrypt)] };
        using var response = await Client.PostAsync(
            $"friends-rank?id={cipher.KeyText}&data={cipher.EncryptQuery("fbid=" + ownFbid)}", JsonBody(ToJson(body)));
        await EnsureOkAsync(response);
        return JsonSerializer.Deserialize<RankInfo[]>(await response.Content.ReadAsStringAsync(), Json)!;
    }

    public async Task<string> RankAsync(int stars) => await Client.GetStringAsync($"rank?achievement={stars}");

    public static async Task EnsureOkAsync(HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"{(int)response.StatusCode}: {await response.Content.ReadAsStringAsync()}");
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Host.DisposeAsync();
        if (_store is not null)
            await _store.DisposeAsync();
    }
}
