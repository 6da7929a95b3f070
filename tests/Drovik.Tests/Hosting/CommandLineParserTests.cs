using Drovik.Desktop.Hosting;

namespace Drovik.Tests.Hosting;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        var result = CommandLineParser.Parse([
            "--headless", "--frames", "600", "--seconds=2.5", "--data-dir", "saves", "--scene", "Demo", "--seed", "-7",
            "--offline", "--memory-mb=2048", "--dev-log", "--width", "1600", "--height=900", "--fullscreen",
        ]);

        Assert.Equal(CommandLineRequest.Run, result.Request);
        Assert.Equal(
            new CommandLineOptions
            {
                Headless = true, Frames = 600, Seconds = 2.5, DataDir = "saves", Scene = "Demo", Seed = -7, Offline = true,
                MemoryMb = 2048, DevLog = true, Width = 1600, Height = 900, Fullscreen = true,
            },
            result.Options);
        Assert.Equal("run.txt", CommandLineParser.Parse(["--script=run.txt", "--headless"]).Options.Script);
    }

    [Fact]
    public void No_arguments_mean_the_windowed_game_with_defaults()
    {
        var result = CommandLineParser.Parse([]);

        Assert.Equal(CommandLineRequest.Run, result.Request);
        Assert.Equal(new CommandLineOptions(), result.Options);
        Assert.Equal(1, result.Options.Seed);
    }

    [Theory]
    [InlineData("--help", CommandLineRequest.Help)]
    [InlineData("-h", CommandLineRequest.Help)]
    [InlineData("--version", CommandLineRequest.Version)]
    public void Help_and_version_win_over_everything_after_them(string word, CommandLineRequest request)
    {
        Assert.Equal(request, CommandLineParser.Parse([word, "--frames", "nope"]).Request);
    }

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
        Assert.Contains(message, result.Message);
        Assert.EndsWith("; see --help", result.Message);
    }
}
