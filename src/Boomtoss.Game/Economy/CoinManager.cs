using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Common;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Play;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Economy;

/// <summary>
/// The only component that changes the coin balance. It counts the coin label towards the new balance and
/// shakes <see cref="ShakenCamera"/> when a spender finds the balance short.
/// </summary>
public sealed class CoinManager : Component
{
    public static CoinManager? Instance
    {
        get => Singleton<CoinManager>.Live();
        set => Singleton<CoinManager>.Set(value);
    }

    /// <summary>The saved balance. Only <see cref="AddCoin"/> writes it.</summary>
    public static float Coin
    {
        get => SaveKeys.GetFloat(SaveKeys.Coin);
        private set
        {
            Prefs.SetFloat(SaveKeys.Coin, value);
            CoinPriceWatch.BalanceMoved();
        }
    }

    public int CurrentCoin;
    public UiLabel? LabelCurrentCoin;
    public float ShakePower = 20f;
    public float ShakeDuration = 0.2f;
    public SceneObject? ShakenCamera;
    public float ShakeSlowDown = 1f;
    /// <summary>Set to shake the coin display once (it clears itself when the shake is over).</summary>
    public bool ShouldShake
    {
        get => shouldShake;
        set
        {
            shouldShake = value;
            if (value) ResumeUpdates(); // waiting for a shake costs the tick nothing
        }
    }

    private bool shouldShake;
    public Vector3 RestPosition;
    public float InitialShakeDuration;

    public override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        CurrentCoin = (int)MathF.Round(Coin, MidpointRounding.ToEven);
        if (LabelCurrentCoin != null) LabelCurrentCoin.Text = CurrentCoin.ToString(CultureInfo.InvariantCulture);
        if (ShakenCamera != null) RestPosition = ShakenCamera.Transform.LocalPosition;
        InitialShakeDuration = ShakeDuration;
        if (!shouldShake) PauseUpdates();
    }

    /// <summary>Adds (or with a negative amount spends) coins. Callers test the balance first.</summary>
    public void AddCoin(float coins, float duration)
    {
        Coin += coins;
        StartRoutine(ValueCount(CurrentCoin, Coin, duration));
        CurrentCoin = (int)MathF.Round(Coin, MidpointRounding.ToEven);
    }

    /// <summary>Spends <paramref name="price"/> when the balance covers it; otherwise shakes and spends nothing.</summary>
    public static bool TrySpend(int price, float countSeconds)
    {
        var cm = Instance;
        if (Coin < price)
        {
            if (cm != null) cm.ShouldShake = true;
            return false;
        }
        if (cm != null) cm.AddCoin(-price, countSeconds);
        else Coin -= price; // no coin display in this scene: the balance still has to move
        return true;
    }

    /// <summary>Adds (negative: spends) coins, counted up on the coin label when one is on screen.</summary>
    public static void Add(float amount, float seconds)
    {
        if (Instance is { } cm) cm.AddCoin(amount, seconds);
        else Coin += amount; // no coin display in this scene: the balance still moves
    }

    /// <summary>
    /// Flies coins to the counter from <paramref name="from"/> (the prize on show), or from the middle of the screen;
    /// never from wherever the last burst began.
    /// </summary>
    public static void Burst(SceneObject? from = null)
    {
        var director = GameplayDirector.Instance;
        if (director?.CoinEffectsRoot == null) return;
        var root = director.CoinEffectsRoot.Transform.Parent;
        var start = System.Numerics.Vector3.Zero;
        if (from != null && root != null)
        {
            var p = from.Transform.Position;
            var local = root.InverseTransformPoint(new System.Numerics.Vector2(p.X, p.Y));
            start = new System.Numerics.Vector3(local, 0);
        }
        director.CoinEffectsRoot.SetActive(false); // a burst still flying starts over from the new place
        director.CreateCoinBurst(start);
    }

    private IEnumerator<Wait> ValueCount(float from, float to, float time) =>
        SteppedTween.OverGameTime(World, time, f =>
        {
            if (LabelCurrentCoin != null)
                LabelCurrentCoin.Text = ((int)(from + (to - from) * f)).ToString(CultureInfo.InvariantCulture);
        });

    public override void Update()
    {
        if (!shouldShake) { PauseUpdates(); return; }
        if (ShakenCamera == null) { ShouldShake = false; PauseUpdates(); return; }
        if (ShakeDuration > 0)
        {
            ShakenCamera.Transform.LocalPosition = RestPosition + Rng.InsideUnitSphere * ShakePower;
            ShakeDuration -= Time.DeltaTime * ShakeSlowDown;
        }
        else
        {
            ShouldShake = false;
            ShakeDuration = InitialShakeDuration;
            ShakenCamera.Transform.LocalPosition = RestPosition;
            PauseUpdates();
        }
    }
}
