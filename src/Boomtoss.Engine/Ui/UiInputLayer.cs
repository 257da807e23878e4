using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// One screen's claim on the input: a panel, a popup, an ad, the transition mark. While active it sits on the
/// router's input stack; the topmost layer (highest canvas, then <see cref="Depth"/>, then later in the tree)
/// owns the input for the tick. The owner hears its bound keys before any Update runs, and a key it handles is
/// gone for everyone else. A modal layer takes everything: only buttons inside it are clickable, every key is
/// swallowed, and the playfield sees no pointer from a press made while it was up until that press ends.
/// </summary>
public sealed class UiInputLayer : Component
{
    private readonly Dictionary<Key, Action> bindings = new();

    /// <summary>Takes every pointer and key event while up (ads, popups, pause, result panels, the mark).</summary>
    public bool Modal { get; set; } = true;

    /// <summary>Where the layer sits among layers of the same canvas; the game's depth bands fit here.</summary>
    public int Depth { get; set; }

    /// <summary>Runs <paramref name="action"/> when <paramref name="key"/> is pressed while this layer owns the input.</summary>
    public UiInputLayer Bind(Key key, Action action)
    {
        bindings[key] = action;
        return this;
    }

    internal bool IsBound(Key key) => bindings.ContainsKey(key);

    /// <summary>Whether this layer owns the input now.</summary>
    public bool IsOwner => World.UiInput.Owner == this;

    internal bool TryHandle(Key key)
    {
        if (!bindings.TryGetValue(key, out var action)) return false;
        action();
        return true;
    }

    /// <summary>Joins the router's input stack.</summary>
    public override void OnEnable() => World.UiInput.AddLayer(this);
    /// <summary>Leaves the input stack; the next layer down takes over on the next tick.</summary>
    public override void OnDisable() => World.UiInput.RemoveLayer(this);
}
