namespace Drovik.Packages.AdNetworks;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
