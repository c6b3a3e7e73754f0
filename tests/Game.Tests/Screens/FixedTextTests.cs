/*
 * Runs the game in German and checks text by text which wording is translated and which stays
 * English. A translated text, such as the title of a lost level or the word for buying, shows that
 * the language did take effect, so the English ones beside it are meant to be so. Each test opens
 * its screens by itself, through a race, a console command or Screens.Show.
 */
namespace Steplings.Tests;

/// <summary>Which texts follow the language, and which stand as they are in every language.</summary>
public sealed class FixedTextTests : FlowHost
{
    public FixedTextTests()
    {
        // Culture and configuration are set before the boot, so that the game starts up in German
        // and with the score group that the praise test looks up.
        Device.Culture = new("de");
        Package.SetConfig("screens", "hasScoreGroup", true);
        Boot();
    }

    [Fact]
    public void The_mission_descriptions_and_the_praise_are_not_translated()
    {
        // The descriptions are asked of missions built by hand, so neither a screen nor the day's
        // choice of missions plays a part.
        Assert.Equal(
            ["Finish levels in under 30s", "Knock out other players"],
            [new DailyMissions.FinishUnderMission(1, 0, false).GetDescription(),
                new DailyMissions.KnockOutMission(1, 0, false).GetDescription()]);

        StartRace();
        string[] elementTexts =
        [
            "Amazing!", "Wow!", "Beautiful!", "Awesome!", "Unstoppable!", "Terrific!", "Impressive!", "Superb!",
            "Classic!", "Epic!", "Incredible!", "Unbelievable!", "Fantastic!", "Godlike!", "Perfect!",
        ];
        string[] groupTexts = ["Incredible!", "Unbelievable!", "Fantastic!", "Godlike!", "Perfect!"];
        // The whole word lists are compared here; the loop below then shows that the labels on
        // screen display those words untranslated.
        Assert.Equal(elementTexts, VerbalReward.VERBAL_REWARDS_TIER_2);
        Assert.Equal(groupTexts, ScoreGroup.VERBAL_REWARDS_TIER_3);
        var group = Screens.Get<ScoreGroup>()!;
        // One showing yields a single word, so ten rounds give several words the chance to appear.
        for (int i = 0; i < 10; i++)
        {
            UiManager.instance.ShowVerbalReward(2);
            Assert.Contains(WaitFor("VerbalReward/Text").Get<Label>().Text, elementTexts);
            group.ShowVerbalReward(3);
            Assert.Contains(group.Object.Get<Label>("VerbalReward").Text, groupTexts);
        }
    }

    [Fact]
    public void The_bonus_claim_reads_the_same_in_every_language_and_a_lost_level_is_translated()
    {
        Load("bonus 1");
        StartRace();
        Command("win");
        // The win leads to the claim only after a while, so the test waits for the button to carry
        // a text.
        RunUntil(() => TextsOf("BonusWinMenu/ClaimButton").Length > 0);
        Assert.Equal(["CLAIM <size=80%>x</size>10"], TextsOf("BonusWinMenu/ClaimButton"));

        Load("level 2");
        StartRace();
        Lose();
        Assert.Contains("Level\nverloren", TextsOf("FailMenu/Banner"));
    }

    /// <summary>In place of the price, the tags said "Buy" in every language; the word beside it follows the language.</summary>
    [Fact]
    public void A_price_that_the_store_has_not_sent_shows_the_configured_placeholder_beside_the_word_for_buying()
    {
        Screens.Show(nameof(BuiltInShopMenu));
        RunSeconds(1);
        string[] tags = ["Pack1/TopStroke", "Pack2/TopStroke", "Pack5/TopStroke", "PurchaseDetails"];
        // The placeholder is read from the configuration, so changing it there does not break the
        // test.
        string placeholder = IapManager.instance.GetConfig()!.PriceNotLoadedPlaceholder;
        Assert.All(tags, tag => Assert.Equal(placeholder, WaitFor($"{tag}/Price").Get<Label>().Text));
        // Empty texts are left out before the comparison, so the German word must be the one text
        // that remains at each tag.
        Assert.All(tags, tag => Assert.Equal(["Kaufen"], TextsOf($"{tag}/Price").Where(text => text.Length > 0)));
    }

    [Fact]
    public void The_days_and_the_clock_of_the_daily_reward_are_not_translated()
    {
        Screens.Show("DailyRewardMenu");
        RunSeconds(1);
        // This track comes from the game's own configuration and may be longer than two days, so
        // only its start is compared.
        Assert.Equal(["TODAY", "DAY 2"], TextsOf("DailyRewardMenu/Day")[..2]);
        // The last digit of the seconds is left open, since the clock has run for about a second.
        Assert.StartsWith("Next Reward In 23:59:5", TextsOf("DailyRewardMenu/Time")[0]);
    }
}
