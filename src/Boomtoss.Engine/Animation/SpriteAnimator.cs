/*
 * Turns accumulated game time into an index into a list of sprite names and writes the name out
 * only when that index changes. Update moves the clock and picks the index, Show does the writing,
 * and Play rewinds both clock and index, so it also restarts a finished one-shot.
 */
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Animation;

/// <summary>
/// A flipbook: shows <see cref="frames"/> one after another on the object's sprite renderer (or canvas sprite)
/// at <see cref="framesPerSecond"/>, on game time. A one-shot stops on its last frame and can destroy its object.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private float time;

    public string[] frames { get; set; } = Array.Empty<string>();
    public float framesPerSecond { get; set; } = 12f;
    public bool loop { get; set; } = true;
    public bool destroyWhenDone { get; set; }
    public bool IsPlaying { get; private set; } = true;
    public int FrameIndex { get; private set; }
    public List<Action> onFinished { get; } = new();

    public void Play()
    {
        time = 0;
        FrameIndex = 0;
        IsPlaying = true;
        Show();
    }

    public override void Start() => Show();

    public override void Update()
    {
        if (!IsPlaying || frames.Length == 0 || framesPerSecond <= 0) return;
        time += Time.deltaTime;
        // The cast rounds down: at 12 frames per second, 0.3 s gives 3.6 and so index 3. A slow
        // frame skips pictures instead of stretching the animation.
        int index = (int)(time * framesPerSecond);
        if (index >= frames.Length)
        {
            if (loop) index %= frames.Length;
            else
            {
                FrameIndex = frames.Length - 1;
                Show();
                // Cleared before the callbacks run, so a callback that calls Play leaves the
                // animator running again.
                IsPlaying = false;
                for (int i = 0; i < onFinished.Count; i++) onFinished[i]();
                if (destroyWhenDone) SceneObject.Destroy(sceneObject);
                return;
            }
        }
        if (index == FrameIndex) return;
        FrameIndex = index;
        Show();
    }

    private void Show()
    {
        if (frames.Length == 0) return;
        // FrameIndex can outlive a change of frames to a shorter array, hence the clamp.
        var frame = frames[Math.Clamp(FrameIndex, 0, frames.Length - 1)];
        if (GetComponent<SpriteRenderer>() is { } r) r.sprite = frame;
        else if (GetComponent<UiSprite>() is { } s) s.spriteName = frame;
    }
}
