/*
 * Builds the pause overlay: a blocker, a framed popup with three on/off switches, a large resume
 * button and a row of four round buttons. The behaviour lives in the PanelPause component, whose
 * methods are wired in as handlers and whose fields receive the popup and the switch pictures.
 * That component must therefore be added before any button is made.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels;

/// <summary>The pause overlay: resume, the ways out, and the sound, music and vibration switches.</summary>
internal static class PauseTemplate
{
    private const int D = UiKit.Depth.Overlay;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelPause");
        UiKit.Blocker(root, D);
        var pause = root.AddComponent<PanelPause>();
        // Escape and Enter share one handler, PanelPause.MainKey, which is also the handler used
        // on the result overlays.
        UiKit.EscapeAndEnter(root, D, pause.MainKey);
        var popup = UiKit.Node(root, "Popup");
        pause.Popup = popup;
        UiKit.Frame(popup, "Frame", new Vector2(0, -10), new Vector2(860, 700), D + 1);
        UiKit.Ribbon(popup, "PAUSED", new Vector2(0, 330), 620, D + 3);

        // The out arguments write both pictures of the switch straight into the PanelPause fields,
        // which lets that component swap them later.
        Switch(popup, "BtnSound", pause.BtnSound, "sound", new Vector2(-190, 170), out pause.ImageSoundOn, out pause.ImageSoundOff);
        Switch(popup, "BtnMusic", pause.BtnMusic, "music", new Vector2(0, 170), out pause.ImageMusicOn, out pause.ImageMusicOff);
        Switch(popup, "BtnVibrate", pause.BtnVibrate, "vibrate", new Vector2(190, 170), out pause.ImageVibrateOn, out pause.ImageVibrateOff);

        UiKit.Button(popup, "BtnResume", "BtnResume", pause.BtnResume, ButtonColor.Green, new Vector2(0, -20), new Vector2(420, 124), D + 4, "play", "RESUME");
        // Shared height of the bottom row; its four buttons stand 180 apart, from -270 to 270,
        // symmetric about the middle.
        float y = -200;
        var home = UiKit.RoundButton(popup, "BtnHome", "BtnHome", pause.BtnHome, "home", new Vector2(-270, y), 120, D + 4);
        var levels = UiKit.RoundButton(popup, "BtnBackToLevel", "BtnBackToLevel", pause.BtnBackToLevel, "levels", new Vector2(-90, y), 120, D + 4);
        var replay = UiKit.RoundButton(popup, "BtnReplay", "BtnReplay", pause.BtnReplay, "replay", new Vector2(90, y), 120, D + 4);
        var next = UiKit.RoundButton(popup, "BtnNext", "BtnNext", pause.BtnNext, "next", new Vector2(270, y), 120, D + 4);
        // each caption hangs under its own button; the whole frame turns in as one piece (see PanelPause)
        foreach (var (caption, button) in new[] { ("Home", home), ("Levels", levels), ("Replay", replay), ("Next", next) })
            UiKit.Text(button.SceneObject, "Caption", caption, new Vector2(0, -92), 30, D + 4, new Vector2(170, 40));
        return root;
    }

    /// <summary>
    /// Makes a round button showing its "on" picture and lays a hidden "off" picture over it. The
    /// icon string forms the sprite names: "sound" gives icon "sound_on" and sprite
    /// "ui/icon_sound_off".
    /// </summary>
    private static SceneObject Switch(SceneObject parent, string name, Action handler, string icon, Vector2 pos, out SceneObject? on, out SceneObject? off)
    {
        var b = UiKit.RoundButton(parent, name, name, handler, icon + "_on", pos, 130, D + 4);
        // Relies on RoundButton adding its icon as the first child; if that order changed, another
        // object would be renamed and toggled as the "on" picture.
        var onIcon = b.Transform.GetChild(0).SceneObject;
        onIcon.Name = "Image" + icon + "On";
        var offIcon = UiKit.Image(b.SceneObject, "Image" + icon + "Off", "ui/icon_" + icon + "_off", new Vector2(0, 3), new Vector2(73, 73), D + 5).SceneObject;
        // A new switch shows "on" until something sets the pair by the stored setting.
        offIcon.SetActive(false);
        on = onIcon;
        off = offIcon;
        return b.SceneObject;
    }
}
