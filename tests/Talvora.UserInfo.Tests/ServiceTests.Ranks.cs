namespace Talvora.UserInfo.Tests;

/// <summary>The rank read from the kept star counts, against the same counted over the users.</summary>
public abstract partial class ServiceTests
{
    /// <summary>Runs test SQL against the store and reads two whole numbers a row.</summary>
    protected abstract Task<List<(long, long)>> QueryPairsAsync(Storage.StoreSpec storeSpec, string sql);

    /// <summary>Runs test SQL against the store.</summary>
    protected abstract Task ExecuteAsync(Storage.StoreSpec storeSpec, string sql);

    /// <summary>Takes the schema back to before the kept star counts, as a database written by an older release.</summary>
    protected abstract string RemoveStarCountsSql { get; }

    /// <summary>Star counts per user: null for a user who only checked in.</summary>
    public static TheoryData<string, int?[]> RankCases => new()
    {
        { "nobody", [] },
        { "only users who checked in", [null, null, null] },
        { "one pupil", [4] },
        { "uploads of no star beside users who checked in", [0, null, 0, 3] },
        { "ties at every count", [2, 2, 2, 5, 5, 0, null] },
        { "gaps between the counts", [1, 40, 41, 150, 150] },
    };

    [StoreTheory]
    [MemberData(nameof(RankCases))]
    public async Task RankFromTheKeptCountsIsOnePlusTheUsersWithMoreStars(string name, int?[] stars)
    {
        var service = await StartAsync();
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } count)
                await service.UploadVolumeAsync($"u{i}", Progress.WithStars("V1", count));
            else
                (await service.PutAsync("check", new Wire.UpdateRequest { uid = $"u{i}" })).Dispose();
        }

        var held = stars.Select(s => s ?? 0).ToArray();
        // Every count from none to past the best, and each pupil's own count: their own row never counts.
        foreach (var asked in Enumerable.Range(0, (held.Length == 0 ? 0 : held.Max()) + 2).Concat(held).Append(int.MaxValue))
        {
            var expected = 1 + held.Count(s => s > asked);
            Assert.True(expected.ToString() == await service.RankAsync(asked), $"{name}: rank of {asked} stars should be {expected}");
        }
        await AssertStarCountsMatchUsersAsync(service.StoreSpec);
    }

    [StoreFact]
    public async Task RandomUploadsAndProfileUpdatesLeaveTheRankAsTheCountOverUsers()
    {
        var service = await StartAsync();
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var best = new Dictionary<(int User, int Volume), int>();
        var uploads = new List<(int User, int[] Volumes, int[] Stars)>();
        for (var i = 0; i < 240; i++)
        {
            var user = random.Next(30);
            // One in four is a profile update carrying two volumes in one transaction.
            int[] volumes = random.Next(4) == 0 ? [0, 1 + random.Next(2)] : [random.Next(3)];
            var stars = volumes.Select(_ => random.Next(25)).ToArray();
            uploads.Add((user, volumes, stars));
            for (var v = 0; v < volumes.Length; v++)
                best[(user, volumes[v])] = Math.Max(best.GetValueOrDefault((user, volumes[v])), stars[v]);
        }

        var cipher = new ClientCipher();
        foreach (var half in uploads.Chunk(uploads.Count / 2))
        {
            await Parallel.ForEachAsync(half, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (upload, _) =>
            {
                var volumes = upload.Volumes.Select((v, i) => Progress.WithStars($"V{v}", upload.Stars[i])).ToArray();
                if (volumes.Length == 1)
                    await service.UploadVolumeAsync($"user-{upload.User}", volumes[0]);
                else
                    await service.UpdateAsync(cipher, new Wire.UpdateRequest { uid = $"user-{upload.User}", allGameVolume = volumes });
            });
            await AssertStarCountsMatchUsersAsync(service.StoreSpec);
        }

        var held = Enumerable.Range(0, 30)
            .Where(user => best.Keys.Any(key => key.User == user))
            .Select(user => best.Where(pair => pair.Key.User == user).Sum(pair => pair.Value)).ToArray();
        for (var asked = 0; asked <= held.Max() + 1; asked++)
        {
            var expected = 1 + held.Count(s => s > asked);
            Assert.True(expected.ToString() == await service.RankAsync(asked), $"seed {seed}: rank of {asked} stars should be {expected}");
        }
    }

    [StoreFact]
    public async Task ADatabaseWithoutKeptCountsGetsThemFromItsRowsWhenTwoInstancesStart()
    {
        var storeSpec = await NewStoreAsync();
        await using (var older = await TestService.StartAsync(storeSpec))
        {
            foreach (var (uid, stars) in new[] { ("a", 3), ("b", 3), ("c", 7), ("d", 0) })
                await older.UploadVolumeAsync(uid, Progress.WithStars("V1", stars));
        }
        await ExecuteAsync(storeSpec, RemoveStarCountsSql);
        // Rows the older release wrote that no trigger saw.
        await ExecuteAsync(storeSpec, "UPDATE users SET stars = 9 WHERE uid = 'b'");

        var both = await Task.WhenAll(StartAsync(storeSpec: storeSpec), StartAsync(storeSpec: storeSpec));

        await AssertStarCountsMatchUsersAsync(storeSpec);
        Assert.Equal(["1", "2", "3", "4"], await Task.WhenAll(new[] { 9, 7, 3, 0 }.Select(both[1].RankAsync)));
        // One user new to the counts, one moving between two of them.
        await both[0].UploadVolumeAsync("d", Progress.WithStars("V1", 8));
        await both[1].UploadVolumeAsync("c", Progress.WithStars("V1", 8));
        Assert.Equal(["2", "4", "5"], await Task.WhenAll(new[] { 8, 7, 2 }.Select(both[0].RankAsync)));
        await AssertStarCountsMatchUsersAsync(storeSpec);
    }

    private async Task AssertStarCountsMatchUsersAsync(Storage.StoreSpec storeSpec)
    {
        var kept = await QueryPairsAsync(storeSpec, "SELECT stars, SUM(users) FROM star_counts GROUP BY stars HAVING SUM(users) <> 0 ORDER BY stars");
        var counted = await QueryPairsAsync(storeSpec, "SELECT stars, COUNT(*) FROM users WHERE stars > 0 GROUP BY stars ORDER BY stars");
        Assert.Equal(counted, kept);
    }
}
