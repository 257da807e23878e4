/*
 * Builds the settings panel around a PanelSetting component and gives it the pictures and buttons
 * it works with. Row makes one switch line and passes its on and off faces back through out
 * parameters, straight into the component's fields, while Switch draws a single face. A press on a
 * toggle calls the component's handler; the template itself only sets the starting look, with ON
 * showing.
 */
using System.Numerics;
using Boomtoss.Engine.Core;
using Boomtoss.Engine.Ui;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Ui;

namespace Boomtoss.Game.Content.Panels.Meta;

/// <summary>The settings panel: four switches (the last opens the level editor's own levels) and three links.</summary>
internal static class SettingsTemplate
{
    private const int D = UiKit.Depth.Slot;

    public static SceneObject Build(GameWorld world)
    {
        var root = new SceneObject(world, "PanelSetting");
        UiKit.Blocker(root, D);
        var setting = root.AddComponent<PanelSetting>();
        // Both keys run the same handler as the round close button.
        UiKit.EscapeAndEnter(root, D, setting.BtnBack);
        var popup = UiKit.Node(root, "Popup", new Vector2(0, -20));
        // the frame ends well above the ad banner along the bottom edge
        UiKit.Frame(popup, "Frame", new Vector2(0, -5), new Vector2(980, 830), D + 1);
        var ribbon = UiKit.Ribbon(popup, "SETTINGS", new Vector2(0, 370), 600, D + 3).Transform.Parent!.SceneObject;
        var close = UiKit.RoundButton(popup, "BtnBack", "BtnBack", setting.BtnBack, "close", new Vector2(440, 340), 110, D + 6).SceneObject;

        // The rows step down by 125 and each is 112 high, which leaves a gap of 13. The out
        // arguments write directly into PanelSetting, so those members have to stay fields: C#
        // does not accept a property there.
        var sound = Row(popup, "Sound", "SOUND", "sound", setting.BtnSound, 220, out setting.ImageSoundOn, out setting.ImageSoundOff);
        var music = Row(popup, "Music", "MUSIC", "music", setting.BtnMusic, 95, out setting.ImageMusicOn, out setting.ImageMusicOff);
        var vibrate = Row(popup, "Vibrate", "VIBRATION", "vibrate", setting.BtnVibrate, -30, out setting.ImageVibrateOn, out setting.ImageVibrateOff);
        var editor = Row(popup, "Editor", "EDITOR", "editor", setting.BtnEditor, -155, out setting.ImageEditorOn, out setting.ImageEditorOff);
        // Lives in the editor row, so it moves with that row and needs no entry in the group
        // below. Its right edge is at 30 + 115 = 145, exactly where the toggle begins (250 - 105),
        // and it covers part of the title's box, so a title much longer than EDITOR would run
        // under it.
        setting.BtnMyLevelsObject = UiKit.Button(editor, "BtnMyLevels", "BtnMyLevels", setting.BtnMyLevels, ButtonColor.Orange, new Vector2(30, 0), new Vector2(230, 86), D + 4, caption: "MY LEVELS").SceneObject;

        // The four buttons stand 230 apart and are 216 wide, which leaves 14 between them.
        var controls = UiKit.Button(popup, "BtnControls", "BtnControls", setting.BtnControls, ButtonColor.Green, new Vector2(-345, -315), new Vector2(216, 100), D + 4, "settings", "KEYS").SceneObject;
        var more = UiKit.Button(popup, "BtnMoreGame", "BtnMoreGame", setting.BtnMoreGame, ButtonColor.Orange, new Vector2(-115, -315), new Vector2(216, 100), D + 4, "play", "GAMES").SceneObject;
        var fb = UiKit.Button(popup, "BtnFB", "BtnFB", setting.BtnFB, ButtonColor.Blue, new Vector2(115, -315), new Vector2(216, 100), D + 4, "facebook_like", "PAGE").SceneObject;
        var insta = UiKit.Button(popup, "BtnInsta", "BtnInsta", setting.BtnInsta, ButtonColor.Red, new Vector2(345, -315), new Vector2(216, 100), D + 4, "share", "PHOTOS").SceneObject;

        var group = root.AddComponent<ScaleAnimGroup>();
        group.Members = new SceneObject?[] { ribbon, close, sound, music, vibrate, editor, controls, more, fb, insta };
        group.DelayStep = 0.05f;
        setting.ShowMotion = group;
        return root;
    }

    /// <summary>A row with the switch's name and a toggle showing its on or off picture.</summary>
    private static SceneObject Row(SceneObject parent, string name, string title, string icon, Action handler, float y, out SceneObject? on, out SceneObject? off)
    {
        var row = UiKit.Node(parent, "Row" + name, new Vector2(0, y));
        var back = UiKit.Image(row, "Back", "ui/badge", Vector2.Zero, new Vector2(760, 112), D + 2);
        back.Type = UiSpriteType.Sliced;
        back.SliceBorder = 44;
        UiKit.Text(row, "Title", title, new Vector2(-110, 2), 52, D + 3, new Vector2(440, 64), align: TextAlignment.Left);
        // Has no icon or caption of its own, because the faces are the same size and lie one depth
        // above it.
        var toggle = UiKit.Button(row, "Btn" + name, "Btn" + name, handler, ButtonColor.Green, new Vector2(250, 0), new Vector2(210, 96), D + 4, null, null);
        on = Switch(toggle.SceneObject, "Image" + name + "On", icon + "_on", "ON", ButtonColor.Green);
        off = Switch(toggle.SceneObject, "Image" + name + "Off", icon + "_off", "OFF", ButtonColor.Grey);
        // Both faces fill the same spot, so one has to be off whenever the other is on.
        off.SetActive(false);
        return row;
    }

    /// <summary>
    /// The icon and caption are children of the face, so one SetActive on the returned object
    /// switches the whole look.
    /// </summary>
    private static SceneObject Switch(SceneObject button, string name, string icon, string caption, ButtonColor color)
    {
        var face = UiKit.Image(button, name, UiKit.ButtonSprite(color), Vector2.Zero, new Vector2(210, 96), D + 5);
        face.Type = UiSpriteType.Sliced;
        face.SliceBorder = 36;
        // The icon name already carries its state: "sound_on" loads "ui/icon_sound_on".
        UiKit.Image(face.SceneObject, "Icon", "ui/icon_" + icon, new Vector2(-55, 4), new Vector2(66, 66), D + 6);
        UiKit.Text(face.SceneObject, "Caption", caption, new Vector2(35, 4), 42, D + 7, new Vector2(100, 52));
        return face.SceneObject;
    }
}
