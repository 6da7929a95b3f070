namespace Drovik.Packages.Review;

/// <summary>The handle of one requested review flow; it can be launched once.</summary>
public sealed class ReviewInfo
{
    internal bool Launched { get; set; }
}
