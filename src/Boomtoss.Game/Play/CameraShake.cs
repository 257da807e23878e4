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

    public float power = 0.7f;
    public float duration = 1.0f;
    public SceneObject? camera;
    public float slowDownAmount = 1.0f;
    public bool shouldShake;
    public Vector3 StartPos;
    public float initialDuration;
    private bool shaking;
    private Vector3 offset;
    private Vector3 written;

    public override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void Start()
    {
        camera ??= sceneObject;
        StartPos = camera.transform.localPosition;
        initialDuration = duration;
    }

    public override void Update()
    {
        if (!shouldShake || camera == null) return;
        var t = camera.transform;
        // the camera's own place: the one the shake began from, or a new one something else moved it to since
        if (!shaking || t.localPosition != written) StartPos = t.localPosition;
        else StartPos = written - offset;
        shaking = true;
        if (duration > 0)
        {
            offset = Rng.insideUnitSphere * power;
            t.localPosition = StartPos + offset;
            written = t.localPosition;
            duration -= Time.deltaTime * slowDownAmount;
        }
        else
        {
            shouldShake = false;
            shaking = false;
            offset = Vector3.Zero;
            duration = initialDuration;
            t.localPosition = StartPos;
        }
    }
}
