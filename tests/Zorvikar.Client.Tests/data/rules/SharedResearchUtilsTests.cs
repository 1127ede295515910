/*
 * Checks how research slots are counted and which refusal comes first when several apply. The
 * documents give two researcher slots, and the player owns masonry, alchemy and bronze at level 0
 * but not archery. Tests fill slots by calling ResumeUpgrade on alchemy and bronze with an end
 * time an hour ahead, then validate another research. The result depends on whether the research
 * is owned and whether the upgrade is instant.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Research slots and the order of the research checks.</summary>
public sealed class SharedResearchUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// Each levels array starts with the base level, so the entry at index 1 is the first real
    /// upgrade. Masonry costs 50 of the premium currency1, and archery costs 999999 gold so that
    /// the player falls short.
    /// </summary>
    private const string Documents = """
        {"stat": {"_subtypes": {"researchers": {"value": 2, "modifier": 1}}},
         "currency": {"_subtypes": {"currency1": {"premium": true}, "gold": {}}},
         "research": {"_subtypes": {
           "masonry": {"levels": [{"subtype": "m0"}, {"subtype": "m1", "upgrade_cost": 1800, "costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]}]},
           "alchemy": {"levels": [{"subtype": "a0"}, {"subtype": "a1", "upgrade_cost": 3600}]},
           "bronze": {"levels": [{"subtype": "b0"}, {"subtype": "b1", "upgrade_cost": 3600}]},
           "archery": {"levels": [{"subtype": "r0"}, {"subtype": "r1", "upgrade_cost": 600, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 999999}]}]}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public SharedResearchUtilsTests()
    {
        // Archery is left out on purpose, to serve as research not yet owned. Buffs are emptied so
        // that none from the standard snapshot takes part.
        player = world.Login(PlayerWorld.SnapshotWith(("research", JsonNode.Parse("""
            [{"subtype": "masonry", "level": 0}, {"subtype": "alchemy", "level": 0}, {"subtype": "bronze", "level": 0}]
            """)), ("buffs", new JsonArray())));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ASlotIsFreeWhileFewerResearchRunThanThereAreSlots()
    {
        SharedUpgradeUtils.ResumeUpgrade(Research("alchemy"), Now + 3600, false);

        Assert.Equal(1, SharedResearchUtils.GetBusyResearchers(player.Controller!.ResearchCache, 0));
        // One of the two slots is in use, so a further research of 1800 seconds still fits.
        Assert.True(SharedResearchUtils.HasResearcherAvailable(1800));

        SharedUpgradeUtils.ResumeUpgrade(Research("bronze"), Now + 3600, false);
        Assert.False(SharedResearchUtils.HasResearcherAvailable(1800));
        // The second argument leaves out research that ends within that many seconds. Both have
        // 3600 left, so with 3600 neither counts as busy.
        Assert.Equal(0, SharedResearchUtils.GetBusyResearchers(player.Controller.ResearchCache, 3600));
    }

    [Fact]
    public void OwnedResearchAnswersBusySlotsBeforeMissingCostsAndNewResearchTheOtherWayRound()
    {
        SharedUpgradeUtils.ResumeUpgrade(Research("alchemy"), Now + 3600, false);
        SharedUpgradeUtils.ResumeUpgrade(Research("bronze"), Now + 3600, false);

        // Both slots are full in both cases. Owned masonry reports the busy slots, while archery,
        // built from its mold because the player lacks it, reports its missing gold first.
        Assert.Equal(ResearchValidationResult.ResearchersAreBusy, SharedResearchUtils.ValidateUpgrade(Research("masonry"), false));
        var archery = new Research(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Researches.ResearchMold>("research", "archery")!);
        Assert.Equal(ResearchValidationResult.NotEnoughCurrency, SharedResearchUtils.ValidateUpgrade(archery, archery.GetLevelAt(1)!, false));
    }

    [Fact]
    public void UpgradingResearchAndTheLastLevelAreRefused()
    {
        var alchemy = Research("alchemy");
        SharedUpgradeUtils.ResumeUpgrade(alchemy, Now + 3600, false);

        Assert.Equal(ResearchValidationResult.AlreadyUpgrading, SharedResearchUtils.ValidateResearch(alchemy));
        Assert.Equal(ResearchValidationResult.UnableToResearch, SharedResearchUtils.ValidateResearch(null));
        // Level 1 is the last entry in bronze's levels, so there is nothing left to upgrade to.
        Research("bronze").SetLevel(1);
        Assert.Equal(ResearchValidationResult.UpgradeLevelReached, SharedResearchUtils.ValidateUpgrade(Research("bronze"), false));
        Assert.Equal(ResearchValidationResult.Success, SharedResearchUtils.ValidateResearch(Research("masonry")));
        // Masonry lists two levels, but the base level is not counted.
        Assert.Equal(1, SharedResearchUtils.NumberOfLevelsInSkill("masonry"));
        Assert.Equal(600, SharedResearchDefines.GetHelpBandTime(3));
    }

    [Fact]
    public void AnInstantResearchIsPaidInThePremiumCurrencyWhateverTheSlots()
    {
        SharedUpgradeUtils.ResumeUpgrade(Research("alchemy"), Now + 3600, false);
        SharedUpgradeUtils.ResumeUpgrade(Research("bronze"), Now + 3600, false);

        // The first flag asks for an instant research, which needs no slot, so the full slots are
        // passed over and the premium price is what refuses it. Without that flag the same
        // research stops at the busy slots.
        Assert.Equal(ResearchValidationResult.NotEnoughPremiumCurrency, SharedResearchUtils.ValidateUpgrade(Research("masonry"), true, false, false, false));
        Assert.Equal(ResearchValidationResult.ResearchersAreBusy, SharedResearchUtils.ValidateUpgrade(Research("masonry"), false, false, true, false));
    }

    /// <summary>
    /// Single throws when the player does not own the subtype, so this works for the three
    /// researches in the snapshot and not for archery.
    /// </summary>
    private Research Research(string subtype) => player.GetResearch().Single(research => research.Subtype == subtype);
}
