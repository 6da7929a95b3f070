namespace Drovik.Desktop.Hosting;

/// <summary>What the command line asked for: a run with options, the help or version text, or an error message.</summary>
public sealed record CommandLineResult(CommandLineRequest Request, CommandLineOptions Options, string Message)
{
    public static CommandLineResult Run(CommandLineOptions options) => new(CommandLineRequest.Run, options, string.Empty);

    public static CommandLineResult Error(string message) => new(CommandLineRequest.Error, new CommandLineOptions(), message);
}
