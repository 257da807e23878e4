/*
 * Enabling the component resets the counter and starts Launch, which switches on one icon per step
 * and tweens it from From to To. After the last slot it hides the icons, waits half a second and
 * deactivates its own object, so that the next activation can start a new burst.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>Flies a burst of coin icons from <see cref="From"/> to <see cref="Target"/>, one every 0.05 s, each time it is activated.</summary>
public sealed class CoinBurstEffect : Component
{
    public SceneObject?[] IconCoin = Array.Empty<SceneObject?>();
    public int Coins;
    public SceneObject? Target;
    public Vector3 To;
    public Vector3 From;
    private bool toTaken;

    public override void Start()
    {
        TakeTarget();
    }

    private void TakeTarget()
    {
        // To is read from the target once, by whichever of Start and Launch first finds a target
        // set; later moves of the target are not followed.
        if (toTaken || Target == null) return;
        toTaken = true;
        To = Target.Transform.LocalPosition;
    }

    public override void OnEnable()
    {
        Coins = 0;
        StartRoutine(Launch());
    }

    public override void OnDisable() => Coins = 0;

    private IEnumerator<Wait> Launch()
    {
        TakeTarget();
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            if (Coins < IconCoin.Length && IconCoin[Coins] is { } icon)
            {
                icon.SetActive(true);
                var tween = icon.GetComponent<TweenPosition>() ?? icon.AddComponent<TweenPosition>();
                tween.From = From;
                tween.To = To;
                tween.Play(true);
                tween.ResetToBeginning();
            }
            // The counter moves on for a null slot too, so a gap still costs its 0.05 s step; an
            // empty array ends the loop after the first step.
            Coins++;
            if (Coins < IconCoin.Length) continue;
            foreach (var o in IconCoin)
            {
                if (o == null) continue;
                o.SetActive(false);
                o.Transform.Position = Vector3.Zero;
            }
            yield return Wait.Seconds(0.5f);
            SceneObject.SetActive(false);
            yield break;
        }
    }
}
