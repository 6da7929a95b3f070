namespace Drovik.Engine.Physics;

/// <summary>Layer masks: bit n stands for layer n.</summary>
public static class Layers
{
    /// <summary>The layer default ray casts leave out.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Every layer but "ignore ray cast" (2).</summary>
    public const int DefaultMask = ~(1 << IgnoreRaycast);

    /// <summary>Every layer, "ignore ray cast" included.</summary>
    public const int Everything = ~0;

    /// <summary>The mask of the given layers (0..31).</summary>
    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Whether <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
