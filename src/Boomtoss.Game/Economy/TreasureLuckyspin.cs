/*
 * Pays out and highlights one prize slot, with Reward sending num through MetaLinks to the coin
 * balance or the item stocks, and Ting and ShowHighLight switching two separate scene objects.
 */
using System.Numerics;
using Boomtoss.Engine.Audio;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Economy;

/// <summary>One slot of the lucky wheel: its prize, its weight in the draw, and its two highlights.</summary>
public sealed class TreasureLuckyspin : Component
{
    public enum Type { gold = 1, tam = 2, tenlua = 3, grenade = 4, combo = 5 }

    public SceneObject? Equip;
    public SceneObject? HighLight;
    public int Winrate;
    public Type Types = Type.gold;
    public int num;
    public AudioSource? Audio;
    public AudioClip? Tick;

    public override void Start()
    {
        // A source assigned beforehand is kept; the lookup runs just when Audio is null.
        Audio ??= GetComponent<AudioSource>();
        if (Audio != null && MetaLinks.EffectsMuted) Audio.mute = true;
    }

    public void Reward()
    {
        switch (Types)
        {
            case Type.gold:
                // With no LuckySpin above or no label on it, CoinBurst gets null and starts from
                // its zero position.
                MetaLinks.CoinBurst(GetComponentInParent<LuckySpin>()?.LabelSL?.sceneObject);
                // Counts up over one second; without a coin manager, AddCoin writes the new
                // balance straight to the store.
                MetaLinks.AddCoin(num, 1);
                break;
            case Type.tam: MetaLinks.Tam += num; break;
            case Type.tenlua: MetaLinks.Tenlua += num; break;
            case Type.grenade: MetaLinks.Grenades += num; break;
            // A num of 3 raises Tam by 3 and Tenlua by 3.
            case Type.combo:
                MetaLinks.Tam += num;
                MetaLinks.Tenlua += num;
                break;
        }
    }

    /// <summary>The running highlight is on this slot (true) or has moved on.</summary>
    public void Ting(bool bla)
    {
        Equip?.SetActive(bla);
        // Unlit slots return to scale one, whatever scale they had before.
        transform.localScale = bla ? new Vector3(0.8f, 0.8f, 1) : Vector3.One;
        if (Audio != null && Tick != null) Audio.PlayOneShot(Tick);
    }

    public void ShowHighLight(bool bla) => HighLight?.SetActive(bla);
}
