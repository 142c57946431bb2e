/*
 * Turns the argument list into a ParseResult holding exactly one outcome: a HostOptions record, a
 * request for help or the version, or an error message. Parse walks the arguments once, left to
 * right, handling flags itself and passing each option that carries a value to WithValue, which
 * checks it and returns an updated copy of the record. The first problem met ends the walk through
 * Fail, so no partly filled options come back beside an error. Rules that join two options are
 * checked after the walk, which leaves the order of arguments free.
 */
using System.Globalization;
using CartridgeDuel.Content.MiniGames;

namespace CartridgeDuel.Desktop.Options;

/// <summary>Reads the command line. Values follow their option as the next argument or after '='.</summary>
public static class OptionParser
{
    /// <summary>
    /// Parse does not read this text, so a new or changed option has to be edited both here and in
    /// the switches below.
    /// </summary>
    public const string Usage =
        """
        Usage: cartridge-duel [options]
          --help                 show this help and exit
          --version              show the version and exit
          --data-dir DIR         keep saves, logs and analytics in DIR
          --seed N               seed the game's random source with the integer N
          --windowed WxH         open a window of W by H pixels
          --fullscreen           start in fullscreen (F11 toggles)
          --ads off|sim          no advertisements, or simulated ones (default: sim)
          --language zh|en       show the texts in Chinese or English for this run (the settings panel keeps a choice)
          --frames N             run N frames, then exit
          --screenshot FILE      save the last drawn frame as a PNG at FILE
          --export-sounds DIR    write every sound as a WAV file into DIR and exit
          --reset-progress       erase the saved progress (asks first) and exit
          --dev                  enable the developer keys
          --duel-game N          with --dev: every duel plays mini-game N
        """;

    /// <summary>The line under an error, pointing to the usage rather than printing it all.</summary>
    public const string TryHelp = "Try 'cartridge-duel --help'.";

    /// <summary>
    /// With no arguments the result is a HostOptions with its defaults. A repeated option
    /// overwrites the earlier one: "--seed 1 --seed 2" gives 2.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first '=' splits, so "--data-dir=a=b" gives the name "--data-dir" and the
            // value "a=b".
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            bool isFlag = name is "--help" or "-h" or "--version" or "--fullscreen" or "--reset-progress" or "--dev";
            // Without this check "--dev=off" would turn the developer keys on, since the switch
            // looks only at the name.
            if (isFlag && inline is not null)
            {
                return Fail($"option {name} takes no value");
            }

            string? error = null;
            switch (name)
            {
                case "--help" or "-h":
                    // Returns at once: later arguments are not looked at, but an error in an
                    // earlier one has already won.
                    return new ParseResult(null, ShowHelp: true);
                case "--version":
                    return new ParseResult(null, ShowVersion: true);
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--reset-progress":
                    options = options with { ResetProgress = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--data-dir" or "--seed" or "--windowed" or "--ads" or "--language" or "--frames" or "--screenshot" or "--export-sounds" or "--duel-game":
                    string? value = inline;
                    // A following argument that begins with "--" is taken as the next option, not
                    // as a value, so "--data-dir --dev" is an error. A single dash passes, which
                    // lets "--seed -5" work; a value that does begin with "--" has to be given
                    // after '='.
                    if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        // Moves the loop's own index on, so the value is not read again as an
                        // argument.
                        value = args[++i];
                    }

                    // Also catches "--seed=", whose inline value is empty rather than null and so
                    // does not fall back to the next argument.
                    if (string.IsNullOrEmpty(value))
                    {
                        return Fail($"option {name} needs a value");
                    }

                    options = WithValue(options, name, value, out error);
                    break;
                default:
                    return Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }

            if (error is not null)
            {
                return Fail(error);
            }
        }

        // WithValue sets width and height together, so testing the width is enough to know that a
        // size was given.
        if (options.Fullscreen && options.WindowWidth is not null)
        {
            return Fail("--fullscreen and --windowed cannot be used together");
        }

        if (options.DuelGame is not null && !options.Dev)
        {
            return Fail("--duel-game is a developer option: add --dev");
        }

        return new ParseResult(options);
    }

    /// <summary>
    /// On a bad value it sets the error and hands the options back unchanged; Parse must test the
    /// error before going on.
    /// </summary>
    private static HostOptions WithValue(HostOptions options, string name, string value, out string? error)
    {
        error = null;
        switch (name)
        {
            case "--data-dir":
                return options with { DataDir = value };
            case "--screenshot":
                return options with { ScreenshotPath = value };
            case "--export-sounds":
                return options with { ExportSoundsDir = value };
            case "--seed":
                // Accepts a sign but no spaces or separators; a number outside the int range fails
                // to parse and gets the same error.
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    return options with { Seed = seed };
                }

                error = $"--seed needs an integer, not '{value}'";
                return options;
            case "--frames":
                // NumberStyles.None allows digits only, so "-1" and "+5" fail in the parse and
                // just 0 is left for the comparison to reject.
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0)
                {
                    return options with { Frames = frames };
                }

                error = $"--frames needs a whole number above 0, not '{value}'";
                return options;
            case "--duel-game":
                // Digits only, so the number cannot be negative and just the upper end needs
                // checking.
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int game))
                {
                    // A number past the catalog would wrap round to another game and look like the wrong one.
                    if (game >= MiniGameCatalog.Count)
                    {
                        error = $"--duel-game {game}: no such mini-game; the games are 0 to {MiniGameCatalog.Count - 1}";
                        return options;
                    }

                    return options with { DuelGame = game };
                }

                error = $"--duel-game needs a mini-game number, not '{value}'";
                return options;
            case "--language":
                if (value is "zh" or "en")
                {
                    return options with { Language = value };
                }

                error = $"--language takes 'zh' or 'en', not '{value}'";
                return options;
            case "--ads":
                if (value is "off" or "sim")
                {
                    return options with { Ads = value == "off" ? AdsMode.Off : AdsMode.Simulated };
                }

                error = $"--ads takes 'off' or 'sim', not '{value}'";
                return options;
            // Reached only for "--windowed". An option added to Parse's list without a case here
            // would have its value read as a window size.
            default:
                if (TryParseSize(value, out int width, out int height))
                {
                    return options with { WindowWidth = width, WindowHeight = height };
                }

                error = $"--windowed needs a size such as 540x1166, not '{value}'";
                return options;
        }
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        // Set first because the && chain below may stop before either TryParse has assigned its
        // out value.
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        // "540x1166" has its x at 3, giving 540 and 1166. "x600" fails on the position, "540x" on
        // the empty height, and "1x2x3" because "2x3" is not all digits. Both sides must lie from
        // 64 to 16384, ends included.
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 64 && height >= 64 && width <= 16384 && height <= 16384;
    }

    private static ParseResult Fail(string message) => new(null, Error: message);
}
