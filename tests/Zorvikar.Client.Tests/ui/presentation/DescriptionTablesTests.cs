/*
 * Checks the tables that turn game values into texts shown to the player: challenges, alliance
 * settings, rewards, map errors, languages, marches and factions. The constructor puts a small
 * language file into the shared LanguageContext, and the tables read their texts from there. The
 * tests are as much about misses as hits: depending on the table, a missing entry gives null, a
 * fixed text or a default entry, and world.Log shows whether it was reported.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Descriptions;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class DescriptionTablesTests : IDisposable
{
    private readonly ModelWorld world = new();

    public DescriptionTablesTests()
    {
        // Only these five keys are loaded, so a text outside them counts as missing. They have to
        // be in place before a test asks a table for a description.
        var client = new LanguageFile();
        client.Add("~script_gain_resources_challenge", "Gather resources");
        client.Add("~script_alliance_setting_motd", "Message of the day");
        client.Add("~script_power_reward_description", "Power");
        client.Add("~script_unable_to_build_text", "Unable to build");
        client.Add("~script_alliance_insufficient_members", "Needs {0} members");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    [Fact]
    public void EveryChallengeKindHasTheDescriptionOfItsActionWhateverItsDuration()
    {
        var challenges = new ChallengeDescriptions();

        // The duration is not part of the text: the 8h and 150h kinds share one entry.
        Assert.Equal("Gather resources", challenges.Get(ChallengeType.GainCurrency8h));
        Assert.Equal("Gather resources", challenges.Get(ChallengeType.GainCurrency150h));
        // Just one challenge text is loaded, so this proves that each enum member is mapped to
        // some description, not that its wording is right.
        Assert.All(Enum.GetValues<ChallengeType>(), type => Assert.NotEqual(ChallengeDescriptions.NoDescription, challenges.Get(type)));
        // 999 is no member of the enum, which makes it the one lookup here that has to miss.
        Assert.Equal(ChallengeDescriptions.NoDescription, challenges.Get((ChallengeType)999));
        // The exact list also proves that the loop over the real members caused no such warning.
        Assert.Equal(["999 currently has no description!"], world.Log.Warnings.Where(line => line.Contains("no description", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlySomeSettingsAndRewardKindsHaveTexts()
    {
        Assert.Equal("Message of the day", DescriptionResourceManager.GetAllianceSetting(AllianceSetting.Motd));
        Assert.Null(DescriptionResourceManager.GetAllianceSetting(AllianceSetting.Discord)); // its text is not in the file
        Assert.Equal("Power", DescriptionResourceManager.GetRewardType(RewardType.Power));
        // A reward kind without a text answers null, with no placeholder, so the caller has to
        // cope with null.
        Assert.Null(DescriptionResourceManager.GetRewardType(RewardType.Item));
        Assert.Null(DescriptionResourceManager.Combat.Get(CombatStatType.Melee));
    }

    /// <summary>
    /// Success gets the generic failure text as well, so the caller must look at the result before
    /// showing a tooltip. The member text has a {0}, which the lookup itself fills with 20; the
    /// test passes no number.
    /// </summary>
    [Theory]
    [InlineData(TerritoryNodeBuildValidationResult.Success, "Unable to build")]
    [InlineData(TerritoryNodeBuildValidationResult.UnableToBuild, "Unable to build")]
    [InlineData(TerritoryNodeBuildValidationResult.InsufficientAllianceMembers, "Needs 20 members")]
    public void AFailedNodeBuildIsExplained(TerritoryNodeBuildValidationResult result, string text) =>
        Assert.Equal(text, WorldMapLocalization.GetBuildNodeErrorTooltip(result));

    [Fact]
    public void AnInvalidRallyTargetIsExplainedBeforeTheMissingAlliance()
    {
        // Both objects are null in both calls and only the flag differs. With false the zone error
        // wins although the alliance is missing too, which fixes the order of the checks.
        Assert.Equal(WorldMapLocalization.siegeZoneError, WorldMapLocalization.GetRallyToolTipText(null, null, false));
        Assert.Equal(WorldMapLocalization.noAllianceText, WorldMapLocalization.GetRallyToolTipText(null, null, true));
    }

    [Fact]
    public void FourteenLanguagesAreListedAndAnUnknownOneGivesTheDefaultWithOneError()
    {
        var languages = new LanguageDescriptions();

        Assert.Equal(14, languages.Descriptions.Count);
        Assert.Equal("Français", languages.GetByLanguageCode("fr-FR").nativeName);
        Assert.Equal('P', languages.GetByLanguageCode("ru-RU").nativeName![0]);
        Assert.Equal("en-US", languages.GetByIconName("icon_lang_english").languageCode);
        // The fallback is the very instance held in Default, so a caller can detect a miss by
        // reference or by the code "unknown".
        Assert.Same(languages.Default, languages.GetByLanguageCode("xx-XX"));
        Assert.Equal("unknown", languages.Default.languageCode);
        // One line in total: the lookups that succeeded above, by code and by icon name, must log
        // nothing.
        Assert.Equal(["Could not find LanguageDescription [searchType=LanguageCode, key=xx-XX]"], world.Log.Errors);
    }

    [Fact]
    public void AMissingMarchOrFactionDescriptionIsLoggedOncePerValue()
    {
        var marches = new MarchDescriptions();
        var factions = new FactionDescriptions();

        // Asking twice for the same missing value is what shows that the error is not repeated.
        Assert.Null(marches.Get(MarchIntent.AttackScout, false));
        Assert.Null(marches.Get(MarchIntent.AttackScout, false));
        // This lookup gives null as well, yet the expected list below has no line for it: a null
        // answer does not imply a logged error.
        Assert.Null(marches.Get(MarchIntent.JoinRally, true));
        Assert.Null(factions.GetByFaction("f1"));
        Assert.Null(factions.GetByFaction("f1"));

        Assert.Equal(["No description [intent=AttackScout]", "Could not find FactionDescription [searchType=Faction, key=f1]"], world.Log.Errors);
    }
}
