namespace Drovik.Packages.AdNetworks;

/// <summary>The consent request: the under-age tag and the debug settings (geography, test devices).</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? DebugSettings);

public sealed record ConsentDebugSettings(string DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);
