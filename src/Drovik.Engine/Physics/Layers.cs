namespace Drovik.Engine.Physics;

/// <summary>Layer masks: bit n stands for layer n.</summary>
public static class Layers
{
    public const int IgnoreRaycast = 2;

    /// <summary>Every layer but "ignore ray cast" (2).</summary>
    public const int DefaultMask = ~(1 << IgnoreRaycast);

    public const int Everything = ~0;

    public static int Mask(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
