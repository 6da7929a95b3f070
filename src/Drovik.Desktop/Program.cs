/*
 * Hands the command-line arguments to the launcher and returns its result as the process exit
 * code.
 */
using Drovik.Desktop.Hosting;

return DesktopLauncher.RunConsole(args);
