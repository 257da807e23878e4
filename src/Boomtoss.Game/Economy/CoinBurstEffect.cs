using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>Flies a burst of coin icons from <see cref="From"/> to <see cref="target"/>, one every 0.05 s, each time it is activated.</summary>
public sealed class CoinBurstEffect : Component
{
    public SceneObject?[] IconCoin = Array.Empty<SceneObject?>();
    public int currentCoin;
    public SceneObject? target;
    public Vector3 To;
    public Vector3 From;
    private bool toTaken;

    public override void Start()
    {
        TakeTarget();
    }

    private void TakeTarget()
    {
        if (toTaken || target == null) return;
        toTaken = true;
        To = target.transform.localPosition;
    }

    public override void OnEnable()
    {
        currentCoin = 0;
        StartRoutine(Launch());
    }

    public override void OnDisable() => currentCoin = 0;

    private IEnumerator<Wait> Launch()
    {
        TakeTarget();
        while (true)
        {
            yield return Wait.Seconds(0.05f);
            if (currentCoin < IconCoin.Length && IconCoin[currentCoin] is { } icon)
            {
                icon.SetActive(true);
                var tween = icon.GetComponent<TweenPosition>() ?? icon.AddComponent<TweenPosition>();
                tween.from = From;
                tween.to = To;
                tween.Play(true);
                tween.ResetToBeginning();
            }
            currentCoin++;
            if (currentCoin < IconCoin.Length) continue;
            foreach (var o in IconCoin)
            {
                if (o == null) continue;
                o.SetActive(false);
                o.transform.position = Vector3.Zero;
            }
            yield return Wait.Seconds(0.5f);
            sceneObject.SetActive(false);
            yield break;
        }
    }
}
