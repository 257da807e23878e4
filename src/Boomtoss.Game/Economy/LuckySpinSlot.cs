/*
 * Pays out and highlights one prize slot: Reward turns Types and Amount into coins or PanelHud
 * item counts, while Highlight and ShowHighLight switch two separate scene objects.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>One slot of the lucky wheel: its prize, its weight in the draw, and its two highlights.</summary>
public sealed class LuckySpinSlot : Component
{
    public enum Type { Gold = 1, AimDots = 2, Airstrikes = 3, Grenade = 4, Combo = 5 }

    public SceneObject? Equip;
    public SceneObject? HighLight;
    public int Weight;
    public Type Types = Type.Gold;
    public int Amount;
    public AudioSource? Audio;
    public AudioClip? Tick;

    public override void Start()
    {
        Audio ??= GetComponent<AudioSource>();
        // The mute setting is read once, at start; a later change of it does not reach this source
        // from here.
        if (Audio != null && SoundEffects.IsMuted) Audio.Mute = true;
    }

    public void Reward()
    {
        switch (Types)
        {
            case Type.Gold:
                // The burst starts at the prize label of the LuckySpin above this slot; without
                // that parent or label, null is passed.
                CoinManager.Burst(GetComponentInParent<LuckySpin>()?.PrizeAmountLabel?.SceneObject);
                CoinManager.Add(Amount, 1);
                break;
            case Type.AimDots: PanelHud.AimDotCount += Amount; break;
            case Type.Airstrikes: PanelHud.AirstrikeCount += Amount; break;
            case Type.Grenade: PanelHud.GrenadeCount += Amount; break;
            // Both stocks get the full Amount, not a share: 2 adds 2 aim dots and 2 airstrikes.
            case Type.Combo:
                PanelHud.AimDotCount += Amount;
                PanelHud.AirstrikeCount += Amount;
                break;
        }
    }

    /// <summary>The running highlight is on this slot (true) or has moved on.</summary>
    public void Highlight(bool show)
    {
        Equip?.SetActive(show);
        Transform.LocalScale = show ? new Vector3(0.8f, 0.8f, 1) : Vector3.One;
        // The tick plays for false as well as true.
        if (Audio != null && Tick != null) Audio.PlayOneShot(Tick);
    }

    public void ShowHighLight(bool show) => HighLight?.SetActive(show);
}
