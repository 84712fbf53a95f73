using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

/// <summary>Several instances against one database, as behind a load balancer.</summary>
[RequiresPostgres]
public sealed class PostgresScaleTests : IAsyncLifetime
{
    private string _schema = "";
    private readonly List<TestService> _services = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var service in _services)
            await service.DisposeAsync();
        if (_schema.Length > 0)
            await PostgresTestServer.DropSchemaAsync(_schema);
    }

    [StoreFact]
    public async Task TwoInstancesSharingOneDatabaseAgreeOnInterleavedUploads()
    {
        var (schema, connectionString) = await PostgresTestServer.CreateSchemaAsync();
        _schema = schema;
        var storeSpec = StoreSpec.Postgres(connectionString);
        // Both start at once on an empty schema: the migration must run exactly once.
        _services.AddRange(await Task.WhenAll(TestService.StartAsync(storeSpec), TestService.StartAsync(storeSpec)));
        Assert.NotEqual(_services[0].Host.Address.Port, _services[1].Host.Address.Port);

        // Every user uploads four volumes, each in four steps (the last one stale), spread over
        // both instances and sent all at once, so uploads of one user race each other.
        var uploads = new List<(int Instance, string Uid, Wire.GameVolume Volume)>();
        var steps = new[] { new[] { true, false, false }, [true, true, false], [true, true, true], [false, false, false] };
        for (var user = 0; user < 12; user++)
        {
            for (var volume = 0; volume < 4; volume++)
            {
                for (var step = 0; step < steps.Length; step++)
                    uploads.Add(((user + volume + step) % 2, $"user-{user}", Progress.Volume($"V{volume}", steps[step])));
            }
        }
        var order = uploads.OrderBy(_ => Random.Shared.Next()).ToArray();
        await Parallel.ForEachAsync(order, new ParallelOptions { MaxDegreeOfParallelism = 16 },
            async (upload, _) => await _services[upload.Instance].UploadVolumeAsync(upload.Uid, upload.Volume));

        var first = await _services[0].TopAsync();
        var second = await _services[1].TopAsync();
        Assert.Equal(12, first.Length);
        Assert.All(first, entry => Assert.Equal(12, entry.achievement));
        Assert.Equal(first.Select(r => r.uid), second.Select(r => r.uid));
        Assert.Equal("1", await _services[1].RankAsync(12));
        Assert.Equal("13", await _services[0].RankAsync(11));
    }

    [StoreFact]
    public async Task UploadsRacingThroughTwoInstancesLeaveTheStarCountsExact()
    {
        var (schema, connectionString) = await PostgresTestServer.CreateSchemaAsync();
        _schema = schema;
        var storeSpec = StoreSpec.Postgres(connectionString);
        _services.AddRange(await Task.WhenAll(TestService.StartAsync(storeSpec), TestService.StartAsync(storeSpec)));

        // Every user climbs through the same star counts in three volumes at once, in a random
        // order over both instances: concurrent batches move users into and out of the same
        // counts, some of them in opposite directions (a stale upload is merged, not stored).
        var uploads = new List<(int Instance, string Uid, Wire.GameVolume Volume)>();
        const int Users = 150;
        for (var user = 0; user < Users; user++)
        {
            for (var volume = 0; volume < 3; volume++)
            {
                foreach (var stars in new[] { 1, 2, 4, 6, 9 })
                    uploads.Add((Random.Shared.Next(2), $"user-{user}", Progress.WithStars($"V{volume}", stars + user % 3)));
            }
        }
        await Parallel.ForEachAsync(uploads.OrderBy(_ => Random.Shared.Next()), new ParallelOptions { MaxDegreeOfParallelism = 32 },
            async (upload, _) => await _services[upload.Instance].UploadVolumeAsync(upload.Uid, upload.Volume));

        var kept = await PostgresTestServer.QueryPairsAsync("SELECT stars, SUM(users) FROM star_counts GROUP BY stars HAVING SUM(users) <> 0 ORDER BY stars", connectionString);
        // user % 3 = 0, 1, 2 end with 27, 30 and 33 stars.
        var (at27, at30, at33) = ((Users + 2) / 3, (Users + 1) / 3, Users / 3);
        Assert.Equal([(27L, at27), (30L, at30), (33L, at33)], kept);
        Assert.Equal(["1", $"{1 + at33}", $"{1 + at33 + at30}", $"{1 + Users}"],
            await Task.WhenAll(new[] { 33, 30, 27, 0 }.Select(_services[1].RankAsync)));
    }

    [StoreFact]
    public async Task AnUploadTheDatabaseRefusesFailsAloneWhileItsBatchIsStored()
    {
        var (schema, connectionString) = await PostgresTestServer.CreateSchemaAsync();
        _schema = schema;
        await using var store = StoreSpec.Postgres(connectionString).Open();
        await store.MigrateAsync(default);

        // PostgreSQL text cannot hold U+0000 (the service refuses it before; the store must not
        // let it sink the uploads that share its batch).
        var good = Enumerable.Range(0, 40)
            .Select(user => store.StoreVolumeAsync($"user-{user}", "", Progress.WithStars("V1", 1 + user % 5), default)).ToList();
        var bad = store.StoreVolumeAsync("user-bad", "", Progress.WithStars("V\0", 2), default);
        good.AddRange(Enumerable.Range(40, 40)
            .Select(user => store.StoreVolumeAsync($"user-{user}", "", Progress.WithStars("V1", 1 + user % 5), default)));

        await Task.WhenAll(good);
        await Assert.ThrowsAnyAsync<Npgsql.PostgresException>(() => bad);
        for (var user = 0; user < 80; user++)
            Assert.Equal(1 + user % 5, (await store.FindUserAsync($"user-{user}", default))!.Stars);
        Assert.Equal(0, (await store.FindUserAsync("user-bad", default))?.Stars ?? 0);
    }
}
