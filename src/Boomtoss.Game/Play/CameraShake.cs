using Boomtoss.Game.Common;
using System.Numerics;
using Boomtoss.Engine.Core;

namespace Boomtoss.Game.Play;

/// <summary>
/// Shakes the camera object for a moment after explosions. The shake is an offset on top of wherever the camera
/// is: it ends where the camera was when it began, or where a pan that ran meanwhile put it.
/// </summary>
public sealed class CameraShake : Component
{
    public static CameraShake? Instance
    {
        get => Singleton<CameraShake>.Live();
        set => Singleton<CameraShake>.Set(value);
    }

    public float Power = 0.7f;
    public float Duration = 1.0f;
    public SceneObject? ShakenCamera;
    public float SlowDownAmount = 1.0f;
    /// <summary>Set to shake the camera once (it clears itself when the shake is over).</summary>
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
    public float InitialDuration;
    private bool shaking;
    private Vector3 offset;
    private Vector3 written;

    public override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    public override void OnDestroy()
    {
        SingleInstance.Release(this);
    }

    public override void Start()
    {
        ShakenCamera ??= SceneObject;
        RestPosition = ShakenCamera.Transform.LocalPosition;
        InitialDuration = Duration;
        if (!shouldShake) PauseUpdates();
    }

    public override void Update()
    {
        if (!shouldShake) { PauseUpdates(); return; }
        if (ShakenCamera == null) return;
        var t = ShakenCamera.Transform;
        // the camera's own place: the one the shake began from, or a new one something else moved it to since
        if (!shaking || t.LocalPosition != written) RestPosition = t.LocalPosition;
        else RestPosition = written - offset;
        shaking = true;
        if (Duration > 0)
        {
            offset = Rng.InsideUnitSphere * Power;
            t.LocalPosition = RestPosition + offset;
            written = t.LocalPosition;
            Duration -= Time.DeltaTime * SlowDownAmount;
        }
        else
        {
            ShouldShake = false;
            shaking = false;
            offset = Vector3.Zero;
            Duration = InitialDuration;
            t.LocalPosition = RestPosition;
            PauseUpdates();
        }
    }
}
