/*
 * Serves the account writes and the rankings over HTTP, between the wire rules and the store. Map
 * binds each route to a handler; a write handler reads its body, checks the fields it uses, claims
 * the uid through ClaimAsync and only then stores. Bodies go through ReadAsync and ReadBodyAsync,
 * which hand over a pooled buffer that must be cleared and returned exactly once. Refusals are
 * thrown as RequestException, for the code around the handlers to answer. A handler that returns
 * without setting a status leaves the default 200.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Routing;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Http;

/// <summary>The six endpoints of the account layer.</summary>
internal sealed class UserInfoEndpoints(IUserInfoStore store, int maxBodyBytes, Func<Content.ContentCatalogue?> catalogueNow)
{
    public const int TopCount = 200;
    private const string JsonType = "application/json; charset=utf-8";
    private const string FacebookQueryPrefix = "fbid=";

    /// <summary>
    /// The base path is joined as it stands, so it has to end with a slash: "a/" gives "a/check",
    /// but "a" gives "acheck".
    /// </summary>
    public void Map(IEndpointRouteBuilder routes, string basePath)
    {
        routes.MapPut(basePath + "check", CheckAsync);
        routes.MapPut(basePath + "update", UpdateAsync);
        routes.MapPut(basePath + "update-game-volume", UpdateGameVolumeAsync);
        routes.MapGet(basePath + "rank", RankAsync);
        routes.MapGet(basePath + "rank-top-200", RankTop200Async);
        routes.MapPost(basePath + "friends-rank", FriendsRankAsync);
    }

    private async Task CheckAsync(HttpContext context)
    {
        var request = await ReadAsync(context, WireJson.Context.UpdateRequest);
        var uid = WireRules.Uid(request.uid);
        await ClaimAsync(context, uid);
        await store.TouchUserAsync(uid, context.RequestAborted);
    }

    /// <summary>
    /// Refuses with 403 a write for a uid bound to another device's secret, or sent without it; with
    /// <paramref name="newVolume"/>, refuses with 400 a volume past the number a user may have.
    /// </summary>
    private async Task ClaimAsync(HttpContext context, string uid, string? newVolume = null)
    {
        var hash = DeviceSecret.HashOf(context.Request.Headers[DeviceSecret.Header]);
        // Only the refusals are listed; any other outcome returns and lets the write go on.
        switch (await store.ClaimWriteAsync(uid, hash, newVolume, WireRules.MaxVolumesPerUser, context.RequestAborted))
        {
            case WriteClaim.WrongSecret:
                throw new RequestException(StatusCodes.Status403Forbidden, "this uid is bound to another device's secret");
            case WriteClaim.NoRoomForVolume:
                throw RequestException.BadRequest($"a user has at most {WireRules.MaxVolumesPerUser} volumes");
        }
    }

    private async Task UpdateAsync(HttpContext context)
    {
        // Parsed before the body is read, so a bad key is refused without buffering anything.
        using var key = PayloadKey.Parse(context.Request.Query["id"]);
        var request = await ReadAsync(context, WireJson.Context.UpdateRequest);
        var uid = WireRules.Uid(request.uid);
        var fbid = WireRules.Text(key.Decrypt(request.fbid, "fbid"), WireRules.MaxFacebookIdLength, "fbid");
        var name = WireRules.Text(key.Decrypt(request.name, "name"), WireRules.MaxNameLength, "name");
        var email = WireRules.Text(key.Decrypt(request.email, "email"), WireRules.MaxEmailLength, "email");
        // Friends are checked like the other fields but not kept: the friends ranking sends them anew.
        var friends = WireRules.List(request.friends, WireRules.MaxFriends, "friends");
        // Decrypted just for the check: Decrypt throws on bad Base64, padding or UTF-8, and its
        // result is dropped.
        for (var i = 0; i < friends.Length; i++)
            key.Decrypt(friends[i], $"friends[{i}]");
        var volumes = WireRules.List(request.allGameVolume, WireRules.MaxVolumesPerUpdate, "allGameVolume");
        var catalogue = catalogueNow();
        var volumeCodes = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < volumes.Length; i++)
        {
            WireRules.Volume(volumes[i], $"allGameVolume[{i}]");
            WireRules.Claims(volumes[i], $"allGameVolume[{i}]", catalogue);
            if (!volumeCodes.Add(volumes[i].code))
                throw RequestException.BadRequest($"allGameVolume[{i}].code '{volumes[i].code}' names a volume already in the update");
        }
        // Claimed after the fields have passed, so a malformed update is refused before the store
        // is asked.
        await ClaimAsync(context, uid);
        await store.UpdateProfileAsync(new ProfileUpdate(uid, fbid, name, email), volumes, context.RequestAborted);
    }

    private async Task UpdateGameVolumeAsync(HttpContext context)
    {
        var request = await ReadAsync(context, WireJson.Context.UpdateGameVolumeRequest);
        var uid = WireRules.Uid(request.uid);
        var email = WireRules.Text(request.email, WireRules.MaxEmailLength, "email");
        var volume = WireRules.Volume(request.gameVolume, "gameVolume");
        // Held in a local because the check and the null test below must see the same catalogue,
        // even if catalogueNow returns another one later.
        var catalogue = catalogueNow();
        WireRules.Claims(volume, "gameVolume", catalogue);
        // The catalogue bounds the volumes a user can have; without one, they are counted.
        await ClaimAsync(context, uid, catalogue is null ? volume.code : null);
        await store.StoreVolumeAsync(uid, email, volume, context.RequestAborted);
    }

    private async Task RankAsync(HttpContext context)
    {
        var text = context.Request.Query["achievement"].ToString();
        // NumberStyles.None takes digits alone: 12 passes, while an empty text, -1, +1, a space or
        // a number above 2147483647 is refused.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var stars))
            throw RequestException.BadRequest("achievement must be a whole number from 0");
        var above = await store.CountUsersAboveAsync(stars, context.RequestAborted);
        context.Response.ContentType = "text/plain; charset=utf-8";
        // A count of 3 users above answers rank 4, and a count of 0 answers 1.
        await context.Response.WriteAsync((above + 1).ToString(CultureInfo.InvariantCulture), context.RequestAborted);
    }

    private async Task RankTop200Async(HttpContext context)
    {
        var entries = await store.TopAsync(TopCount, context.RequestAborted);
        await WriteRanksAsync(context, entries);
    }

    private async Task FriendsRankAsync(HttpContext context)
    {
        using var key = PayloadKey.Parse(context.Request.Query["id"]);
        var data = context.Request.Query["data"].ToString();
        // Checked here because Decrypt returns an empty text unchanged, which would then be
        // refused for its prefix instead of for being missing.
        if (data.Length == 0)
            throw RequestException.BadRequest("data (the encrypted query) is missing");
        var query = key.Decrypt(data, "data");
        if (!query.StartsWith(FacebookQueryPrefix, StringComparison.Ordinal))
            throw RequestException.BadRequest("data must decrypt to fbid=...");
        // Past the 5-character prefix, "fbid=123" leaves 123; a bare "fbid=" leaves an empty text,
        // and an empty id is not added to the lookup below.
        var own = WireRules.Text(query[FacebookQueryPrefix.Length..], WireRules.MaxFacebookIdLength, "data fbid");

        var request = await ReadAsync(context, WireJson.Context.FriendsRequest);
        var friends = WireRules.List(request.friends, WireRules.MaxFriends, "friends");
        // A set, so that a friend listed twice, or the caller's own id among the friends, is
        // looked up once.
        var fbids = new HashSet<string>(StringComparer.Ordinal);
        if (own.Length > 0)
            fbids.Add(own);
        for (var i = 0; i < friends.Length; i++)
        {
            var friend = WireRules.Text(key.Decrypt(friends[i], $"friends[{i}]"), WireRules.MaxFacebookIdLength, $"friends[{i}]");
            if (friend.Length > 0)
                fbids.Add(friend);
        }
        var entries = await store.ByFacebookIdsAsync(fbids, TopCount, context.RequestAborted);
        await WriteRanksAsync(context, entries);
    }

    private static async Task WriteRanksAsync(HttpContext context, IReadOnlyList<RankEntry> entries)
    {
        // The store's order is kept and no position is written, so a client can tell the ranking
        // only from the order of the array.
        var answer = new RankInfo[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            answer[i] = new RankInfo
            {
                uid = entry.Uid,
                name = entry.Name,
                fbid = entry.Fbid,
                achievement = entry.Stars,
                interlockingFacebook = entry.Fbid.Length > 0,
                ids = [entry.Uid],
            };
        }
        context.Response.ContentType = JsonType;
        await JsonSerializer.SerializeAsync(context.Response.Body, answer, WireJson.Answers.RankInfoArray, context.RequestAborted);
    }

    private async Task<T> ReadAsync<T>(HttpContext context, JsonTypeInfo<T> type) where T : class
    {
        // Outside the try, because ReadBodyAsync returns its own buffer when it fails; this method
        // owns the buffer only once the call succeeds.
        var (buffer, length) = await ReadBodyAsync(context);
        try
        {
            T? value;
            try
            {
                // A rented array may be longer than asked and hold old bytes, so only the first
                // length bytes are parsed.
                value = JsonSerializer.Deserialize(buffer.AsSpan(0, length), type);
            }
            catch (JsonException e)
            {
                throw RequestException.BadRequest(e.Path is { Length: > 0 } path ? $"malformed JSON at {path}" : "malformed JSON");
            }
            // The JSON literal null deserializes without an error to a null reference.
            return value ?? throw RequestException.BadRequest("body must be a JSON object");
        }
        finally
        {
            // Bodies carry personal fields: nothing of one is left for the next renter to see.
            buffer.AsSpan(0, length).Clear();
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Reads the whole body into a pooled buffer, which the caller returns.</summary>
    private async Task<(byte[] Buffer, int Length)> ReadBodyAsync(HttpContext context)
    {
        // A missing Content-Length compares as false here, so such a body is bounded by the count
        // in the loop.
        if (context.Request.ContentLength > maxBodyBytes)
            throw TooLarge();
        // A read into zero free bytes returns 0 and would look like the end of the body, so for
        // 100 stated bytes at least 101 are rented. The cast cannot overflow, as the length has
        // just been held against an int limit.
        var buffer = ArrayPool<byte>.Shared.Rent(context.Request.ContentLength is { } expected ? (int)expected + 1 : 16 * 1024);
        var length = 0;
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted)) > 0)
            {
                length += read;
                if (length > maxBodyBytes)
                    throw TooLarge();
                // Here length is at most maxBodyBytes, so the new buffer is always larger: with a
                // limit of 20000, a full 16384-byte buffer is followed by one of at least 20001,
                // enough to notice one byte too many.
                if (length == buffer.Length)
                {
                    // Only a body sent without a length gets here: one with a length has room for one byte more.
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, maxBodyBytes + 1));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    buffer.AsSpan(0, length).Clear();
                    ArrayPool<byte>.Shared.Return(buffer);
                    // Switched right after the old array is returned, so the catch below clears
                    // and returns the array in use, not the same one twice.
                    buffer = larger;
                }
            }
            return (buffer, length);
        }
        catch (Exception e)
        {
            buffer.AsSpan(0, length).Clear();
            ArrayPool<byte>.Shared.Return(buffer);
            // The server's own body limit can trip first; its error is turned into the same
            // refusal as the one thrown here.
            if (e is BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
                throw TooLarge();
            throw;
        }
    }

    private RequestException TooLarge() =>
        new(StatusCodes.Status413PayloadTooLarge, $"request body larger than {maxBodyBytes} bytes");
}
