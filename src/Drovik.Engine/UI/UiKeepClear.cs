using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>Where widgets go to stay clear of a rectangle on screen (see <see cref="Canvas.KeepClear"/>).</summary>
internal static class UiKeepClear
{
    private const float Tolerance = 0.5f;

    /// <summary>
    /// Fills <paramref name="targets"/> with where each widget goes (all rects in one frame, e.g. window pixels):
    /// those meeting <paramref name="keep"/> move sideways off it by the width it takes from its window edge,
    /// taking along any widget they would then land on, so everything keeps its arrangement; each stays within its
    /// own bounds. When they cannot, every widget shrinks as one into the largest space beside the rectangle.
    /// </summary>
    public static void Plan(List<UiRect> rects, List<bool> movable, List<UiRect> bounds, UiRect keep, Vector2 window,
        List<bool> group, List<UiRect> targets)
    {
        targets.Clear();
        group.Clear();
        var any = false;
        for (var i = 0; i < rects.Count; i++)
        {
            targets.Add(rects[i]);
            var meets = movable[i] && Meets(rects[i], keep);
            group.Add(meets);
            any |= meets;
        }

        if (!any)
        {
            return;
        }

        // Sideways (what sits along the rectangle's edge stays there), else the group shrinks beside it.
        var onLeft = keep.Center.X < window.X / 2f;
        var sideways = new Vector2(onLeft ? keep.XMax : keep.X - window.X, 0f);
        if (TryMove(rects, movable, bounds, keep, sideways, group, targets))
        {
            return;
        }

        // Too full to move aside: everything shrinks together beside the rectangle, keeping its arrangement.
        for (var i = 0; i < rects.Count; i++)
        {
            group[i] = movable[i] && rects[i].Width > 0f && rects[i].Height > 0f;
        }

        ShrinkBeside(rects, group, keep, bounds, targets);
    }

    private static bool TryMove(List<UiRect> rects, List<bool> movable, List<UiRect> bounds, UiRect keep, Vector2 shift,
        List<bool> group, List<UiRect> targets)
    {
        Grow(rects, movable, keep, shift, group);
        for (var i = 0; i < rects.Count; i++)
        {
            if (group[i] && !Within(Moved(rects[i], shift), bounds[i]))
            {
                return false;
            }
        }

        Apply(rects, group, targets, shift, 1f, default);
        return true;
    }

    // Those meeting the rectangle, and whatever they would land on once moved by shift, and so on.
    private static void Grow(List<UiRect> rects, List<bool> movable, UiRect keep, Vector2 shift, List<bool> group)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            group[i] = movable[i] && Meets(rects[i], keep);
        }

        for (var grown = true; grown;)
        {
            grown = false;
            for (var i = 0; i < rects.Count; i++)
            {
                if (!group[i] && movable[i] && MeetsShifted(rects, group, shift, rects[i]))
                {
                    group[i] = true;
                    grown = true;
                }
            }
        }
    }

    private static bool MeetsShifted(List<UiRect> rects, List<bool> group, Vector2 shift, UiRect other)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (group[i] && Meets(Moved(rects[i], shift), other))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Within(UiRect r, UiRect bounds) =>
        r.X >= bounds.X - Tolerance && r.XMax <= bounds.XMax + Tolerance && r.Y >= bounds.Y - Tolerance && r.YMax <= bounds.YMax + Tolerance;

    // The group's bounding box at the largest size that fits one space beside the rectangle (never larger than it
    // is), as near its own place as it can be.
    private static void ShrinkBeside(List<UiRect> rects, List<bool> group, UiRect keep, List<UiRect> bounds, List<UiRect> targets)
    {
        var box = Bounds(rects, group, bounds, out var area);
        if (!(box.Width > 0f) || !(box.Height > 0f))
        {
            return;
        }

        Span<UiRect> regions =
        [
            new UiRect(keep.XMax, area.Y, area.XMax - keep.XMax, area.Height),
            new UiRect(area.X, area.Y, keep.X - area.X, area.Height),
            new UiRect(area.X, keep.YMax, area.Width, area.YMax - keep.YMax),
            new UiRect(area.X, area.Y, area.Width, keep.Y - area.Y),
        ];
        var bestScale = 0f;
        var bestBox = box;
        foreach (var region in regions)
        {
            if (!(region.Width > 0f) || !(region.Height > 0f))
            {
                continue;
            }

            var scale = MathF.Min(1f, MathF.Min(region.Width / box.Width, region.Height / box.Height));
            if (scale > bestScale)
            {
                var width = box.Width * scale;
                var height = box.Height * scale;
                var center = box.Center;
                var x = MathF.Max(region.X, MathF.Min(center.X - width / 2f, region.XMax - width));
                var y = MathF.Max(region.Y, MathF.Min(center.Y - height / 2f, region.YMax - height));
                bestBox = new UiRect(x, y, width, height);
                bestScale = scale;
            }
        }

        if (bestScale > 0f)
        {
            Apply(rects, group, targets, new Vector2(bestBox.X, bestBox.Y), bestScale, box);
        }
    }

    // The group's bounding box, and the smallest of its members' bounds (the space it may use).
    private static UiRect Bounds(List<UiRect> rects, List<bool> group, List<UiRect> bounds, out UiRect area)
    {
        float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        float areaMinX = float.NegativeInfinity, areaMinY = float.NegativeInfinity, areaMaxX = float.PositiveInfinity, areaMaxY = float.PositiveInfinity;
        for (var i = 0; i < rects.Count; i++)
        {
            if (!group[i])
            {
                continue;
            }

            var b = bounds[i];
            areaMinX = MathF.Max(areaMinX, b.X);
            areaMinY = MathF.Max(areaMinY, b.Y);
            areaMaxX = MathF.Min(areaMaxX, b.XMax);
            areaMaxY = MathF.Min(areaMaxY, b.YMax);
            var r = rects[i];
            minX = MathF.Min(minX, r.X);
            minY = MathF.Min(minY, r.Y);
            maxX = MathF.Max(maxX, r.XMax);
            maxY = MathF.Max(maxY, r.YMax);
        }

        area = new UiRect(areaMinX, areaMinY, areaMaxX - areaMinX, areaMaxY - areaMinY);
        return new UiRect(minX, minY, maxX - minX, maxY - minY);
    }

    // Each rect of the group maps from box's corner to offset, scaled (a plain move: box at the origin, scale 1).
    private static void Apply(List<UiRect> rects, List<bool> group, List<UiRect> targets, Vector2 offset, float scale, UiRect box)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (group[i])
            {
                var r = rects[i];
                targets[i] = new UiRect(offset.X + (r.X - box.X) * scale, offset.Y + (r.Y - box.Y) * scale, r.Width * scale, r.Height * scale);
            }
        }
    }

    private static UiRect Moved(UiRect r, Vector2 shift) => r with { X = r.X + shift.X, Y = r.Y + shift.Y };

    private static bool Meets(UiRect a, UiRect b) =>
        b.Width > 0f && b.Height > 0f && a.Width > 0f && a.Height > 0f
        && a.X < b.XMax - Tolerance && b.X < a.XMax - Tolerance && a.Y < b.YMax - Tolerance && b.Y < a.YMax - Tolerance;
}
