using System.Diagnostics;

namespace Boomtoss.Bench;

/// <summary>
/// Runs a piece of work until the JIT has settled. The runtime compiles a method fast first and recompiles it
/// optimised only after it has been called a while (and 100 ms after the last fast compile), so a few batches
/// that agree say nothing: the work runs for at least <c>minSeconds</c>, then until three batches in a row agree
/// within 10 %.
/// </summary>
public static class Warmup
{
    public static void UntilSteady(Action batch, double minSeconds = 1.5, double maxSeconds = 8)
    {
        var recent = new Queue<double>();
        double spent = 0;
        while (spent < maxSeconds)
        {
            long t0 = Stopwatch.GetTimestamp();
            batch();
            double took = Stopwatch.GetElapsedTime(t0).TotalSeconds;
            spent += took;
            recent.Enqueue(took);
            if (recent.Count > 3) recent.Dequeue();
            if (spent >= minSeconds && recent.Count == 3 && recent.Max() <= recent.Min() * 1.1) return;
        }
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
