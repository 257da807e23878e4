using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Play;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Economy;

/// <summary>One slot of the lucky wheel: its prize, its weight in the draw, and its two highlights.</summary>
public sealed class LuckySpinSlot : Component
{
    public enum Type { gold = 1, aimDots = 2, airstrikes = 3, grenade = 4, combo = 5 }

    public SceneObject? Equip;
    public SceneObject? HighLight;
    public int Winrate;
    public Type Types = Type.gold;
    public int num;
    public AudioSource? Audio;
    public AudioClip? Tick;

    public override void Start()
    {
        Audio ??= GetComponent<AudioSource>();
        if (Audio != null && Sound.isMute) Audio.mute = true;
    }

    public void Reward()
    {
        switch (Types)
        {
            case Type.gold:
                CoinManager.Burst(GetComponentInParent<LuckySpin>()?.LabelSL?.sceneObject);
                CoinManager.Add(num, 1);
                break;
            case Type.aimDots: PanelIngame.AimDotCount += num; break;
            case Type.airstrikes: PanelIngame.AirstrikeCount += num; break;
            case Type.grenade: PanelIngame.GrenadeCount += num; break;
            case Type.combo:
                PanelIngame.AimDotCount += num;
                PanelIngame.AirstrikeCount += num;
                break;
        }
    }

    /// <summary>The running highlight is on this slot (true) or has moved on.</summary>
    public void Ting(bool bla)
    {
        Equip?.SetActive(bla);
        transform.localScale = bla ? new Vector3(0.8f, 0.8f, 1) : Vector3.One;
        if (Audio != null && Tick != null) Audio.PlayOneShot(Tick);
    }

    public void ShowHighLight(bool bla) => HighLight?.SetActive(bla);
}
