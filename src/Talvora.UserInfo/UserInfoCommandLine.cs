/*
 * Turns the command line into UserInfoOptions, starts the service and holds the process until it
 * is told to stop. RunAsync drives the sequence of help, Parse, start and wait, and its result is
 * the exit code: 0 after help or a normal stop, 2 for arguments Parse refuses, 1 for a taken
 * address or an unusable content root. Parse and Number report a bad argument by throwing
 * ArgumentException, which RunAsync prints together with the usage text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo;

/// <summary>The <c>talvora-userinfo</c> command: parses its options and serves until stopped.</summary>
public static class UserInfoCommandLine
{
    /// <summary>
    /// Usage spells this name out again, so a change here needs the same change there.
    /// </summary>
    public const string CertificatePasswordVariable = "TALVORA_USERINFO_CERT_PASSWORD";

    private const string Usage = """
        usage: talvora-userinfo [--urls URL[;URL...]] [--store sqlite:PATH | --store "postgres:CONNECTION STRING"]
                                [--data-dir DIR] [--cert FILE [--cert-key FILE]] [--rate-limit PER_SECOND] [--rate-burst N]
                                [--content ROOT] [--device-rate-limit PER_SECOND] [--device-rate-burst N]
          --urls        addresses to listen on (default http://127.0.0.1:5180)
          --store       storage (default sqlite:DATA-DIR/userinfo.db)
          --cert        certificate for https:// addresses (.pfx, or PEM with --cert-key);
                        a .pfx password is read from TALVORA_USERINFO_CERT_PASSWORD
          --content     the content root (folder or URL) whose volumes, lessons and words uploads must name
          --rate-limit  requests per second per client address, 0 for no limit at all (default 2000)
          --device-rate-limit  requests per second per device, 0 for none (default 5, burst 30)
        """;

    public static async Task<int> RunAsync(string[] args)
    {
        // Looked for anywhere and before parsing, so "--urls --help" prints the usage instead of
        // taking "--help" as an address.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        UserInfoOptions options;
        try
        {
            options = Parse(args);
        }
        catch (ArgumentException e)
        {
            // Errors go to standard error, which leaves standard output to the help text and the
            // serving line.
            await Console.Error.WriteLineAsync(e.Message);
            await Console.Error.WriteLineAsync(Usage);
            return 2;
        }
        UserInfoHost host;
        try
        {
            host = await UserInfoServer.StartAsync(options);
        }
        catch (IOException e) when (e.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException)
        {
            // The filter lets only an IOException that wraps Kestrel's address conflict in here;
            // other I/O failures pass on to the caller.
            await Console.Error.WriteLineAsync(AddressInUse(e, options.Urls));
            return 1;
        }
        catch (InvalidDataException e)
        {
            // A --content root that is missing or holds no catalogue.
            await Console.Error.WriteLineAsync("error: " + e.Message);
            return 1;
        }
        // Disposal stops the app and then releases it, even if the wait throws, so 0 is returned
        // only once shutdown is complete.
        await using (host)
        {
            Console.WriteLine($"talvora-userinfo serving {host.ServiceUrl} (Ctrl+C or SIGTERM stops)");
            // Ctrl+C and SIGTERM end the wait; the requests in flight are answered before the store closes.
            await host.WaitForShutdownAsync();
        }
        return 0;
    }

    /// <summary>The one-line refusal of an address another program holds.</summary>
    public static string AddressInUse(IOException failure, IList<string> urls)
    {
        var match = Regex.Match(failure.Message, "address https?://([^\\s/]+?)/?: address already in use");
        // If the message has another form, the first configured URL stands in; if that is not an
        // absolute URI, the whole list is shown.
        var address = match.Success ? match.Groups[1].Value
            : urls.Count > 0 && Uri.TryCreate(urls[0], UriKind.Absolute, out var uri) ? uri.Authority : string.Join(";", urls);
        return $"address {address} is in use; choose another with --urls";
    }

    public static UserInfoOptions Parse(IReadOnlyList<string> args)
    {
        // Replaces the class default of port 0 with a fixed port. The password comes from the
        // environment only; options not named keep the defaults of UserInfoOptions.
        var options = new UserInfoOptions
        {
            Urls = ["http://127.0.0.1:5180"],
            CertificatePassword = Environment.GetEnvironmentVariable(CertificatePasswordVariable),
        };
        // Options may come in any order, and a repeated one overwrites the earlier value.
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Takes the following argument and moves i onto it, so the loop's own i++ then lands
            // on the next option. Whatever follows is taken as the value, even text that starts
            // with "--"; only the end of the list throws.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            switch (name)
            {
                case "--urls":
                    // Blank entries are dropped: "a; b;" gives two addresses, and ";" gives an
                    // empty list.
                    options.Urls = Value().Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                case "--store":
                    options.Store = StoreSpec.Parse(Value());
                    break;
                case "--content":
                    options.ContentRoot = Value();
                    break;
                case "--data-dir":
                    options.DataDirectory = Value();
                    break;
                case "--cert":
                    options.CertificatePath = Value();
                    break;
                case "--cert-key":
                    options.CertificateKeyPath = Value();
                    break;
                case "--rate-limit":
                    options.RateLimitPerSecond = Number(name, Value());
                    break;
                case "--rate-burst":
                    options.RateLimitBurst = Number(name, Value());
                    break;
                case "--device-rate-limit":
                    options.DeviceRateLimitPerSecond = Number(name, Value());
                    break;
                case "--device-rate-burst":
                    options.DeviceRateLimitBurst = Number(name, Value());
                    break;
                default:
                    throw new ArgumentException($"unknown option {name}");
            }
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", " 5" and "1,000" throw, as does
    /// 2147483648, which overflows int. "0" passes, as the rate options need it to switch a limit
    /// off.
    /// </summary>
    private static int Number(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ArgumentException($"{name} needs a whole number, not '{text}'");
}
