namespace Boomtoss.Engine.Physics;

/// <summary>Builds layer masks for queries.</summary>
public static class LayerMask
{
    /// <summary>
    /// A mask with the bit of each of <paramref name="layers"/> (0 to 31) set, for the <c>layerMask</c> of queries.
    /// </summary>
    public static int Of(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers) m |= 1 << (l & 31);
        return m;
    }

    /// <summary>A mask with every layer set: the queries' default.</summary>
    public const int Everything = ~0;
}
