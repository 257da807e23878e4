using System.Globalization;
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Physics;
using Boomtoss.Engine.Rendering;
using Boomtoss.Game.Play;

namespace Boomtoss.Game.Objects;

/// <summary>
/// An explosive barrel. The tag says which kind: "ThungBoom" blows sideways, "ThungBoomtron" round, and
/// "BoomBaylen" is thrown towards its marker and blows after a visible countdown. Callers pick the way to set
/// it off by that tag; every blast goes through the gameplay controller, so barrels chain like bombs.
/// </summary>
public sealed class ExplosiveBarrel : Component
{
    /// <summary>Game seconds between being set off and the blast of a round or lying barrel.</summary>
    public const float FuseDelay = 0.3f;

    /// <summary>The warning shows for this many last seconds of a rocket barrel's countdown.</summary>
    public const float WarningTime = 0.6f;

    /// <summary>On cannon levels a barrel that touches anything this fast goes off.</summary>
    public const float KnockSpeed = 2f;

    public float CountdownSeconds = 3f;
    public float Force = 1f;
    public SceneObject? Dir;
    public bool Exploding;
    public SceneObject? FuseWarning;
    public WorldText? CountdownText;

    private Rigidbody2D? body;
    private long litFrame = -1;
    private Vector3? markAt;

    /// <summary>Delayed blasts started so far (each lights one explosion).</summary>
    public int FusesLit { get; private set; }

    /// <summary>A fuse is lit or the rocket countdown runs: this barrel is about to go off.</summary>
    public bool IsCountingDown => (FusesLit > 0 || Exploding) && SceneObject.IsAlive;

    public override void Awake() => body = GetComponent<Rigidbody2D>();

    public override void Start()
    {
        // a mark built under the barrel rides with it, so the throw aims at where the mark stood at the start
        if (Dir != null) markAt = Dir.Transform.Position;
        if (CountdownText == null) return;
        CountdownText.SceneObject.SetActive(false);
        CountdownText.Text = ((int)MathF.Round(CountdownSeconds * 100)).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag == Common.Tags.Spikes)
        {
            if (SceneObject.IsAlive && litFrame < 0) PlayRecord.Note(World, Mechanics.Spikes);
            SetOff();
        }
        var game = GameplayDirector.Instance;
        if (game != null && game.Type == GameplayDirector.GameType.RuffWing && body != null && body.Velocity.Length() >= KnockSpeed)
            SetOff();
    }

    /// <summary>Round blast 0.3 s from now.</summary>
    public void SetOff() => Light(GameplayDirector.Instance?.BarrelBlast);

    /// <summary>Sideways blast 0.3 s from now.</summary>
    public void ExplodeSideways() => Light(GameplayDirector.Instance?.SidewaysBlastEffect);

    private void Light(Template? blast)
    {
        if (!SceneObject.IsAlive) return;
        // Requests of the frame that lit the fuse each get their blast; once it burns, later ones add nothing.
        long frame = World.Time.FrameCount;
        if (litFrame >= 0 && litFrame != frame) return;
        litFrame = frame;
        FusesLit++;
        if (FusesLit == 1) MachinerySound.Play("countdown_tick");
        StartRoutine(SetOffAfterDelay(blast));
    }

    private IEnumerator<Wait> SetOffAfterDelay(Template? blastEffect)
    {
        yield return Wait.Seconds(FuseDelay);
        PlayRecord.Note(World, Mechanics.Barrel);
        GameplayDirector.Instance?.CreateParticle(blastEffect, Transform.Position);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Rocket barrel: thrown towards <see cref="Dir"/>.</summary>
    public void LaunchTowardsMarker()
    {
        if (body == null || Dir == null || !SceneObject.IsAlive) return;
        var d = (markAt ?? Dir.Transform.Position) - Transform.Position;
        body.AddForce(new Vector2(d.X, d.Y) * Force, ForceMode2D.Impulse);
        MachinerySound.Play("rocket_launch");
    }

    /// <summary>Rocket barrel: starts its countdown, once.</summary>
    public void SetOffTowardsMarker()
    {
        if (Exploding || !SceneObject.IsAlive) return;
        Exploding = true;
        // the read-out is what makes the countdown readable, so it shows while the countdown runs
        CountdownText?.SceneObject.SetActive(true);
        StartRoutine(FlyTowardsMarker(CountdownSeconds, 0, CountdownSeconds));
    }

    private IEnumerator<Wait> FlyTowardsMarker(float from, float to, float time)
    {
        double start = World.Time.Time;
        float r = 0;
        int lastWhole = int.MaxValue;
        for (int i = 0; i < 100; i++)
        {
            double elapsed = World.Time.Time - start;
            if (elapsed < time)
            {
                yield return Wait.Seconds(time / 100f);
                float f = time > 0 ? Math.Clamp((float)((World.Time.Time - start) / time), 0f, 1f) : 1f;
                r = from + (to - from) * f;
                if (r <= WarningTime && FuseWarning != null && !FuseWarning.ActiveSelf)
                {
                    FuseWarning.SetActive(true);
                    MachinerySound.Play("warning");
                }
                int whole = (int)MathF.Ceiling(r * 2);
                if (whole < lastWhole && r > 0)
                {
                    lastWhole = whole;
                    MachinerySound.Play("countdown_tick");
                }
                if (r == 0)
                {
                    PlayRecord.Note(World, Mechanics.RocketBarrel);
                    GameplayDirector.Instance?.CreateParticle(GameplayDirector.Instance.RocketBarrelBlast, Transform.Position);
                    SceneObject.Destroy(SceneObject);
                }
            }
            if (CountdownText != null) CountdownText.Text = ((int)(r * 100)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
