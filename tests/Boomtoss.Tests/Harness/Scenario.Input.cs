using System.Numerics;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Ui;
using Xunit.Sdk;

namespace Boomtoss.Tests.Harness;

// Input: queued as the headless host feeds a script, in screen points of the 1920x1080 canvas (see ScreenPoint),
// and each gesture ends with the tick that delivers it.
public sealed partial class Scenario
{
    /// <summary>Where the pointer is, in screen points.</summary>
    public Vector2 Pointer { get; private set; } = new(960, 540);

    /// <summary>Moves the pointer there and presses, then one tick.</summary>
    public void Press(Vector2 at)
    {
        Pointer = at;
        World.Input.QueueMove(at);
        World.Input.QueuePress(at);
        Ticks(1);
    }

    /// <summary>Moves the pointer (held or not), then one tick.</summary>
    public void MoveTo(Vector2 at)
    {
        Pointer = at;
        World.Input.QueueMove(at);
        Ticks(1);
    }

    /// <summary>Lets go where the pointer is, then one tick.</summary>
    public void Release()
    {
        World.Input.QueueRelease(Pointer);
        Ticks(1);
    }

    /// <summary>Presses and lets go at one point: two ticks.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Taps the centre of the active button named <paramref name="buttonName"/>, as a player would.</summary>
    public void Tap(string buttonName)
    {
        var (min, max) = Button(buttonName).HitRect;
        var centre = (min + max) / 2;
        Tap(UiCanvas.ToScreen(centre));
    }

    /// <summary>
    /// Presses at <paramref name="from"/> (one tick), moves to <paramref name="to"/> in <paramref name="ticks"/> even
    /// steps of one tick, holds still for <paramref name="holdTicks"/>, then lets go (one tick) unless told not to.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int ticks, int holdTicks = 0, bool release = true)
    {
        Press(from);
        for (int i = 1; i <= ticks; i++) MoveTo(Vector2.Lerp(from, to, i / (float)ticks));
        Ticks(holdTicks);
        if (release) Release();
    }

    /// <summary>A key pressed and let go within one tick, as a script's key event: one tick.</summary>
    public void Key(Key key)
    {
        World.Input.QueueKey(key);
        World.Input.QueueKeyUp(key);
        Ticks(1);
    }

    /// <summary>Presses keys (all in the same tick) and keeps them down, then one tick.</summary>
    public void KeyDown(params Key[] keys)
    {
        foreach (var key in keys) World.Input.QueueKey(key);
        Ticks(1);
    }

    /// <summary>Lets a held key go, then one tick.</summary>
    public void KeyUp(Key key)
    {
        World.Input.QueueKeyUp(key);
        Ticks(1);
    }

    /// <summary>Whether a tap on the centre of the active button named <paramref name="buttonName"/> would reach it now (nothing covers it).</summary>
    public bool Reaches(string buttonName)
    {
        using var entered = World.Enter();
        var button = World.Find(buttonName)?.GetComponent<UiButton>();
        if (button is not { IsEnabled: true, IsActiveAndEnabled: true }) return false;
        var (min, max) = button.HitRect;
        return World.UiInput.TopmostAt((min + max) / 2) == button;
    }

    /// <summary>The button of the active object named <paramref name="objectName"/>; fails if there is none.</summary>
    public UiButton Button(string objectName)
    {
        using var entered = World.Enter();
        var o = World.Find(objectName) ?? throw Failure($"no active object named '{objectName}'");
        return o.GetComponent<UiButton>() ?? throw new XunitException($"'{objectName}' is not a button");
    }
}
