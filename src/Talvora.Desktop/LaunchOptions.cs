/*
 * Turns the program's arguments into one set of start options and builds the help text. Parse
 * walks the arguments once from left to right, gathers the values in locals and creates the object
 * only at the end, so a caller gets a complete result or an ArgumentException. HttpUrl and
 * FrameCap check single values on the way, and SceneList supplies the scene names for Usage.
 * Whether a scene exists, a folder is writable or a script can be read is left to GameLauncher.
 */
namespace Talvora.Desktop;

/// <summary>The command line of <c>talvora</c>.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Built anew at each read. The scene list stands at the left margin of the raw string because
    /// its lines bring their own indent.
    /// </summary>
    public static string Usage => $"""
        usage: talvora [options]

        With no option the game runs on its own: it builds the content from courseware/ into the data
        folder (when missing or older than the sources), starts the content server and the user-info
        service on free loopback ports, and opens the window at the start screen.

          --content-url URL    use the content server at URL (the content root above "28/production")
          --userinfo-url URL   use the user-info service at URL
          --data-dir DIR       data folder: preferences, bundle cache, catalogue copies, logs
                               (default: the user's local data folder + /Talvora)
          --offline            no network: start from the stored catalogues and cached bundles
          --scene NAME         development host: open one scene directly; the scenes:
        {SceneList()}
          --script FILE        run an automation script (wait-scene, click, key, screenshot, ...)
                               ("-": read it line by line from standard input, each line acknowledged)
          --headless           no window; draws off screen (for scripts and CI)
          --fps N              at most N frames a second (default 60; 0 for no cap, in benchmarks)
          --seed N             question and option order from seed N, so a script walk repeats itself
          --help               this text
        """;

    /// <summary>
    /// Null means the option was not given; the launcher then starts its own content server, or
    /// offline uses an address where nothing listens.
    /// </summary>
    public string? ContentUrl { get; private init; }
    public string? UserInfoUrl { get; private init; }
    public string? DataDir { get; private init; }
    public bool Offline { get; private init; }
    public string? Scene { get; private init; }
    public string? Script { get; private init; }
    public bool Headless { get; private init; }
    public int Fps { get; private init; } = Engine.Desktop.Hosting.FramePacer.DefaultFps;
    public bool Help { get; private init; }
    public int? Seed { get; private init; }

    /// <summary>Reads the arguments; an unknown option or a missing value is an <see cref="ArgumentException"/> with the reason.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        string? contentUrl = null, userInfoUrl = null, dataDir = null, scene = null, script = null;
        bool offline = false, headless = false, help = false;
        var fps = Engine.Desktop.Hosting.FramePacer.DefaultFps;
        int? seed = null;
        // A repeated option overwrites its earlier value: --fps 30 --fps 60 gives 60.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // The next option is not swallowed as a value: --data-dir --offline reports that
                // --data-dir needs one. A single dash passes, which --script - relies on.
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"option {arg} needs a value");
                }

                // Moves the loop's own i, captured by this local function, so the value is not
                // read again as an option.
                return args[++i];
            }

            switch (arg)
            {
                case "--content-url": contentUrl = HttpUrl(Value(), arg); break;
                case "--userinfo-url": userInfoUrl = HttpUrl(Value(), arg); break;
                case "--data-dir": dataDir = Value(); break;
                case "--offline": offline = true; break;
                case "--scene": scene = Value(); break;
                case "--script": script = Value(); break;
                case "--headless": headless = true; break;
                case "--fps": fps = FrameCap(Value(), arg); break;
                // NumberStyles.None takes digits only, so a sign, a space or a number above
                // int.MaxValue is refused. Value() has already moved i when the message is built,
                // so args[i] is the rejected text while arg is still the option.
                case "--seed": seed = int.TryParse(Value(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{arg} needs a whole number, not \"{args[i]}\""); break;
                // Parsing goes on after this, so an unknown argument beside --help still throws.
                case "--help" or "-h": help = true; break;
                default: throw new ArgumentException($"unknown argument \"{arg}\"");
            }
        }

        return new LaunchOptions
        {
            ContentUrl = contentUrl,
            UserInfoUrl = userInfoUrl,
            DataDir = dataDir,
            Offline = offline,
            Scene = scene,
            Script = script,
            Headless = headless,
            Fps = fps,
            Help = help,
            Seed = seed,
        };
    }

    /// <summary>
    /// No lower bound is tested because NumberStyles.None lets no minus sign through: 0 and 1000
    /// pass, -5 and 1001 are refused.
    /// </summary>
    private static int FrameCap(string value, string option) =>
        int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var fps) && fps <= 1000
            ? fps
            : throw new ArgumentException($"{option} needs a whole number of frames a second from 0 (no cap) to 1000, not \"{value}\"");

    /// <summary>The scene names, wrapped under the option's description.</summary>
    private static string SceneList()
    {
        const string indent = "                       ";
        var lines = new List<string>();
        var line = indent;
        foreach (var name in DevelopmentStart.SceneNames)
        {
            // The 2 counts the comma and space added below. On a line of 90 characters a name of 8
            // letters makes 100 and stays; one of 9 makes 101 and starts a new line.
            if (line.Length + name.Length + 2 > 100)
            {
                lines.Add(line.TrimEnd());
                line = indent;
            }

            line += name + ", ";
        }

        lines.Add(line.TrimEnd(' ', ','));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// Checks the address without normalising it: the text goes back as typed, so a missing final
    /// slash stays missing.
    /// </summary>
    private static string HttpUrl(string value, string option)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"{option} needs an http or https address, not \"{value}\"");
        }

        return value;
    }
}
