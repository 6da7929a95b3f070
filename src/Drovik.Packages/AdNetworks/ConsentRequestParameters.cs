namespace Drovik.Packages.AdNetworks;

/// <summary>The consent request: the under-age tag and the debug settings (geography, test devices).</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? DebugSettings);

/// <summary>Debug options of a consent request.</summary>
/// <param name="DebugGeography">The region to act as if the device were in.</param>
/// <param name="TestDeviceHashedIds">Devices treated as test devices.</param>
public sealed record ConsentDebugSettings(string DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);
