namespace Drovik.Packages.Review;

/// <summary>How a review request ended.</summary>
public enum ReviewErrorCode
{
    /// <summary>The request succeeded; its handle can be launched.</summary>
    NoError = 0,
    /// <summary>The request failed; there is no handle.</summary>
    RequestFailed = 1,
}
