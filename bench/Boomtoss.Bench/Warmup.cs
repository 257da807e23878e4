using System.Diagnostics;

namespace Boomtoss.Bench;

/// <summary>Runs a piece of work until the JIT has settled: three batches in a row within 10 % of each other.</summary>
public static class Warmup
{
    public static void UntilSteady(Action batch, int maxBatches = 40)
    {
        var recent = new Queue<double>();
        for (int i = 0; i < maxBatches; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            batch();
            recent.Enqueue(Stopwatch.GetElapsedTime(t0).TotalSeconds);
            if (recent.Count > 3) recent.Dequeue();
            if (recent.Count == 3 && recent.Max() <= recent.Min() * 1.1) return;
        }
    }

    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
