using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Ui;

/// <summary>What the scale and position motion groups share: rewinding their members and the staggered run.</summary>
public static class MotionGroupRun
{
    /// <summary>Puts every member back at its start, still, ready for a forward run.</summary>
    public static void Rewind(IEnumerable<UiTweener?> members)
    {
        foreach (var t in members)
        {
            if (t == null) continue;
            t.Play(true);
            t.Enabled = false;
            t.ResetToBeginning();
        }
    }

    /// <summary>Starts the members one after another, <paramref name="delay"/> real seconds apart, forward or back.</summary>
    public static IEnumerator<Wait> Stagger(IReadOnlyList<UiTweener?> members, bool forward, float delay)
    {
        yield return Wait.RealSeconds(Time.DeltaTime);
        for (int i = 0; i < members.Count; i++)
        {
            var t = members[i];
            if (t != null && !t.IsDestroyed)
            {
                if (forward) t.PlayForward();
                else t.PlayReverse();
            }
            if (delay > 0) yield return Wait.RealSeconds(delay);
        }
    }
}
