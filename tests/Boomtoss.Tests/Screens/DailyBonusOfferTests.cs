/*
 * Follows an unclaimed daily bonus from the menu through the settings and My Levels and back,
 * checking that its panel stays away while another screen is open and returns with the menu.
 */
using Boomtoss.Engine.Input;
using Boomtoss.Game.Economy;
using Boomtoss.Game.Editor;
using Boomtoss.Game.Progression;
using Boomtoss.Game.Screens;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Screens;

public sealed class DailyBonusOfferTests
{
    [Fact]
    public void An_unclaimed_bonus_waits_for_my_levels_and_the_settings_to_close_and_opens_once()
    {
        // The callback writes saved settings before the game starts: the tutorial flag keeps the
        // start on the menu, and the editor switch is set for the My Levels step.
        using var h = Scenario.FullGame(w =>
        {
            w.Settings.SetInt(SaveKeys.FirstTutorialDone, 1); // the bonus is due: never claimed
            w.Settings.SetInt(MyLevelsPanel.EditorSwitchKey, 1);
        });
        h.RunUntil("the bonus is offered at the menu", () => h.World.FindObjectOfType<PanelDailyBonus>() != null, 300);
        // Closing the panel does not claim the bonus, so it is still due for the rest of the test.
        h.World.FindObjectOfType<PanelDailyBonus>()!.BtnBack();
        h.Seconds(0.5f);

        ScreenNavigator.Instance!.BtnSetting();
        h.Seconds(1f);
        h.World.FindObjectOfType<PanelSetting>()!.BtnMyLevels();
        h.Seconds(1f);
        Assert.NotNull(h.World.FindObjectOfType<MyLevelsPanel>());
        Assert.Null(h.World.FindObjectOfType<PanelDailyBonus>()); // not stacked over My Levels

        h.Key(Key.Escape); // back to the settings
        h.Seconds(1f);
        Assert.NotNull(h.World.FindObjectOfType<PanelSetting>());
        Assert.Null(h.World.FindObjectOfType<PanelDailyBonus>());

        h.World.FindObjectOfType<PanelSetting>()!.BtnBack(); // now the menu has the screen: the offer comes back
        h.Seconds(1f);
        // Exactly one panel may be open, so a repeated offer must not stack a second.
        Assert.Single(h.World.FindObjectsOfType<PanelDailyBonus>());
    }
}
