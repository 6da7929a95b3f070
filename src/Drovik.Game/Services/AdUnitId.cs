/*
 * Plain holder of one unit identifier per advert kind, each an empty string until it is assigned.
 */
namespace Drovik.Game.Services;

/// <summary>The mediation network's unit identifiers (scene values).</summary>
public sealed class AdUnitId
{
    public string bannerAdUnitId = string.Empty;
    public string mrecAdUnitId = string.Empty;
    public string InterstitialadUnitId = string.Empty;
    public string RewardadUnitId = string.Empty;
    public string AppOpenAdUnitId = string.Empty;
}
