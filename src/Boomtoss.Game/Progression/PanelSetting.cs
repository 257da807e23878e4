using Boomtoss.Engine.Core;
using Boomtoss.Engine.Storage;
using Boomtoss.Game.Screens;
using Boomtoss.Game.Services.Platform;

namespace Boomtoss.Game.Progression;

/// <summary>
/// The settings panel: the sound, music and vibration switches (stored as 0 = on, anything else = off) and the
/// links to the maker's other games and social pages.
/// </summary>
public sealed class PanelSetting : Component
{
    public SceneObject? ImageSoundOn, ImageSoundOff;
    public SceneObject? ImageMusicOn, ImageMusicOff;
    public SceneObject? ImageVibrateOn, ImageVibrateOff;
    public SceneObject? ImageEditorOn, ImageEditorOff, BtnMyLevelsObject;
    public Ui.ScaleAnimGroup? ShowMotion;

    public override void OnEnable()
    {
        PanelMenu.Instance?.HideMenu();
        ChangeImageSound();
        ChangeImageMusic();
        ChangeImageVibrate();
        ChangeImageEditor();
        ShowMotion?.StartTween();
    }

    // a page this panel replaced shows the menu again as it goes, at the end of the tick this one came in
    public override void Start() => PanelMenu.Instance?.HideMenu();

    public override void OnDisable() => PanelMenu.ShowWithTween();

    /// <summary>
    /// The keys store "off", so a missing entry reads as 0 and the switch starts on.
    /// </summary>
    public static bool IsOff(string key) => SaveKeys.GetInt(key) != 0;

    public void ChangeImageSound() => ShowSoundImage(Pick(SaveKeys.SoundOff, ImageSoundOn, ImageSoundOff));
    public void ChangeImageMusic() => ShowMusicImage(Pick(SaveKeys.MusicOff, ImageMusicOn, ImageMusicOff));
    public void ChangeImageVibrate() => ShowVibrateImage(Pick(SaveKeys.VibrateOff, ImageVibrateOn, ImageVibrateOff));

    private static string Pick(string key, SceneObject? on, SceneObject? off) => (IsOff(key) ? off : on)?.Name ?? "";

    public void ShowSoundImage(string active) => ShowOne(active, ImageSoundOn, ImageSoundOff);
    public void ShowMusicImage(string active) => ShowOne(active, ImageMusicOn, ImageMusicOff);
    public void ShowVibrateImage(string active) => ShowOne(active, ImageVibrateOn, ImageVibrateOff);

    private static void ShowOne(string name, SceneObject? a, SceneObject? b)
    {
        a?.SetActive(a.Name == name);
        b?.SetActive(b.Name == name);
    }

    public void BtnSound()
    {
        bool wasOff = IsOff(SaveKeys.SoundOff);
        Prefs.SetInt(SaveKeys.SoundOff, wasOff ? 0 : 1);
        ChangeImageSound();
        SoundEffects.Instance?.ToggleMute();
        // the click is heard only when the effects come back on
        if (wasOff) SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnMusic()
    {
        Prefs.SetInt(SaveKeys.MusicOff, SaveKeys.GetInt(SaveKeys.MusicOff) == 0 ? 1 : 0);
        ChangeImageMusic();
        MusicPlayer.Instance?.ToggleMute();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnVibrate()
    {
        Prefs.SetInt(SaveKeys.VibrateOff, SaveKeys.GetInt(SaveKeys.VibrateOff) == 0 ? 1 : 0);
        ChangeImageVibrate();
        SoundEffects.Instance?.PlayButtonClick();
    }

    /// <summary>The editor switch is off until the player turns it on; on, it offers the player's own levels.</summary>
    public void ChangeImageEditor()
    {
        bool on = SaveKeys.GetInt(Editor.MyLevelsPanel.EditorSwitchKey) != 0;
        ImageEditorOn?.SetActive(on);
        ImageEditorOff?.SetActive(!on);
        BtnMyLevelsObject?.SetActive(on);
    }

    public void BtnEditor()
    {
        Prefs.SetInt(Editor.MyLevelsPanel.EditorSwitchKey, SaveKeys.GetInt(Editor.MyLevelsPanel.EditorSwitchKey) == 0 ? 1 : 0);
        ChangeImageEditor();
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnMyLevels()
    {
        SoundEffects.Instance?.PlayButtonClick();
        Editor.MyLevelsPanel.Show(World);
    }

    public void BtnControls()
    {
        SoundEffects.Instance?.PlayButtonClick();
        Controls.ControlsPanel.Show(World);
    }

    public void BtnBack()
    {
        SceneObject.Destroy(SceneObject);
        SoundEffects.Instance?.PlayButtonClick();
    }

    public void BtnMoreGame() => ServicesGateway.Instance?.MoreGames();
    public void BtnFB() => ServicesGateway.Instance?.ShowFacebook();
    public void BtnInsta() => ServicesGateway.Instance?.ShowInstagram();
}
