/*
 * Kills a child process again and again while it saves preferences, and checks that the file left
 * behind loads and holds one whole save. The rounds share one path, so the counter read back in
 * one round is where the next child has to go on from. Each round runs in a fixed order: start,
 * first line, short delay, kill, drain the output, reload.
 */
using System.Diagnostics;
using Talvora.Engine.Storage;

namespace Talvora.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void StoreKilledMidSaveHoldsTheLastOrThePreviousCompleteSave()
    {
        var path = _folder.File("prefs");
        var child = Path.Combine(AppContext.BaseDirectory, "Talvora.Engine.CrashChild.dll");
        var random = new Random(20240607);
        var previous = 0;

        for (var round = 0; round < 50; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { "exec", child, path },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;

            // Wait for a first save of this round so that the kill lands inside the save loop.
            var first = process.StandardOutput.ReadLine();
            Assert.True(int.TryParse(first, out var firstSaved), $"round {round}: child said '{first}'");
            // The child continues from the saved counter, so a round that lost or reset the file
            // is caught here.
            Assert.Equal(previous + 1, firstSaved);
            Thread.Sleep(random.Next(0, 25));
            process.Kill();
            var rest = process.StandardOutput.ReadToEnd();
            process.WaitForExit();

            // Prepending the first number keeps Max from failing on an empty sequence when the
            // kill came before any further line.
            var reported = rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Prepend(firstSaved).Max();
            var store = new PreferenceStore(path);
            Assert.Null(store.QuarantinedFilePath);
            var counter = store.GetInt("counter");

            // The child prints after each save, so the kill may fall between a finished save and its line.
            Assert.True(counter == reported || counter == reported + 1, $"round {round}: file holds {counter}, child reported {reported}");
            Assert.Equal(counter.ToString(System.Globalization.CultureInfo.InvariantCulture), store.GetString("last"));
            Assert.StartsWith($"{counter:D8}-", store.GetString("payload"));
            // The payload is 20,000 pieces of eight digits and a dash, nine characters each.
            Assert.Equal(20_000 * 9, store.GetString("payload").Length);
            previous = counter;
        }
    }
}
