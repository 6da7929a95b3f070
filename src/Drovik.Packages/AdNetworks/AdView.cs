using System.Numerics;

namespace Drovik.Packages.AdNetworks;

/// <summary>
/// A banner or medium rectangle of either network, as the window draws it: a size, an anchor on the screen
/// (0..1 from the bottom-left) and whether it is loaded and visible.
/// </summary>
public abstract class AdView
{
    /// <summary>A view, not yet loaded or visible, of <paramref name="size"/> at <paramref name="anchor"/>.</summary>
    protected AdView(AdSimulation simulation, string unitId, AdSize size, Vector2 anchor, bool mediation)
    {
        Simulation = simulation;
        UnitId = unitId;
        Size = size;
        Anchor = anchor;
        IsMediation = mediation;
    }

    /// <summary>The advert unit's identifier.</summary>
    public string UnitId { get; }

    /// <summary>The view's size.</summary>
    public AdSize Size { get; }

    /// <summary>Where the view sits: 0..1 of the screen from the bottom-left.</summary>
    public Vector2 Anchor { get; protected set; }

    /// <summary>Made by the mediation network rather than the primary one.</summary>
    public bool IsMediation { get; }

    /// <summary>A load has succeeded (it stays loaded after a later failed reload of a primary view).</summary>
    public bool IsLoaded { get; protected set; }

    /// <summary>Shown when asked and loaded: a view that is not loaded draws nothing.</summary>
    public bool IsVisible { get; protected set; }

    /// <summary>Drawn now: shown and loaded.</summary>
    public bool IsOnScreen => IsVisible && IsLoaded;

    /// <summary>Which house advert the view shows after its last load.</summary>
    public int HouseIndex { get; protected set; }

    /// <summary>Medium rectangle for that size, banner for any other.</summary>
    public AdFormat Format => Size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;

    /// <summary>The simulation the view answers through.</summary>
    protected AdSimulation Simulation { get; }

    /// <summary>The anchor of a primary-network position (the centre for an unknown one).</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The anchor of a mediation position (the centre for an unknown one).</summary>
    public static Vector2 AnchorOf(MediationViewPosition position) => position switch
    {
        MediationViewPosition.TopLeft => new Vector2(0f, 1f),
        MediationViewPosition.TopCenter => new Vector2(0.5f, 1f),
        MediationViewPosition.TopRight => new Vector2(1f, 1f),
        MediationViewPosition.CenterLeft => new Vector2(0f, 0.5f),
        MediationViewPosition.CenterRight => new Vector2(1f, 0.5f),
        MediationViewPosition.BottomLeft => new Vector2(0f, 0f),
        MediationViewPosition.BottomCenter => new Vector2(0.5f, 0f),
        MediationViewPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
