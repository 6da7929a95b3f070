namespace Drovik.Engine.Preferences;

/// <summary>The file is there but is not a usable preference database (damaged, or another format).</summary>
internal sealed class UnusableDatabaseException(string message) : Exception(message);
