/*
 * Holds the game's icons as functions that give a point's distance to a shape, each paired with a
 * grey level, and finds them by name or alias. An icon is an array of layers listed from back to
 * front, so a later layer shows over an earlier one. Simple icons are written inline in the table;
 * those that need several steps or are reused in mirrored form have their own methods below.
 * TryGet hands out the functions without running them, and the shapes are computed only when a
 * caller passes in points.
 */
using System.Numerics;
using static Drovik.Game.Content.Icons.IconShapes;

namespace Drovik.Game.Content.Icons;

/// <summary>
/// The game's icons as data: layered distance shapes in a unit square (y down) that the renderer rasterises.
/// A new icon (a mask, gift, pet, phone or map marker) is one entry here. They are white and grey so
/// an image's colour tints them: a coin drawn gold gets a darker gold rim and star.
/// </summary>
public static class IconCatalog
{
    /// <summary>
    /// The centre of the unit square, shared by the centred shapes and used by Gear as its turning
    /// point.
    /// </summary>
    private static readonly Vector2 C = new(0.5f, 0.5f);

    /// <summary>
    /// Keys are case-sensitive. The index initialiser overwrites silently, so repeating a name here
    /// would replace the earlier icon without an error. The lambdas may use the point arrays
    /// declared further down because they read them when called, after the type has initialised;
    /// reading an array directly while this table is built would give null.
    /// </summary>
    private static readonly Dictionary<string, IconLayer[]> Icons = new(StringComparer.Ordinal)
    {
        ["coin"] = new IconLayer[]
        {
            new(p => Circle(p, C, 0.46f), 0.74f),
            new(p => Circle(p, C, 0.37f), 1f),
            new(p => Ring(p, C, 0.37f, 0.03f), 0.8f),
            new(p => Star(p, C, 0.21f, 0.09f) - 0.01f, 0.72f),
        },
        ["fuel"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.42f, 0.54f), V(0.2f, 0.32f), 0.06f), Box(p, V(0.42f, 0.88f), V(0.27f, 0.05f), 0.02f)), 1f),
            new(p => Union(Segment(p, V(0.6f, 0.3f), V(0.78f, 0.42f), 0.035f), Union(Segment(p, V(0.78f, 0.42f), V(0.78f, 0.7f), 0.035f), Segment(p, V(0.78f, 0.7f), V(0.68f, 0.78f), 0.035f))), 1f),
            new(p => Box(p, V(0.42f, 0.38f), V(0.12f, 0.09f), 0.03f), 0.42f),
        },
        ["wrench"] = new IconLayer[]
        {
            new(Wrench, 1f),
        },
        ["nitro"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.5f, 0.6f), V(0.18f, 0.3f), 0.1f), Box(p, V(0.5f, 0.26f), V(0.07f, 0.07f), 0.02f)), 1f),
            new(p => Box(p, V(0.5f, 0.15f), V(0.12f, 0.05f), 0.025f), 0.8f),
            new(p => Polygon(p, Bolt), 0.42f),
        },
        ["phone"] = new IconLayer[]
        {
            new(p => Box(p, C, V(0.2f, 0.41f), 0.08f), 1f),
            new(p => Box(p, V(0.5f, 0.45f), V(0.145f, 0.28f), 0.02f), 0.36f),
            new(p => Circle(p, V(0.5f, 0.83f), 0.04f), 0.42f),
        },
        ["pause"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.35f, 0.5f), V(0.085f, 0.31f), 0.04f), Box(p, V(0.65f, 0.5f), V(0.085f, 0.31f), 0.04f)), 1f),
        },
        ["play"] = new IconLayer[]
        {
            new(p => Polygon(p, PlayTriangle) - 0.05f, 1f),
        },
        ["camera"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.5f, 0.58f), V(0.39f, 0.26f), 0.07f), Box(p, V(0.5f, 0.31f), V(0.14f, 0.07f), 0.03f)), 1f),
            new(p => Circle(p, V(0.5f, 0.58f), 0.18f), 0.34f),
            new(p => Circle(p, V(0.5f, 0.58f), 0.115f), 0.9f),
            new(p => Circle(p, V(0.79f, 0.43f), 0.035f), 0.36f),
        },
        ["arrow-left"] = new IconLayer[] { new(ArrowLeft, 1f) },
        ["arrow-right"] = new IconLayer[] { new(p => ArrowLeft(V(1f - p.X, p.Y)), 1f) },
        ["arrow-up"] = new IconLayer[] { new(p => ArrowLeft(V(p.Y, p.X)), 1f) },
        ["arrow-down"] = new IconLayer[] { new(p => ArrowLeft(V(1f - p.Y, p.X)), 1f) },
        ["chevron-left"] = new IconLayer[] { new(ChevronLeft, 1f) },
        ["chevron-right"] = new IconLayer[] { new(p => ChevronLeft(V(1f - p.X, p.Y)), 1f) },
        ["star"] = new IconLayer[] { new(p => Star(p, V(0.5f, 0.53f), 0.45f, 0.19f) - 0.025f, 1f) },
        ["lock"] = new IconLayer[]
        {
            new(p => Intersect(Ring(p, V(0.5f, 0.4f), 0.18f, 0.08f), Box(p, V(0.5f, 0.3f), V(0.3f, 0.18f))), 1f),
            new(p => Box(p, V(0.5f, 0.67f), V(0.28f, 0.22f), 0.06f), 1f),
            new(p => Union(Circle(p, V(0.5f, 0.63f), 0.055f), Box(p, V(0.5f, 0.73f), V(0.025f, 0.07f), 0.01f)), 0.36f),
        },
        ["close"] = new IconLayer[]
        {
            new(p => Union(Segment(p, V(0.25f, 0.25f), V(0.75f, 0.75f), 0.085f), Segment(p, V(0.75f, 0.25f), V(0.25f, 0.75f), 0.085f)), 1f),
        },
        ["check"] = new IconLayer[]
        {
            new(p => Union(Segment(p, V(0.2f, 0.53f), V(0.42f, 0.75f), 0.085f), Segment(p, V(0.42f, 0.75f), V(0.82f, 0.3f), 0.085f)), 1f),
        },
        ["plus"] = new IconLayer[]
        {
            new(p => Union(Box(p, C, V(0.33f, 0.08f), 0.04f), Box(p, C, V(0.08f, 0.33f), 0.04f)), 1f),
        },
        ["minus"] = new IconLayer[] { new(p => Box(p, C, V(0.33f, 0.08f), 0.04f), 1f) },
        ["gear"] = new IconLayer[] { new(Gear, 1f) },
        ["home"] = new IconLayer[]
        {
            new(p => Subtract(Union(Polygon(p, Roof) - 0.02f, Box(p, V(0.5f, 0.66f), V(0.27f, 0.22f), 0.03f)), Box(p, V(0.5f, 0.79f), V(0.075f, 0.11f), 0.02f)), 1f),
        },
        ["gift"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.5f, 0.66f), V(0.33f, 0.24f), 0.04f), Box(p, V(0.5f, 0.38f), V(0.38f, 0.08f), 0.03f)), 1f),
            new(p => Box(p, V(0.5f, 0.62f), V(0.065f, 0.32f)), 0.6f),
            new(p => Union(Ring(p, V(0.39f, 0.22f), 0.08f, 0.05f), Ring(p, V(0.61f, 0.22f), 0.08f, 0.05f)), 0.6f),
        },
        ["car"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.5f, 0.6f), V(0.43f, 0.12f), 0.07f), Polygon(p, Cabin) - 0.02f), 1f),
            new(p => Union(Polygon(p, WindowBack), Polygon(p, WindowFront)), 0.38f),
            new(p => Union(Circle(p, V(0.3f, 0.73f), 0.11f), Circle(p, V(0.7f, 0.73f), 0.11f)), 0.25f),
            new(p => Union(Circle(p, V(0.3f, 0.73f), 0.045f), Circle(p, V(0.7f, 0.73f), 0.045f)), 0.85f),
        },
        ["music"] = new IconLayer[]
        {
            new(p => Union(Union(Box(p, V(0.63f, 0.42f), V(0.038f, 0.3f)), Circle(p, V(0.52f, 0.72f), 0.13f)), Segment(p, V(0.64f, 0.14f), V(0.8f, 0.27f), 0.045f)), 1f),
        },
        ["sound"] = new IconLayer[] { new(Speaker, 1f) },
        ["video"] = new IconLayer[]
        {
            new(p => Box(p, C, V(0.41f, 0.29f), 0.09f), 1f),
            new(p => Polygon(p, SmallPlay) - 0.02f, 0.36f),
        },
        ["heart"] = new IconLayer[]
        {
            new(p => Union(Union(Circle(p, V(0.34f, 0.38f), 0.18f), Circle(p, V(0.66f, 0.38f), 0.18f)), Polygon(p, HeartTip) - 0.01f), 1f),
        },
        ["trophy"] = new IconLayer[] { new(Trophy, 1f) },
        ["timer"] = new IconLayer[]
        {
            new(p => Union(Ring(p, V(0.5f, 0.54f), 0.35f, 0.08f), Union(Segment(p, V(0.5f, 0.54f), V(0.5f, 0.33f), 0.04f), Segment(p, V(0.5f, 0.54f), V(0.65f, 0.62f), 0.04f))), 1f),
            new(p => Union(Box(p, V(0.5f, 0.1f), V(0.1f, 0.04f), 0.02f), Box(p, V(0.5f, 0.16f), V(0.03f, 0.05f))), 1f),
        },
        ["info"] = new IconLayer[]
        {
            new(p => Circle(p, C, 0.45f), 1f),
            new(p => Union(Circle(p, V(0.5f, 0.29f), 0.06f), Box(p, V(0.5f, 0.61f), V(0.05f, 0.17f), 0.02f)), 0.36f),
        },
        ["cart"] = new IconLayer[]
        {
            new(p => Union(Polygon(p, Basket) - 0.02f, Union(Segment(p, V(0.08f, 0.2f), V(0.2f, 0.2f), 0.04f), Segment(p, V(0.2f, 0.2f), V(0.3f, 0.66f), 0.04f))), 1f),
            new(p => Union(Circle(p, V(0.36f, 0.81f), 0.065f), Circle(p, V(0.7f, 0.81f), 0.065f)), 1f),
        },
        ["menu"] = new IconLayer[]
        {
            new(p => Union(Box(p, V(0.5f, 0.27f), V(0.34f, 0.065f), 0.05f), Union(Box(p, C, V(0.34f, 0.065f), 0.05f), Box(p, V(0.5f, 0.73f), V(0.34f, 0.065f), 0.05f))), 1f),
        },
        ["map-pin"] = new IconLayer[]
        {
            new(p => Union(Circle(p, V(0.5f, 0.38f), 0.29f), Polygon(p, PinTip)), 1f),
            new(p => Circle(p, V(0.5f, 0.38f), 0.11f), 0.36f),
        },
        ["user"] = new IconLayer[]
        {
            new(p => Union(Circle(p, V(0.5f, 0.31f), 0.18f), Intersect(Circle(p, V(0.5f, 0.98f), 0.4f), Box(p, V(0.5f, 0.72f), V(0.45f, 0.2f)))), 1f),
        },
        ["speedometer"] = new IconLayer[]
        {
            new(p => Intersect(Ring(p, V(0.5f, 0.58f), 0.36f, 0.09f), Box(p, V(0.5f, 0.35f), V(0.5f, 0.33f))), 1f),
            new(p => Union(Segment(p, V(0.5f, 0.6f), V(0.69f, 0.36f), 0.04f), Circle(p, V(0.5f, 0.6f), 0.07f)), 1f),
        },
        ["glow"] = new IconLayer[] { new(p => Circle(p, C, 0.22f), 1f, 0.26f) },
        ["dot"] = new IconLayer[] { new(p => Circle(p, C, 0.42f), 1f) },
    };

    /// <summary>Other names the game may use for the same pictures.</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal)
    {
        ["back"] = "arrow-left",
        ["next"] = "arrow-right",
        ["settings"] = "gear",
        ["ad"] = "video",
        ["shop"] = "cart",
        ["profile"] = "user",
        ["clock"] = "timer",
        ["tick"] = "check",
        ["cross"] = "close",
        ["speed"] = "speedometer",
        ["bucks"] = "coin",
        ["cash"] = "coin",
        ["gas"] = "fuel",
        ["repair"] = "wrench",
        ["music-note"] = "music",
        ["volume"] = "sound",
    };

    /// <summary>
    /// Lists the drawn icons only; aliases are left out, so each picture appears once.
    /// </summary>
    public static IEnumerable<string> Names => Icons.Keys;

    /// <summary>
    /// Finds the layers for an icon name or alias. The canonical name lets a caller treat "cash"
    /// and "bucks" as the one picture "coin". On failure it returns false with null layers, while
    /// canonical still holds the name that was looked up; a null name throws.
    /// </summary>
    public static bool TryGet(string name, out IconLayer[] layers, out string canonical)
    {
        // One step only: an alias must point at a real icon, not at another alias. Aliases are
        // tried first, so an alias spelled like an icon would hide that icon.
        canonical = Aliases.TryGetValue(name, out var target) ? target : name;
        return Icons.TryGetValue(canonical, out layers!);
    }

    /// <summary>
    /// Keeps the coordinate tables short; it is also used to build the swapped and mirrored points
    /// for the arrows and chevrons.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Each outline below lists its corners in order around the edge, in unit-square coordinates
    /// with y down, so 0.38 is above 0.83. Reordering the points would make the outline cross
    /// itself.
    /// </summary>
    private static readonly Vector2[] Bolt = { V(0.56f, 0.38f), V(0.41f, 0.61f), V(0.5f, 0.61f), V(0.45f, 0.83f), V(0.61f, 0.56f), V(0.52f, 0.56f), V(0.58f, 0.38f) };
    /// <summary>
    /// Where it is used, 0.05 is taken off the distance, which moves the edge outward and rounds
    /// the corners: the tip at x 0.78 reaches about 0.83. Leave room for that when moving points.
    /// </summary>
    private static readonly Vector2[] PlayTriangle = { V(0.32f, 0.22f), V(0.78f, 0.5f), V(0.32f, 0.78f) };
    private static readonly Vector2[] SmallPlay = { V(0.42f, 0.36f), V(0.64f, 0.5f), V(0.42f, 0.64f) };
    private static readonly Vector2[] ArrowHead = { V(0.13f, 0.5f), V(0.5f, 0.15f), V(0.5f, 0.85f) };
    /// <summary>
    /// The eaves at y 0.48 are grown by 0.02 in use, to about 0.5, so that the roof joins the
    /// walls.
    /// </summary>
    private static readonly Vector2[] Roof = { V(0.5f, 0.14f), V(0.88f, 0.48f), V(0.12f, 0.48f) };
    private static readonly Vector2[] Cabin = { V(0.27f, 0.52f), V(0.36f, 0.31f), V(0.63f, 0.31f), V(0.77f, 0.52f) };
    /// <summary>
    /// The two windows are drawn without growth, so the pillar between them stays 0.05 wide, from x
    /// 0.48 to 0.53.
    /// </summary>
    private static readonly Vector2[] WindowBack = { V(0.34f, 0.48f), V(0.4f, 0.36f), V(0.48f, 0.36f), V(0.48f, 0.48f) };
    private static readonly Vector2[] WindowFront = { V(0.53f, 0.48f), V(0.53f, 0.36f), V(0.61f, 0.36f), V(0.69f, 0.48f) };
    /// <summary>
    /// Fills in below the two circles of the heart and tapers to its point; the flat top edge at y
    /// 0.44 lies below the circles' centres at 0.38, which leaves the notch open.
    /// </summary>
    private static readonly Vector2[] HeartTip = { V(0.18f, 0.44f), V(0.82f, 0.44f), V(0.5f, 0.86f) };
    private static readonly Vector2[] Basket = { V(0.23f, 0.3f), V(0.87f, 0.3f), V(0.77f, 0.6f), V(0.3f, 0.6f) };
    /// <summary>
    /// The upper corners are about 0.277 from the pin head's centre, just within its radius of
    /// 0.29, so they stay hidden in the circle. Widening the base or shrinking the head would make
    /// them stick out.
    /// </summary>
    private static readonly Vector2[] PinTip = { V(0.25f, 0.5f), V(0.75f, 0.5f), V(0.5f, 0.93f) };
    /// <summary>
    /// A narrow block from x 0.14 to 0.31, then a cone that opens from 0.24 to 0.62 high at x 0.52.
    /// </summary>
    private static readonly Vector2[] SpeakerBody = { V(0.14f, 0.38f), V(0.31f, 0.38f), V(0.52f, 0.19f), V(0.52f, 0.81f), V(0.31f, 0.62f), V(0.14f, 0.62f) };

    /// <summary>
    /// The one arrow that is drawn; the table makes the others by changing the point before the
    /// call. For "arrow-up" x and y are swapped, so the point (0.5, 0.13) is tested as (0.13, 0.5),
    /// the tip of the head. An edit here therefore changes all four arrows.
    /// </summary>
    private static float ArrowLeft(Vector2 p) =>
        Union(Polygon(p, ArrowHead) - 0.03f, Box(p, V(0.62f, 0.5f), V(0.25f, 0.085f), 0.05f));

    /// <summary>
    /// Two strokes that share the end point (0.32, 0.5), so the corner has no gap. "chevron-right"
    /// mirrors x, which puts its corner at 0.68.
    /// </summary>
    private static float ChevronLeft(Vector2 p) =>
        Union(Segment(p, V(0.62f, 0.18f), V(0.32f, 0.5f), 0.09f), Segment(p, V(0.32f, 0.5f), V(0.62f, 0.82f), 0.09f));

    private static float Wrench(Vector2 p)
    {
        // The slot runs from the head's centre out to the upper right, which opens the jaw. It is
        // cut before the handle is joined, so it cannot eat into the handle.
        var head = Subtract(Circle(p, V(0.67f, 0.33f), 0.2f), Segment(p, V(0.67f, 0.33f), V(0.95f, 0.05f), 0.075f));
        var handle = Segment(p, V(0.24f, 0.76f), V(0.6f, 0.4f), 0.08f);
        // The hanging hole has the same centre as the handle's lower end, so the two must move
        // together.
        return Subtract(Union(head, handle), Circle(p, V(0.24f, 0.76f), 0.035f));
    }

    private static float Gear(Vector2 p)
    {
        var d = Circle(p, C, 0.3f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var (sin, cos) = MathF.SinCos(angle);
            var q = p - C;
            // Turns the point back by the tooth's angle, so one upright tooth can be tested eight
            // times, 45 degrees apart. With i = 2, the point (0.86, 0.5) turns to (0.5, 0.14), the
            // tooth's centre, so that pass draws the tooth on the right. Turning keeps distances
            // unchanged, so the teeth keep their size.
            var r = new Vector2(q.X * cos + q.Y * sin, -q.X * sin + q.Y * cos) + C;
            d = Union(d, Box(r, V(0.5f, 0.14f), V(0.075f, 0.1f), 0.025f));
        }

        // The hole is cut last, from the finished wheel, so that no later union can fill it again.
        return Subtract(d, Circle(p, C, 0.13f));
    }

    private static float Speaker(Vector2 p)
    {
        var body = Polygon(p, SpeakerBody) - 0.02f;
        var right = Box(p, V(0.85f, 0.5f), V(0.25f, 0.5f));
        // Both rings are full circles around the middle of the square; the box to the right cuts
        // them down to arcs and keeps them off the speaker body.
        var waves = Intersect(Union(Ring(p, V(0.5f, 0.5f), 0.17f, 0.065f), Ring(p, V(0.5f, 0.5f), 0.32f, 0.065f)), right);
        return Union(body, waves);
    }

    private static float Trophy(Vector2 p)
    {
        var bowl = Box(p, V(0.5f, 0.3f), V(0.22f, 0.18f), 0.15f);
        // Its small corner radius squares off the rim, which the bowl's 0.15 corners would leave
        // round.
        var top = Box(p, V(0.5f, 0.2f), V(0.22f, 0.08f), 0.02f);
        // The rings are centred near the bowl's sides, so their inner parts merge into the bowl
        // and the outer parts are left as handles.
        var handles = Union(Ring(p, V(0.27f, 0.3f), 0.1f, 0.045f), Ring(p, V(0.73f, 0.3f), 0.1f, 0.045f));
        var stem = Box(p, V(0.5f, 0.6f), V(0.05f, 0.12f));
        var foot = Box(p, V(0.5f, 0.82f), V(0.2f, 0.06f), 0.03f);
        return Union(Union(Union(bowl, top), handles), Union(stem, foot));
    }
}
