/*
 * Runs the command-line tool: the first argument picks building courseware, rendering one score to
 * a WAV file, or serving a content root. RunAsync reads the remaining arguments into name and
 * value pairs, then hands them to the method for that command. The process exit code is 0 for
 * success, 1 when the work itself failed and 2 for wrong usage. Results go to standard output,
 * errors and warnings to standard error.
 */
using Talvora.Content;
using Talvora.Content.Serving;

return await CommandLine.RunAsync(args);

internal static class CommandLine
{
    private const string Usage = """
        usage:
          talvora-content build --courseware DIR --out DIR [--packaged DIR]
          talvora-content serve --root DIR [--urls http://127.0.0.1:PORT]
          talvora-content score FILE.score.json --out FILE.wav   (listen to one score)
        """;

    public static async Task<int> RunAsync(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine(Usage);
            // Asking for help is a success, while giving no command is wrong usage.
            return args.Length == 0 ? 2 : 0;
        }
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var first = 1;
        string? scoreFile = null;
        // Only score takes a positional argument. For "score a.json --out b.wav" the file is
        // a.json and option parsing starts at index 2; a bare "score" leaves the file null and
        // ends in the usage text below.
        if (args[0] == "score" && args.Length > 1)
        {
            scoreFile = args[1];
            first = 2;
        }
        for (var i = first; i < args.Length; i++)
        {
            // Options come strictly in pairs, so a name at the very end without a value is refused
            // too.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                Console.Error.WriteLine($"unexpected argument \"{args[i]}\"\n{Usage}");
                return 2;
            }
            // Drops the two dashes and steps over the value: "--out x" stores "out" = "x". A
            // repeated option keeps its last value.
            options[args[i][2..]] = args[++i];
        }
        switch (args[0])
        {
            // A case matches only when its required options are present; otherwise control falls
            // to default, which prints the usage.
            case "build" when options.TryGetValue("courseware", out var courseware) && options.TryGetValue("out", out var output):
                return Build(courseware, output, options.GetValueOrDefault("packaged"));
            case "score" when scoreFile is not null && options.TryGetValue("out", out var wav):
                return RenderScore(scoreFile, wav);
            case "serve" when options.TryGetValue("root", out var root):
                return await ServeAsync(root, options.GetValueOrDefault("urls") ?? "http://127.0.0.1:5080");
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static int Build(string courseware, string output, string? packaged)
    {
        var result = ContentBuilder.Build(
            new BuildOptions { CoursewareDirectory = courseware, OutputDirectory = output, PackagedDirectory = packaged },
            new ConsoleProgress());
        // Warnings come before the success check, so they show for failed builds as well.
        foreach (var warning in result.Warnings)
            Console.Error.WriteLine($"warning: {warning}");
        if (!result.Succeeded)
        {
            foreach (var problem in result.Problems)
                Console.Error.WriteLine($"error: {problem}");
            Console.Error.WriteLine($"{result.Problems.Count} problem(s); nothing was written");
            return 1;
        }
        foreach (var volume in result.Volumes)
            Console.WriteLine($"{volume.VolumeCode}: {volume.Lessons} lessons, {volume.Words} words, {volume.Sentences} sentences, {volume.Recordings} recordings");
        return 0;
    }

    private static int RenderScore(string file, string wav)
    {
        try
        {
            // The score is parsed and rendered completely before the file is opened for writing,
            // so a malformed score leaves an existing WAV untouched.
            var score = Talvora.Content.Audio.Score.Parse(File.ReadAllText(file));
            File.WriteAllBytes(wav, Talvora.Content.Audio.ScoreSynthesizer.RenderWav(score));
            return 0;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"error: {file}: {e.Message}");
            return 1;
        }
    }

    private static async Task<int> ServeAsync(string root, string urls)
    {
        // Declared outside the try so that the handlers cover starting only; exceptions while
        // serving are not turned into these messages.
        ContentServer server;
        try
        {
            server = await ContentServer.StartAsync(root, urls);
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
        catch (IOException e) when (e.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException)
        {
            Console.Error.WriteLine($"error: {ContentServer.AddressInUse(e, urls)}");
            return 1;
        }
        await using (server)
        {
            Console.WriteLine($"serving {server.Root} at {server.Url} (Ctrl+C or SIGTERM stops)");
            // Ctrl+C and SIGTERM ask the server to stop; disposing it then lets the requests in flight finish.
            try
            {
                // This wait can end only by cancellation, which makes the exception below the
                // normal way out.
                await Task.Delay(Timeout.Infinite, server.Stopping);
            }
            catch (OperationCanceledException)
            {
            }
            Console.WriteLine("stopping: finishing the requests in flight");
        }
        // Reached after the server is disposed, which waits up to ContentServer.ShutdownTimeout
        // for open requests.
        return 0;
    }

    /// <summary>
    /// Writes on the reporting thread before returning. Progress&lt;T&gt; would post each line to
    /// the thread pool here, where it could appear late or out of order.
    /// </summary>
    private sealed class ConsoleProgress : IProgress<string>
    {
        public void Report(string value) => Console.WriteLine(value);
    }
}
