/*
 * Sets one bit per layer, taken modulo 32: layers 0 and 2 give 5.
 */
namespace Boomtoss.Engine.Physics;

/// <summary>Builds layer masks for queries.</summary>
public static class LayerMask
{
    public static int Of(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers) m |= 1 << (l & 31);
        return m;
    }

    public const int Everything = ~0;
}
