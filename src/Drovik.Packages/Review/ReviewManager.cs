using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Packages.Review;

/// <summary>
/// The in-app review client: request a review flow, then launch it with the handle. Both answer later on the
/// main thread in real time; launching shows a small overlay asking the player to rate, closed by its button
/// or after <see cref="ReviewSettings.OverlaySeconds"/>. A launch's outcome is not reported.
/// </summary>
public sealed class ReviewManager
{
    /// <summary>Name of the overlay's root object.</summary>
    public const string OverlayName = "ReviewOverlay";

    private readonly World _world;

    /// <summary>A client for <paramref name="world"/>, whose settings and clock it uses.</summary>
    public ReviewManager(World world) => _world = world;

    /// <summary>Review flows launched in this world.</summary>
    public int LaunchCount { get; private set; }

    /// <summary>
    /// Asks for a review handle; <paramref name="onDone"/> gets the result after
    /// <see cref="ReviewSettings.RequestSeconds"/>.
    /// </summary>
    public void RequestReviewFlow(Action<ReviewRequest> onDone)
    {
        var settings = ReviewSettings.Of(_world);
        var failing = settings.FailRequests;
        _world.Tweens.DelayedCall(settings.RequestSeconds, () =>
            onDone(failing ? new ReviewRequest(ReviewErrorCode.RequestFailed, null) : new ReviewRequest(ReviewErrorCode.NoError, new ReviewInfo())));
    }

    /// <summary>
    /// Shows the rating overlay once per handle; <paramref name="onDone"/> runs when it closes (for a handle
    /// already used: without an overlay, in the next tween stage).
    /// </summary>
    public void LaunchReviewFlow(ReviewInfo info, Action onDone)
    {
        if (info.Launched)
        {
            _world.Tweens.DelayedCall(0f, onDone);
            return;
        }

        info.Launched = true;
        LaunchCount++;
        var overlay = BuildOverlay();
        var finished = false;
        void Finish()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            if (overlay.IsAlive)
            {
                overlay.Destroy();
            }

            onDone();
        }

        overlay.GetComponentInChildren<Button>()!.OnClick.AddListener(Finish);
        _world.Tweens.DelayedCall(ReviewSettings.Of(_world).OverlaySeconds, Finish);
    }

    private GameObject BuildOverlay()
    {
        var root = _world.CreateObject(OverlayName);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>().SortOrder = 900;
        var box = root.CreateChild("ReviewBox");
        box.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 300f));
        var back = box.AddComponent<Image>();
        back.Sprite = new Sprite("panel");
        back.Color = new Vector4(1f, 1f, 1f, 0.97f);
        back.CornerRadius = 24f;
        var title = box.CreateChild("ReviewText");
        title.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(560f, 120f));
        var text = title.AddComponent<Text>();
        text.Value = "Thanks! Your review helps us.";
        text.FontSize = 38f;
        text.Color = new Vector4(0.15f, 0.15f, 0.2f, 1f);
        text.RaycastTarget = false;
        var close = box.CreateChild("ReviewClose");
        close.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(260f, 84f));
        var closeImage = close.AddComponent<Image>();
        closeImage.Sprite = new Sprite("panel");
        closeImage.Color = new Vector4(0.2f, 0.6f, 0.95f, 1f);
        closeImage.CornerRadius = 40f;
        close.AddComponent<Button>().TargetGraphic = closeImage;
        var label = close.CreateChild("ReviewCloseText");
        label.AddComponent<RectTransform>().Stretch();
        var labelText = label.AddComponent<Text>();
        labelText.Value = "OK";
        labelText.FontSize = 40f;
        labelText.Bold = true;
        labelText.RaycastTarget = false;
        return root;
    }
}
