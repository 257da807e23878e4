using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;

namespace Boomtoss.Engine.Animation;

/// <summary>
/// A flipbook: shows <see cref="Frames"/> one after another on the object's sprite renderer (or canvas sprite)
/// at <see cref="FramesPerSecond"/>, on game time. A one-shot stops on its last frame and can destroy its object.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private float time;

    /// <summary>Sprite names shown in order; empty shows nothing and leaves the renderer as it is.</summary>
    public string[] Frames { get; set; } = Array.Empty<string>();
    /// <summary>Frames shown per second of game time; 0 or less holds the current frame.</summary>
    public float FramesPerSecond { get; set; } = 12f;
    /// <summary>
    /// Whether to start again after the last frame; a one-shot stops on it and runs <see cref="OnFinished"/>.
    /// </summary>
    public bool Loop { get; set; } = true;
    /// <summary>Destroys the object when a one-shot ends (an effect that plays once and goes).</summary>
    public bool DestroyWhenDone { get; set; }
    /// <summary>False once a one-shot has ended; <see cref="Play"/> starts again.</summary>
    public bool IsPlaying { get; private set; } = true;
    /// <summary>Index in <see cref="Frames"/> of the frame shown now.</summary>
    public int FrameIndex { get; private set; }
    /// <summary>
    /// Called once when a one-shot reaches its last frame, before the object is destroyed; never for a loop.
    /// </summary>
    public List<Action> OnFinished { get; } = new();

    /// <summary>Restarts from the first frame and shows it at once.</summary>
    public void Play()
    {
        time = 0;
        FrameIndex = 0;
        IsPlaying = true;
        Show();
    }

    /// <summary>Shows the first frame before the first update, so the object never draws its old sprite.</summary>
    public override void Start() => Show();

    /// <summary>Moves to the frame for the time played; ends a one-shot on its last frame.</summary>
    public override void Update()
    {
        if (!IsPlaying || Frames.Length == 0 || FramesPerSecond <= 0) return;
        time += Time.DeltaTime;
        int index = (int)(time * FramesPerSecond);
        if (index >= Frames.Length)
        {
            if (Loop) index %= Frames.Length;
            else
            {
                FrameIndex = Frames.Length - 1;
                Show();
                IsPlaying = false;
                for (int i = 0; i < OnFinished.Count; i++) OnFinished[i]();
                if (DestroyWhenDone) SceneObject.Destroy(SceneObject);
                return;
            }
        }
        if (index == FrameIndex) return;
        FrameIndex = index;
        Show();
    }

    private void Show()
    {
        if (Frames.Length == 0) return;
        var frame = Frames[Math.Clamp(FrameIndex, 0, Frames.Length - 1)];
        if (GetComponent<SpriteRenderer>() is { } r) r.Sprite = frame;
        else if (GetComponent<UiSprite>() is { } s) s.SpriteName = frame;
    }
}
