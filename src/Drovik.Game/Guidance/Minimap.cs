using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Rendering;
using Drovik.Engine.UI;
using Drovik.Game.Guidance;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Guidance;

/// <summary>
/// The corner map: the town plan, painted once into a picture, shown turned and cropped around the walker or the
/// driven car (heading up) with the markers and the map route line drawn over it by the UI, no camera involved.
/// The map key enlarges it to the whole town, north up. The route line lies on the map layer, which no camera draws.
/// </summary>
public sealed class Minimap : Component
{
    public const int MapLayer = 25;
    public const float FollowSizeM = 110f;
    public const float TownSizeM = 820f;
    public const float MarkerScale = 1.8f;
    public const float ExpandedMarkerScale = 8f;

    public PlanView? Plan;
    public Transform? PlayerMarker;
    public Transform? TargetMarker;
    public RectTransform? Frame;
    public RectTransform? NorthIndicator;
    public RectTransform? KeyHint;
    public MapLine? Route;
    public PathDrawer? MissionRoute;
    public Transform[] Markers = Array.Empty<Transform>();
    public Vector2 SmallPosition;
    public Vector2 SmallSize;
    public Vector2 LargeSize;
    public float NorthRadius;
    public bool Expanded;

    /// <summary>A panel at the top of the screen (the mission's objective card) the whole-town map keeps below while
    /// both show.</summary>
    public RectTransform? KeepBelow;

    /// <summary>Canvas units kept between <see cref="KeepBelow"/> and the map, and below the map for its key hint.</summary>
    public const float KeepBelowGap = 14f;
    public const float KeyHintRoom = 70f;

    private bool _keepingBelow;

    protected override void OnFirstUpdate() => ScaleMarkers();

    /// <summary>Adds a marker drawn beneath the others, scaled with them.</summary>
    public void AddUnderMarkers(Transform marker, Mesh shape)
    {
        Markers = [.. Markers, marker];
        Plan?.Marks.Insert(0, new PlanMark(marker, shape));
        marker.LocalScale = Vector3.One * (Expanded ? ExpandedMarkerScale : MarkerScale);
    }

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(PlayActions.Minimap))
        {
            Toggle();
        }
        else if (Expanded && KeepsBelow() != _keepingBelow)
        {
            PlaceFrame();
        }
    }

    /// <summary>Where the whole-town map draws: above the rest of the HUD, which it covers while it shows.</summary>
    public const int ExpandedSortOrder = 35;

    private int _smallSortOrder = int.MinValue;

    public void Toggle()
    {
        Expanded = !Expanded;
        if (Frame?.GameObject.GetComponentInParent<Engine.UI.Canvas>() is { } canvas)
        {
            if (_smallSortOrder == int.MinValue)
            {
                _smallSortOrder = canvas.SortOrder;
            }

            canvas.SortOrder = Expanded ? ExpandedSortOrder : _smallSortOrder;
        }

        PlaceFrame();
        ScaleMarkers();
    }

    private bool KeepsBelow() => KeepBelow != null && KeepBelow.GameObject.ActiveInHierarchy;

    private void PlaceFrame()
    {
        _keepingBelow = Expanded && KeepsBelow();
        var size = Expanded ? LargeSize : SmallSize;
        if (Frame != null)
        {
            if (_keepingBelow)
            {
                // Hung from the card's lower edge, smaller if the reference height leaves less room.
                var top = -KeepBelow!.AnchoredPosition.Y + KeepBelow.SizeDelta.Y * 0.5f + KeepBelowGap;
                var side = MathF.Min(LargeSize.Y, Canvas.ReferenceResolution.Y - top - KeyHintRoom);
                size = new Vector2(side, side);
                Frame.AnchorMin = Frame.AnchorMax = new Vector2(0.5f, 1f);
                Frame.AnchoredPosition = new Vector2(0f, -top - side * 0.5f);
            }
            else
            {
                Frame.AnchorMin = Frame.AnchorMax = Expanded ? new Vector2(0.5f, 0.5f) : new Vector2(0f, 1f);
                Frame.AnchoredPosition = Expanded ? Vector2.Zero : SmallPosition;
            }

            Frame.SizeDelta = size;
        }

        if (KeyHint != null)
        {
            // Under the frame's lower edge, whichever size it has.
            KeyHint.AnchoredPosition = new Vector2(0f, -size.Y * 0.5f - 30f);
        }
    }

    private void ScaleMarkers()
    {
        var scale = Vector3.One * (Expanded ? ExpandedMarkerScale : MarkerScale);
        foreach (var marker in Markers)
        {
            marker.LocalScale = scale;
        }

        if (PlayerMarker != null)
        {
            PlayerMarker.LocalScale = scale;
        }

        if (TargetMarker != null)
        {
            TargetMarker.LocalScale = scale;
        }
    }

    protected override void OnLateUpdate()
    {
        KeepMapOffOtherCameras();
        var player = PlayerObject();
        if (Plan == null || player == null)
        {
            return;
        }

        var at = player.Position;
        var forward = player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        if (PlayerMarker != null)
        {
            PlayerMarker.SetPositionAndRotation(new Vector3(at.X, 60f, at.Z), Rotations.LookRotation(forward, Vector3.UnitY));
        }

        Plan.View = Expanded
            ? new TopDownView(Vector2.Zero, 0f, TownSizeM)
            : new TopDownView(new Vector2(at.X, at.Z), yaw, FollowSizeM);
        if (NorthIndicator != null)
        {
            var north = Expanded ? 0f : -yaw;
            var radius = Expanded && Frame != null ? Frame.SizeDelta.Y * 0.5f - 30f : NorthRadius;
            NorthIndicator.AnchoredPosition = new Vector2(MathF.Sin(north) * radius, MathF.Cos(north) * radius);
        }

        FollowRoute(player);
    }

    // The map route leads where the mission route line leads, while it is shown.
    private void FollowRoute(Transform player)
    {
        var target = MissionRoute != null && MissionRoute.GameObject.ActiveInHierarchy ? MissionRoute.destination : null;
        if (Route != null)
        {
            Route.startPoint = player.GameObject;
            Route.endPoint = target?.GameObject;
        }

        if (TargetMarker == null)
        {
            return;
        }

        var shown = target != null;
        if (TargetMarker.GameObject.ActiveSelf != shown)
        {
            TargetMarker.GameObject.SetActive(shown);
        }

        if (target != null)
        {
            var p = target.Position;
            TargetMarker.Position = new Vector3(p.X, 55f, p.Z);
        }
    }

    private Transform? PlayerObject()
    {
        var level = LevelManager.instance;
        if (level == null)
        {
            return null;
        }

        if (level.activeCar != null && ModeHandler.Instance is { UserInCar: true })
        {
            return level.activeCar.Transform;
        }

        return level.Tavin is { ActiveInHierarchy: true } tavin ? tavin.Transform : level.activeCar?.Transform;
    }

    private void KeepMapOffOtherCameras()
    {
        var cameras = World.Rendering().Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if ((camera.CullingMask & (1 << MapLayer)) != 0)
            {
                camera.CullingMask &= ~(1 << MapLayer);
            }
        }
    }
}
