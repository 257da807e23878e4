namespace Boomtoss.Engine.Animation;

/// <summary>A named state of a <see cref="StateAnimator"/>: how long it runs and what it shows.</summary>
public sealed class AnimatorStateData
{
    internal AnimatorStateData(string name, float length, bool loop, string? sprite)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Sprite = sprite;
    }

    /// <summary>The state's name, used by <see cref="StateAnimator.Play"/> and by transitions.</summary>
    public string Name { get; }
    /// <summary>Seconds for one run; normalised time 1 is its end.</summary>
    public float Length { get; }
    /// <summary>Whether the state repeats; a one-shot holds at normalised time 1.</summary>
    public bool Loop { get; }
    /// <summary>Shown on the object's sprite renderer while in the state, if set.</summary>
    public string? Sprite { get; }
}
