namespace Drovik.Packages.Review;

public enum ReviewErrorCode
{
    NoError = 0,
    RequestFailed = 1,
}
