namespace Drovik.Game.Frontend;

/// <summary>The daily wheel's coin prizes clockwise from the top, with the weights of the draw.</summary>
public static class SpinPrizes
{
    public static readonly IReadOnlyList<int> Coins = [100, 250, 50, 500, 150, 1000, 200, 300];

    public static readonly IReadOnlyList<int> Weights = [18, 10, 22, 5, 16, 2, 15, 12];

    public static int Count => Coins.Count;

    /// <summary>The segment a roll in [0, 1) lands on; out-of-range rolls are clamped to the ends.</summary>
    public static int Draw(double roll)
    {
        var total = 0;
        foreach (var w in Weights)
        {
            total += w;
        }

        var target = Math.Clamp(roll, 0.0, 0.999999999) * total;
        var sum = 0.0;
        for (var i = 0; i < Weights.Count; i++)
        {
            sum += Weights[i];
            if (target < sum)
            {
                return i;
            }
        }

        return Weights.Count - 1;
    }

    /// <summary>The wheel's final angle (degrees, clockwise) that stops the middle of segment
    /// <paramref name="segment"/> under the top pointer after <paramref name="turns"/> whole turns from
    /// <paramref name="startDegrees"/>. Segment i spans [i, i + 1) slices clockwise from the wheel's zero.</summary>
    public static float StopAngle(int segment, float startDegrees, int turns)
    {
        var slice = 360f / Count;
        var wanted = -(segment * slice + slice / 2f);
        var start = startDegrees % 360f;
        var delta = ((wanted - start) % 360f + 360f) % 360f;
        return startDegrees + turns * 360f + delta;
    }
}
