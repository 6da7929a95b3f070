namespace Drovik.Packages.AdNetworks;

/// <summary>How one format behaves on one simulated network.</summary>
/// <param name="FillRate">Chance (0..1) that a load succeeds.</param>
/// <param name="LoadDelaySeconds">Real seconds from a load request to its answer.</param>
/// <param name="FailureCodes">Codes a failed load reports, picked at random (never empty).</param>
public sealed record AdFormatSettings(double FillRate, float LoadDelaySeconds, IReadOnlyList<int> FailureCodes)
{
    /// <summary>Always filled after 1.5 s; a failure would report code 3.</summary>
    public static readonly AdFormatSettings Default = new(1.0, 1.5f, new[] { 3 });
}
