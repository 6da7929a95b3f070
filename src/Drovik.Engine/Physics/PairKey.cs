/*
 * Packs two collider ids into one long, the smaller in the upper half.
 */
namespace Drovik.Engine.Physics;

internal static class PairKey
{
    /// <summary>Order-independent key of two colliders.</summary>
    public static long Of(Collider a, Collider b)
    {
        var low = Math.Min(a.Id, b.Id);
        var high = Math.Max(a.Id, b.Id);
        // The uint cast keeps a negative id from overwriting the upper half.
        return ((long)low << 32) | (uint)high;
    }
}
