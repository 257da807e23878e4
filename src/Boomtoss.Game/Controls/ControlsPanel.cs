/*
 * Builds and runs the page where the player changes keys and switches strong contrast. Show
 * registers the template on first use and hands it to the navigator; Build lays out the page and
 * wires its buttons to the panel's methods. Clicking a key calls Listen, which sets the listening
 * field; Update then takes the next key press and passes it to KeyBindings.TryAssign, which checks
 * and stores it. The panel keeps no copy of the bindings: Refresh rereads the settings after each
 * change and rewrites the labels.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Input;
using Boomtoss.Engine.Rendering;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;
using Boomtoss.Game.Progression;

namespace Boomtoss.Game.Controls;

/// <summary>
/// The Controls page: every level action with its key. Click an action's key, then press the new one; a key
/// another action has, or one the game keeps for itself, is refused with the reason. RESET brings back the
/// default keys. Escape cancels a change in progress, then closes.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string TemplatePath = "Panels/PanelControls";
    private const int D = UiKit.Depth.Slot;
    private readonly Dictionary<PlayerAction, UiLabel> keyLabels = new();
    /// <summary>
    /// Assigned late in Build, after the component already exists, which is why Refresh checks them
    /// for null.
    /// </summary>
    private UiLabel? message, contrastCaption;
    private UiSprite? contrastButton;
    /// <summary>
    /// The action waiting for a new key, or null when none is. While it is null, Update ignores key
    /// presses.
    /// </summary>
    private PlayerAction? listening;

    public static void Show(GameWorld world)
    {
        // Registers once; later calls find the path and reuse it.
        if (!world.Resources.Exists(TemplatePath)) world.Resources.Register(TemplatePath, Build);
        ScreenNavigator.Instance?.ShowPanel(world.Resources.Load(TemplatePath));
    }

    private static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelControls");
        UiKit.Blocker(root, D);
        // Created before the popup's contents, because the buttons and the Escape binding below
        // need its methods.
        var panel = root.AddComponent<ControlsPanel>();
        UiKit.InputLayer(root, D).Bind(Key.Escape, panel.EscapeKey);
        // high on the screen, so the frame ends well above the ad banner along the bottom edge
        var popup = UiKit.Node(root, "Popup", new Vector2(0, 20));
        UiKit.Frame(popup, "Frame", new Vector2(0, -20), new Vector2(1100, 880), D + 1);
        UiKit.Ribbon(popup, "CONTROLS", new Vector2(0, 370), 620, D + 3);
        UiKit.RoundButton(popup, "BtnBack", "BtnBack", panel.Close, "close", new Vector2(500, 350), 110, D + 6);
        var actions = Enum.GetValues<PlayerAction>();
        for (int i = 0; i < actions.Length; i++)
        {
            // A fresh variable for each pass, so each button's click handler keeps its own action;
            // capturing i would leave them all with its final value.
            var action = actions[i];
            // Two columns, with even indexes on the left; i / 2 is whole-number division, so pairs
            // share a row. Index 3 lands at (255, 115) and index 7 at (255, -115), just above the
            // contrast row at -222.
            var at = new Vector2(i % 2 == 0 ? -255 : 255, 230 - i / 2 * 115);
            var back = UiKit.Image(popup, "Row" + action, "ui/badge", at, new Vector2(500, 100), D + 2);
            back.Type = UiSpriteType.Sliced;
            back.SliceBorder = 40;
            UiKit.Text(back.SceneObject, "Name", KeyBindings.Label(action), new Vector2(-70, 2), 32, D + 3, new Vector2(280, 44), align: TextAlignment.Left);
            var button = UiKit.Button(back.SceneObject, "Key" + action, "ChangeKey", () => panel.Listen(action), ButtonColor.Blue, new Vector2(160, 0), new Vector2(150, 80), D + 4, caption: "");
            // The caption is created empty and kept here so that Refresh can write the key's name
            // into it.
            panel.keyLabels[action] = button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<UiLabel>()!;
        }
        var contrast = UiKit.Image(popup, "RowContrast", "ui/badge", new Vector2(0, -222), new Vector2(1010, 90), D + 2);
        contrast.Type = UiSpriteType.Sliced;
        contrast.SliceBorder = 40;
        UiKit.Text(contrast.SceneObject, "Name", "STRONG CONTRAST: backgrounds step back", new Vector2(-90, 2), 32, D + 3, new Vector2(640, 44), align: TextAlignment.Left);
        var toggle = UiKit.Button(contrast.SceneObject, "BtnContrast", "BtnContrast", panel.ToggleContrast, ButtonColor.Grey, new Vector2(400, 0), new Vector2(170, 74), D + 4, caption: "OFF");
        panel.contrastCaption = toggle.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<UiLabel>();
        panel.contrastButton = toggle.GetComponent<UiSprite>();
        panel.message = UiKit.Text(popup, "Message", "", new Vector2(0, -292), 32, D + 3, new Vector2(980, 44), UiKit.Ink);
        panel.message.OutlineColor = Color.Clear;
        UiKit.Button(popup, "BtnReset", "BtnReset", panel.ResetKeys, ButtonColor.Orange, new Vector2(0, -368), new Vector2(320, 96), D + 4, "replay", "RESET");
        return root;
    }

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        // Drops a change left half done when the page was last hidden, so a key press on return
        // does not rebind anything.
        listening = null;
        Refresh("Click a key to change it.");
    }

    // the panel this one replaced shows the menu again as it goes, at the end of the tick this one came in
    public override void Start() => PanelMenu.Instance?.HideMenu();

    public override void OnDisable() => PanelMenu.ShowWithTween();

    public override void Update()
    {
        if (listening is not { } action) return;
        // the page owns the input: the raw presses of this tick are the candidates for the new key
        foreach (var key in World.Input.KeysPressedThisFrame)
        {
            // Left to EscapeKey, which cancels the change.
            if (key == Key.Escape) continue;
            if (KeyBindings.TryAssign(World.Settings, action, key, out var error)) Refresh($"\"{KeyBindings.Label(action)}\" is now {Describe(key)}.");
            else Refresh("Not changed: " + error + ".");
            listening = null;
            return;
        }
    }

    private void Listen(PlayerAction action)
    {
        listening = action;
        // Refresh comes before the "..." below: it rewrites all the key labels, which also
        // restores the one left at "..." if the player switches from one action to another.
        Refresh($"Press the new key for \"{KeyBindings.Label(action)}\" (Escape to keep {Describe(KeyBindings.For(World.Settings, action))}).");
        if (keyLabels.TryGetValue(action, out var label)) label.Text = "...";
        SoundEffects.Instance?.PlayButtonClick();
    }

    private void ToggleContrast()
    {
        StrongContrast.Set(World, !StrongContrast.IsOn(World));
        Refresh(StrongContrast.IsOn(World) ? "Strong contrast on: the backgrounds step back." : "Strong contrast off.");
        SoundEffects.Instance?.PlayButtonClick();
    }

    private void ResetKeys()
    {
        // Stores an empty name for each action, which KeyBindings.For reads as the default key.
        KeyBindings.ResetAll(World.Settings);
        listening = null;
        Refresh("The default keys are back.");
        SoundEffects.Instance?.PlayButtonClick();
    }

    private void EscapeKey()
    {
        // The first Escape only ends the wait and leaves the stored key as it was; with nothing
        // waiting it closes the page.
        if (listening != null)
        {
            listening = null;
            Refresh("Not changed.");
            return;
        }
        Close();
    }

    private void Refresh(string text)
    {
        foreach (var (action, label) in keyLabels) label.Text = Describe(KeyBindings.For(World.Settings, action));
        if (message != null) message.Text = text;
        bool on = StrongContrast.IsOn(World);
        if (contrastCaption != null) contrastCaption.Text = on ? "ON" : "OFF";
        if (contrastButton?.GetComponent<UiButton>() is { } b)
        {
            var look = UiKit.ButtonSprite(on ? ButtonColor.Green : ButtonColor.Grey);
            // The button's own normal picture changes along with the one on show, so that it does
            // not go back to the old colour after a press.
            contrastButton.SpriteName = b.NormalSprite = look;
            b.PressedSprite = look + "_pressed";
        }
    }

    /// <summary>
    /// Digits are shown bare, so Digit7 reads "7": its distance from Digit0. Keys without a case of
    /// their own use their enum name.
    /// </summary>
    public static string Describe(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Up => "Up", Key.Down => "Down", Key.Left => "Left", Key.Right => "Right",
        _ => key.ToString(),
    };

    /// <summary>Back one step: the settings panel this page was opened from takes the slot again.</summary>
    public void Close()
    {
        SoundEffects.Instance?.PlayButtonClick();
        var panels = ScreenNavigator.Instance;
        // With no navigator or no settings panel to return to, the page removes itself, so Close
        // still works.
        if (panels?.PanelSetting != null) panels.ShowPanel(panels.PanelSetting);
        else SceneObject.Destroy(SceneObject);
    }
}
