namespace Boomtoss.Game.Content.Sounds.Synthesis;

/// <summary>A value over time through a few breakpoints (pitch in Hz, cutoff in Hz); positive values glide exponentially, which sounds even to the ear.</summary>
internal sealed class Sweep
{
    private readonly double[] times;
    private readonly double[] values;

    private Sweep(double[] times, double[] values)
    {
        this.times = times;
        this.values = values;
    }

    public bool IsConstant => values.Length == 1;

    public static Sweep Constant(double value) => new([0], [value]);

    public static Sweep Glide(double from, double to, double seconds) => new([0, seconds], [from, to]);

    /// <summary>Breakpoints as (time, value) pairs in ascending time.</summary>
    public static Sweep Through(params (double Time, double Value)[] points)
    {
        if (points.Length == 0)
        {
            return Constant(0);
        }
        return new(points.Select(p => p.Time).ToArray(), points.Select(p => p.Value).ToArray());
    }

    /// <summary>The same shape with every value multiplied, for transposing a contour.</summary>
    public Sweep Scaled(double factor) => new(times, values.Select(v => v * factor).ToArray());

    public double At(double time)
    {
        if (values.Length == 1 || time <= times[0])
        {
            return values[0];
        }
        var last = values.Length - 1;
        if (time >= times[last])
        {
            return values[last];
        }
        var i = 1;
        while (times[i] < time)
        {
            i++;
        }
        var from = values[i - 1];
        var to = values[i];
        var span = times[i] - times[i - 1];
        var u = span <= 0 ? 1 : (time - times[i - 1]) / span;
        if (from > 0 && to > 0)
        {
            return from * Math.Pow(to / from, u);
        }
        return from + (to - from) * u;
    }
}
