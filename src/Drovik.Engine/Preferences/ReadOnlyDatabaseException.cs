namespace Drovik.Engine.Preferences;

/// <summary>The database file opened, but only for reading (the file is write-protected).</summary>
internal sealed class ReadOnlyDatabaseException(string message) : Exception(message);
