/*
 * Parse walks the words once, splits off an inline value, and hands each option to Flag or Value
 * with a small action that stores the result. Value fetches the text and lets Whole, Level,
 * Seconds or Text check it; these helpers return null for success or the words that complete an
 * error message. The first failure ends the walk. Only when the whole line has been read does
 * Combination look for options that conflict, since they may come in any order.
 */
using System.Globalization;
using Drovik.Engine.Diagnostics;

namespace Drovik.Desktop.Hosting;

/// <summary>
/// Reads the command line. Options take their value as the next word or after <c>=</c> (<c>--frames 600</c>,
/// <c>--frames=600</c>); a later repeat wins. Anything unusable becomes an error message, never an exception.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// The limits are inclusive: --width 320 is accepted and --width 319 is an error.
    /// </summary>
    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 240;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The text is written by hand, apart from the switch in Parse, so a new option needs a line in
    /// both places.
    /// </summary>
    public const string Usage = """
        Drovik: a single-player open-world driving game.

        Usage: drovik [options]

          --headless           run without a window; every frame is 1/60 s, so runs repeat exactly
          --frames N           stop after N frames
          --seconds S          stop after S seconds (of the simulated clock when headless)
          --data-dir DIR       keep saves, settings, logs and screenshots in DIR
          --scene NAME         start in the scene NAME (development)
          --seed N             seed of the game's random numbers (default 1)
          --offline            behave as if there were no network
          --memory-mb N        report N MB of device memory
          --dev-log            turn on the development log
          --screenshot FILE    save the last frame as PNG (with --frames; needs the window)
          --script FILE        run an automation script, then exit (0 when it passes)
          --width N            window width in pixels
          --height N           window height in pixels
          --fullscreen         start in fullscreen
          --windowed           start in a window
          --safe-mode          start with the default display settings (this run only; settings.json is kept)
          --log-level LEVEL    log only lines of LEVEL and above: info (default), warning or error
          --test-crash         stop with an error after the first frame (to try the crash report)
          --help               show this text
          --version            show the version

        Exit codes: 0 done, 1 a script or screenshot failed, 2 bad command line, 3 crashed (see the crash log).
        """;

    /// <summary>
    /// Words count in order: "--help --bogus" returns the help, while "--bogus --help" returns the
    /// error for --bogus.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            string? inlineValue = null;
            var equals = word.IndexOf('=');
            // Only the first = splits, so "--script=a=b" gives the value "a=b". Requiring a
            // position above 2 means at least one letter of name after the dashes: "--=5" stays
            // whole and ends up as an unknown option.
            if (word.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inlineValue = word[(equals + 1)..];
                word = word[..equals];
            }

            string? failure = null;
            switch (word)
            {
                case "--help" or "-h":
                    return new CommandLineResult(CommandLineRequest.Help, options, Usage);
                case "--version":
                    return new CommandLineResult(CommandLineRequest.Version, options, string.Empty);
                case "--headless":
                    // The options record is immutable, so the action replaces the local variable
                    // with a changed copy; a repeated option simply replaces it again.
                    failure = Flag(word, inlineValue, () => options = options with { Headless = true });
                    break;
                case "--offline":
                    failure = Flag(word, inlineValue, () => options = options with { Offline = true });
                    break;
                case "--dev-log":
                    failure = Flag(word, inlineValue, () => options = options with { DevLog = true });
                    break;
                case "--fullscreen":
                    failure = Flag(word, inlineValue, () => options = options with { Fullscreen = true });
                    break;
                case "--windowed":
                    failure = Flag(word, inlineValue, () => options = options with { Fullscreen = false });
                    break;
                case "--test-crash":
                    failure = Flag(word, inlineValue, () => options = options with { TestCrash = true });
                    break;
                case "--safe-mode":
                    failure = Flag(word, inlineValue, () => options = options with { SafeMode = true });
                    break;
                case "--log-level":
                    // The index goes by reference because Value moves it forward when the value is
                    // the next word.
                    failure = Value(args, ref i, word, inlineValue, Level, v => options = options with { LogLevel = v });
                    break;
                case "--frames":
                    failure = Value(args, ref i, word, inlineValue, text => Whole(text, 1, int.MaxValue, "a whole number of frames, 1 or more"), v => options = options with { Frames = v });
                    break;
                case "--seconds":
                    failure = Value(args, ref i, word, inlineValue, Seconds, v => options = options with { Seconds = v });
                    break;
                case "--seed":
                    failure = Value(args, ref i, word, inlineValue, text => Whole(text, int.MinValue, int.MaxValue, "a whole number"), v => options = options with { Seed = v });
                    break;
                case "--memory-mb":
                    // The upper bound is 16,777,216 megabytes, which is 16 TiB; a larger number
                    // gets the same message as one below 1.
                    failure = Value(args, ref i, word, inlineValue, text => Whole(text, 1, 16 * 1024 * 1024, "a whole number of megabytes, 1 or more"), v => options = options with { MemoryMb = v });
                    break;
                case "--width":
                    failure = Value(args, ref i, word, inlineValue, text => Whole(text, MinWindowWidth, MaxWindowSide, $"a width in pixels from {MinWindowWidth} to {MaxWindowSide}"), v => options = options with { Width = v });
                    break;
                case "--height":
                    failure = Value(args, ref i, word, inlineValue, text => Whole(text, MinWindowHeight, MaxWindowSide, $"a height in pixels from {MinWindowHeight} to {MaxWindowSide}"), v => options = options with { Height = v });
                    break;
                case "--data-dir":
                    failure = Value(args, ref i, word, inlineValue, text => Text(text, "a folder"), v => options = options with { DataDir = v });
                    break;
                case "--scene":
                    failure = Value(args, ref i, word, inlineValue, text => Text(text, "a scene name"), v => options = options with { Scene = v });
                    break;
                case "--screenshot":
                    failure = Value(args, ref i, word, inlineValue, text => Text(text, "a file name"), v => options = options with { Screenshot = v });
                    break;
                case "--script":
                    failure = Value(args, ref i, word, inlineValue, text => Text(text, "a script file"), v => options = options with { Script = v });
                    break;
                default:
                    // An inline value has already been cut off here, so "--bogus=1" is reported as
                    // --bogus. A single dash also counts as an option: "-x" is unknown, while
                    // "game" is an unexpected argument.
                    failure = word.StartsWith('-')
                        ? $"unknown option {word}"
                        : $"unexpected argument \"{word}\" (options start with --)";
                    break;
            }

            if (failure != null)
            {
                return CommandLineResult.Error(failure + "; see --help");
            }
        }

        if (Combination(options) is { } conflict)
        {
            return CommandLineResult.Error(conflict + "; see --help");
        }

        return CommandLineResult.Run(options);
    }

    /// <summary>
    /// Returns the first conflict found, or null when the options fit together. The order decides
    /// the message: --screenshot with --headless but without --frames is told about --frames first.
    /// </summary>
    private static string? Combination(CommandLineOptions options)
    {
        if (options.Script != null && (options.Frames != null || options.Seconds != null || options.Screenshot != null))
        {
            return "--script runs until the script ends; leave out --frames, --seconds and --screenshot (the script has frames, wait and screenshot commands)";
        }

        if (options.Screenshot != null && options.Frames == null)
        {
            return "--screenshot needs --frames N (the screenshot is taken after the last frame)";
        }

        if (options.Screenshot != null && options.Headless)
        {
            return "--screenshot with --headless: screenshots need the window; run without --headless";
        }

        return null;
    }

    /// <summary>
    /// The action runs only when no value was given, so "--offline=true" is an error and leaves the
    /// options as they were.
    /// </summary>
    private static string? Flag(string option, string? inlineValue, Action set)
    {
        if (inlineValue != null)
        {
            return $"{option} takes no value";
        }

        set();
        return null;
    }

    /// <summary>
    /// Returns null after storing the value, or an error message without storing anything. An empty
    /// inline value, as in "--frames=", is not null, so it goes to the parser and does not take the
    /// next word.
    /// </summary>
    private static string? Value<T>(IReadOnlyList<string> args, ref int i, string option, string? inlineValue, Func<string, (T? Value, string? Expected)> parse, Action<T> set)
    {
        var text = inlineValue;
        if (text == null)
        {
            // A next word that starts with two dashes and has more after them is taken for an
            // option, so "--scene --offline" reports a missing value. A single dash is allowed,
            // which lets "--seed -5" work, and so is a bare "--". A value that does start with two
            // dashes can be given after =.
            if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
            {
                return $"{option} needs a value";
            }

            // Moving the caller's index past the value keeps Parse from reading it again as an
            // option.
            text = args[++i];
        }

        var (value, expected) = parse(text);
        // Success is judged by the missing message and not by the value, because 0 is a valid
        // result, as for "--seed 0".
        if (expected != null)
        {
            return $"{option} expects {expected}, not \"{text}\"";
        }

        set(value!);
        return null;
    }

    /// <summary>
    /// Only digits with an optional leading sign pass, so "1.5", "1,000" and " 5" are refused. A
    /// number too big for an int fails in TryParse and gets the same message as one outside min and
    /// max.
    /// </summary>
    private static (int, string?) Whole(string text, int min, int max, string expected) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? (value, null)
            : (0, expected);

    /// <summary>
    /// Case does not matter, and lowering it with the invariant culture keeps "INFO" working under
    /// every system language. The level in the last arm is ignored, since Value stops at the
    /// message.
    /// </summary>
    private static (LogLevel, string?) Level(string text) => text.ToLowerInvariant() switch
    {
        "info" => (LogLevel.Info, null),
        "warning" or "warn" => (LogLevel.Warning, null),
        "error" => (LogLevel.Error, null),
        _ => (LogLevel.Info, "info, warning or error"),
    };

    /// <summary>
    /// The invariant culture fixes the decimal point, so "1.5" and "1e3" read alike on every
    /// system. The finite check refuses "NaN" and "Infinity", which TryParse accepts.
    /// </summary>
    private static (double, string?) Seconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0
            ? (value, null)
            : (0, "a number of seconds above 0");

    /// <summary>
    /// The text is passed on unchanged, without trimming or checking that the folder, scene or file
    /// exists.
    /// </summary>
    private static (string?, string?) Text(string text, string expected) =>
        string.IsNullOrWhiteSpace(text) ? (null, expected) : (text, null);
}
