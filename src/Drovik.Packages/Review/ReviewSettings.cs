using Drovik.Engine.Core;

namespace Drovik.Packages.Review;

/// <summary>How the review service behaves in this world (tests set it to fail or to answer later).</summary>
public sealed class ReviewSettings
{
    /// <summary>Requests end with <see cref="ReviewErrorCode.RequestFailed"/>.</summary>
    public bool FailRequests { get; set; }

    /// <summary>Real seconds before a request answers.</summary>
    public float RequestSeconds { get; set; } = 0.2f;

    /// <summary>Real seconds the review overlay stays up unless closed.</summary>
    public float OverlaySeconds { get; set; } = 3f;

    /// <summary>The world's settings, made on first use.</summary>
    public static ReviewSettings Of(World world) => world.Services.GetOrAdd(static () => new ReviewSettings());
}
