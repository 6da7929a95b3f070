/*
 * Pins down how command-line words become a CommandLineRequest plus CommandLineOptions, and how
 * those options are laid over saved settings. Most tests hand an argument array to
 * CommandLineParser.Parse and look at the result; one passes the parsed options on to
 * DesktopLauncher.ApplyOverrides. Theory rows are split on single spaces, so a row cannot hold a
 * value that itself contains a space. Bad input is expected back as an Error request with a
 * message, which lets callers branch on the request without catching anything.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Diagnostics;

namespace Drovik.Tests.Hosting;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // The list mixes both spellings, value in the next word and value after an equals sign.
        // The seed of -7 shows that a leading minus does not stop a word from being taken as a
        // value.
        var result = CommandLineParser.Parse([
            "--headless", "--frames", "600", "--seconds=2.5", "--data-dir", "saves", "--scene", "Demo", "--seed", "-7",
            "--offline", "--memory-mb=2048", "--dev-log", "--width", "1600", "--height=900", "--fullscreen",
        ]);

        Assert.Equal(CommandLineRequest.Run, result.Request);
        // The options are compared by value as a whole, so an option that is dropped, misread or
        // set without being asked for fails the test.
        Assert.Equal(
            new CommandLineOptions
            {
                Headless = true, Frames = 600, Seconds = 2.5, DataDir = "saves", Scene = "Demo", Seed = -7, Offline = true,
                MemoryMb = 2048, DevLog = true, Width = 1600, Height = 900, Fullscreen = true,
            },
            result.Options);
        // The script option gets its own parse because it is refused together with --frames, which
        // the list above contains.
        Assert.Equal("run.txt", CommandLineParser.Parse(["--script=run.txt", "--headless"]).Options.Script);
    }

    [Theory]
    [InlineData("--fullscreen --windowed", false)]
    [InlineData("--windowed --fullscreen", true)]
    [InlineData("--windowed", false)]
    public void Windowed_and_fullscreen_the_later_one_wins(string line, bool fullscreen)
    {
        // The last of the two switches decides: "--fullscreen --windowed" ends as false, and the
        // reverse order as true.
        Assert.Equal(fullscreen, CommandLineParser.Parse(line.Split(' ')).Options.Fullscreen);
    }

    [Theory]
    [InlineData("--log-level warning", LogLevel.Warning)]
    [InlineData("--log-level=ERROR", LogLevel.Error)]
    [InlineData("--log-level warn", LogLevel.Warning)]
    [InlineData("--log-level info", LogLevel.Info)]
    public void The_log_level_is_read_in_any_case(string line, LogLevel level)
    {
        Assert.Equal(level, CommandLineParser.Parse(line.Split(' ')).Options.LogLevel);
    }

    [Fact]
    public void Safe_mode_gives_the_default_display_for_the_run_under_the_command_lines_own_size()
    {
        // Each window and graphics value here is meant to be told apart from what safe mode
        // yields, and the volume and focus setting show what safe mode must leave alone.
        var saved = new DesktopSettings
        {
            Window = new WindowSettings { Width = 2560, Height = 1440, Fullscreen = true, PauseOnFocusLoss = false },
            Graphics = new GraphicsSettings { VSync = false, TargetFps = 240, Antialiasing = true },
            Audio = new AudioSettings { MasterVolume = 0.3f },
        };

        var safe = DesktopLauncher.ApplyOverrides(saved, CommandLineParser.Parse(["--safe-mode"]).Options);
        var sized = DesktopLauncher.ApplyOverrides(saved, CommandLineParser.Parse(["--safe-mode", "--width", "800", "--height", "600"]).Options);
        var plain = DesktopLauncher.ApplyOverrides(saved, CommandLineParser.Parse(["--windowed"]).Options);

        // Only the display part of the window settings goes back to defaults. PauseOnFocusLoss is
        // carried over from the saved settings, as is the master volume checked below.
        Assert.Equal(new WindowSettings { PauseOnFocusLoss = false }, safe.Window);
        Assert.Equal(new GraphicsSettings(), safe.Graphics);
        Assert.Equal(0.3f, safe.Audio.MasterVolume);
        // An explicit size is applied on top of safe mode's defaults, so 800 by 600 wins while the
        // saved fullscreen flag still gives way to false.
        Assert.Equal((800, 600, false), (sized.Window.Width, sized.Window.Height, sized.Window.Fullscreen));
        // Without safe mode an override touches just what it names: the saved 2560 by 1440 stays
        // and only fullscreen turns off.
        Assert.Equal((2560, 1440, false), (plain.Window.Width, plain.Window.Height, plain.Window.Fullscreen));
        Assert.Equal(saved.Graphics, plain.Graphics);
    }

    [Fact]
    public void No_arguments_mean_the_windowed_game_with_defaults()
    {
        var result = CommandLineParser.Parse([]);

        Assert.Equal(CommandLineRequest.Run, result.Request);
        Assert.Equal(new CommandLineOptions(), result.Options);
        // The comparison above would still pass if the default seed changed on both sides, so its
        // value is pinned here.
        Assert.Equal(1, result.Options.Seed);
    }

    [Theory]
    [InlineData("--help", CommandLineRequest.Help)]
    [InlineData("-h", CommandLineRequest.Help)]
    [InlineData("--version", CommandLineRequest.Version)]
    public void Help_and_version_win_over_everything_after_them(string word, CommandLineRequest request)
    {
        // "--frames nope" would be an error by itself. Getting the help or version request shows
        // that the bad words after it do not count.
        Assert.Equal(request, CommandLineParser.Parse([word, "--frames", "nope"]).Request);
    }

    /// <summary>
    /// A value is missing both at the end of the line and when the next word is an option, so
    /// "--frames --headless" reports a missing value. "--seconds -1" is different: -1 is taken as
    /// the value and then fails the range check. 99999999999 does not fit a 32-bit integer and gets
    /// the same message as a word would. "1,5" is refused instead of being read with a decimal
    /// comma. The last three rows are combinations whose options are each valid alone.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 0", "--frames expects a whole number of frames, 1 or more, not \"0\"")]
    [InlineData("--frames ten", "--frames expects a whole number of frames, 1 or more, not \"ten\"")]
    [InlineData("--frames 99999999999", "--frames expects a whole number of frames")]
    [InlineData("--seconds -1", "--seconds expects a number of seconds above 0, not \"-1\"")]
    [InlineData("--seconds NaN", "--seconds expects a number of seconds above 0")]
    [InlineData("--seconds 1,5", "--seconds expects a number of seconds above 0, not \"1,5\"")]
    [InlineData("--seed 1.5", "--seed expects a whole number, not \"1.5\"")]
    [InlineData("--memory-mb 0", "--memory-mb expects a whole number of megabytes, 1 or more")]
    [InlineData("--width 100", "--width expects a width in pixels from 320 to 16384, not \"100\"")]
    [InlineData("--height 99999", "--height expects a height in pixels from 240 to 16384")]
    [InlineData("--data-dir=", "--data-dir expects a folder")]
    [InlineData("--log-level verbose", "--log-level expects info, warning or error, not \"verbose\"")]
    [InlineData("--log-level", "--log-level needs a value")]
    [InlineData("--safe-mode=1", "--safe-mode takes no value")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("play", "unexpected argument \"play\" (options start with --)")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--screenshot shot.png --frames 5 --headless", "screenshots need the window; run without --headless")]
    [InlineData("--script a.txt --frames 5", "--script runs until the script ends")]
    public void Unusable_command_lines_give_a_message_not_an_exception(string line, string message)
    {
        var result = CommandLineParser.Parse(line.Split(' '));

        Assert.Equal(CommandLineRequest.Error, result.Request);
        // Some rows give only the start of the message, so this looks for a part of it; the shared
        // ending is checked separately on the next line.
        Assert.Contains(message, result.Message);
        Assert.EndsWith("; see --help", result.Message);
    }
}
