/*
 * Checks the sentences and captions that BuildingLevelDescriptionsRadarTower builds for radar
 * levels. Each test that reads text first calls UseRadarTexts, which puts a client language file
 * into the shared LanguageContext, so the expected sentences spell out which keys were joined and
 * in what order.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Tests.Features.Structures;

public sealed class BuildingLevelDescriptionsRadarTowerTests
{
    /// <summary>The client texts of every radar key, each its key without the "radar_" prefix.</summary>
    internal static void UseRadarTexts()
    {
        var texts = new LanguageFile();
        // Distinct registers each key once, since radar_pellan_level occurs twice in level 5's
        // list alone. The slice below cuts six characters without looking at them, so a key
        // shorter than the prefix would throw.
        foreach (string key in BuildingLevelDescriptionsRadarTower.levelDescriptions.Values.SelectMany(keys => keys)
            .Append(BuildingLevelDescriptionsRadarTower.AndString).Append(BuildingLevelDescriptionsRadarTower.OrString).Distinct())
        {
            texts.Add("~script_" + key, key["radar_".Length..]);
        }

        texts.Add("~script_radar_level_benefits", "Radar level benefits");
        texts.Add("~script_radar_radar_level", "Radar level");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    /// <summary>
    /// Level 7 joins two texts with "and"; level 5 has four keys, joined as two "and" pairs with
    /// "or" between them. Levels 0 and 9 must give an empty sentence, without even the full stop.
    /// </summary>
    [Theory]
    [InlineData(1, "seconds_until_arrival.")]
    [InlineData(7, "unit_type_breakdown and radar_defense_bonus.")]
    [InlineData(5, "pellan_name and pellan_level or zuvorav_name and pellan_level.")]
    [InlineData(0, "")]
    [InlineData(9, "")]
    public void ALevelsSentenceJoinsItsTextsWithAndTheFifthPairsThemWithOr(int radarLevel, string sentence)
    {
        UseRadarTexts();

        Assert.Equal(sentence, BuildingLevelDescriptionsRadarTower.GetLevelDescription(radarLevel));
    }

    [Fact]
    public void ALevelsCaptionIsTheRadarLevelTextAndTheNumber()
    {
        UseRadarTexts();

        Assert.Equal("Radar level 3", BuildingLevelDescriptionsRadarTower.GetLevel(3));
    }

    [Fact]
    public void TheFifthLevelNamesThePellansLevelTwice() =>
        Assert.Equal(2, BuildingLevelDescriptionsRadarTower.levelDescriptions[5].Count(key => key == "radar_pellan_level"));
}
