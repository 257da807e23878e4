/*
 * Jitters a camera object around its resting position for a short time. Start records that
 * position and the full duration, and other code triggers a shake by setting shouldShake. Update
 * then offsets the camera each frame until duration runs out, and puts position, timer and flag
 * back for the next shake.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Common;

namespace Boomtoss.Game.Play;

/// <summary>Shakes the camera object for a moment after explosions.</summary>
public sealed class CameraShake : Component
{
    public static CameraShake? instance
    {
        get => Slot<CameraShake>.Live();
        set => Slot<CameraShake>.Set(value);
    }

    public float power = 0.7f;
    public float duration = 1.0f;
    public SceneObject? camera;
    public float slowDownAmount = 1.0f;
    public bool shouldShake;
    public Vector3 StartPos;
    public float initialDuration;

    public override void Awake()
    {
        if (instance == null) instance = this;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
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
        if (duration > 0)
        {
            camera.transform.localPosition = StartPos + Rng.insideUnitSphere * power;
            // A slowDownAmount above 1 shortens the shake: at 2, a duration of 1 lasts half a
            // second.
            duration -= Time.deltaTime * slowDownAmount;
        }
        else
        {
            shouldShake = false;
            duration = initialDuration;
            camera.transform.localPosition = StartPos;
        }
    }
}
