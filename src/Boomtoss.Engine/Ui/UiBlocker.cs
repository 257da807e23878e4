using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Rendering;

namespace Boomtoss.Engine.Ui;

/// <summary>
/// Swallows presses behind a modal panel. It is nothing but a canvas-sized <see cref="UiSprite"/> (clear by
/// default, or a dim colour) with a <see cref="UiButton"/> that has no listeners and does not squash: the router
/// gives it every press that no button in front of it takes. Keep it at the canvas centre and give it a depth
/// below the panel's buttons; buttons of the panel it guards must be in front (higher depth, or later in the tree).
/// Scroll views and sliders in front of it still take their drags. It guards the pointer only; a panel that must
/// own the keys as well, or keep out buttons drawn above it, also carries a modal <see cref="UiInputLayer"/>.
/// </summary>
public sealed class UiBlocker : Component
{
    /// <summary>The canvas-sized sprite that draws the dim colour; found or added on Awake.</summary>
    public UiSprite Sprite { get; private set; } = null!;
    /// <summary>The listener-less button that takes the presses; found or added on Awake.</summary>
    public UiButton Button { get; private set; } = null!;

    /// <summary>Finds or adds the sprite and the button and sizes the sprite to the whole canvas.</summary>
    public override void Awake()
    {
        Sprite = GetComponent<UiSprite>() ?? SceneObject.AddComponent<UiSprite>();
        Sprite.Size = new Vector2(UiCanvas.Width, UiCanvas.Height);
        Sprite.Color = Color.Clear;
        Button = GetComponent<UiButton>() ?? SceneObject.AddComponent<UiButton>();
        Button.PressedScale = 1f;
        Button.HandlerName = "Blocker";
    }

    /// <summary>The dimming colour drawn over what is behind; alpha 0 draws nothing.</summary>
    public Color DimColor
    {
        get => Sprite.Color;
        set => Sprite.Color = value;
    }

    /// <summary>
    /// Draw and hit depth of the blocker; set it below the depth of the buttons of the panel it guards.
    /// </summary>
    public int Depth
    {
        get => Sprite.Depth;
        set => Sprite.Depth = value;
    }
}
