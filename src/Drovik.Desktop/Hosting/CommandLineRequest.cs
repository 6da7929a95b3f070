/*
 * Tells the caller whether to start, print a text or report an error.
 */
namespace Drovik.Desktop.Hosting;

public enum CommandLineRequest
{
    Run,
    Help,
    Version,
    Error,
}
