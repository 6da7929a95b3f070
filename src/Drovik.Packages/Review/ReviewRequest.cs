namespace Drovik.Packages.Review;

/// <summary>The answer to a review-flow request: an error code and, without error, the flow's handle.</summary>
public sealed record ReviewRequest(ReviewErrorCode Error, ReviewInfo? Info);
