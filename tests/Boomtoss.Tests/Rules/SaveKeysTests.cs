/*
 * Checks the names and defaults under which progress is saved. One test compares the key helpers
 * with literal strings, one reads through an empty store inside a Scenario, and one walks
 * SaveKeys.All to check the table against itself.
 */
using Boomtoss.Game.Progression;
using Boomtoss.Tests.Harness;
using Xunit;

namespace Boomtoss.Tests.Rules;

public sealed class SaveKeysTests
{
    [Fact]
    public void Computed_keys_are_plain_concatenations()
    {
        // The literals pin the stored names exactly, spelling included, because a save written
        // under one name is not found under another.
        Assert.Equal("Season0StarLevel12", SaveKeys.StarLevel(0, 12));
        Assert.Equal("Season4StarLevel0", SaveKeys.StarLevel(4, 0));
        Assert.Equal("CompleteLevelFromSeason3", SaveKeys.CompleteLevelFromSeason(3));
        Assert.Equal("UnlockSeasion2", SaveKeys.UnlockSeason(2));
        Assert.Equal("UnlockCharacter1", SaveKeys.UnlockCharacter(1));
        Assert.Equal("RewardMission9", SaveKeys.RewardMission(9));
    }

    [Fact]
    public void An_empty_store_reads_the_listed_defaults()
    {
        using var scenario = new Scenario();

        Assert.Equal(1, SaveKeys.GetInt("RemoteAds"));
        Assert.Equal(45f, SaveKeys.GetFloat("TimeShowAdDefault"));
        Assert.Equal(10f, SaveKeys.GetFloat("TimeShowAdNext"));
        Assert.Equal(15f, SaveKeys.GetFloat("TimeShowAdReplay"));
        Assert.Equal("11:11:1111:0", SaveKeys.GetString("DailyBonus"));
        Assert.Equal(0, SaveKeys.GetInt("Tut1"));
        // A computed key that was never written reads as 0, so an unplayed level counts as having
        // no stars.
        Assert.Equal(0, SaveKeys.GetInt(SaveKeys.StarLevel(0, 0)));
        Assert.Equal(0f, SaveKeys.GetFloat("Coin"));
        Assert.Equal("", SaveKeys.GetString("myCountry"));
    }

    [Fact]
    public void The_key_table_names_each_key_once_with_a_default_of_its_type()
    {
        // Names are compared ordinally, so two keys differing only in case count as two.
        Assert.Equal(SaveKeys.All.Count, SaveKeys.All.Select(k => k.Name).Distinct(StringComparer.Ordinal).Count());
        foreach (var k in SaveKeys.All)
        {
            // KeyType values other than Int and Float fall to string.
            var expected = k.Type switch
            {
                SaveKeys.KeyType.Int => typeof(int),
                SaveKeys.KeyType.Float => typeof(float),
                _ => typeof(string),
            };
            Assert.True(k.Default.GetType() == expected, $"{k.Name}: default {k.Default} is not {k.Type}");
        }
    }
}
