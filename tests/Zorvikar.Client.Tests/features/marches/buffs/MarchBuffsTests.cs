/*
 * Checks the row of buff badges that the troop page draws from the stats of the carriers assigned
 * to a march. Carrier ranks come from the game documents, while a stat's category and display
 * group come from a separate client document set; the constructor installs both, with language
 * entries that make each tooltip readable. Tests open a page, fill slots through the rig and read
 * the row through Badges. One theory leaves the page out and asks StatBuffModel for its category
 * directly.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The buff row under the carrier slots for a player with two pellans: one whose rank grants three ungrouped stats and
/// two of one display group, one whose rank grants a single stat; the client stat documents name each category.
/// </summary>
public sealed class MarchBuffsTests : IDisposable
{
    private const string Limit = """
        "march_carrier_limit": {"name": "stat_march_carrier_limit", "value": 2, "modifier": 1}
        """;

    /// <summary>
    /// The rich pellan's rank lists load, guard_a, speed, guard_b, unknown on purpose with the two
    /// guards apart, so that grouping changes the order: the badges come out as load, speed,
    /// unknown, guard_a. A stat with a value shows as a number, 1500 as 1,500, and one with a
    /// modifier as a percentage, 0.25 as 25 %.
    /// </summary>
    private const string Documents = """
        "race": {"_subtypes": {"pellan": {"name": "~pellan"}}},
        "carrier": {"_subtypes": {
            "pellan_rich": {"name": "~pellan_rich", "race": {"subtype": "pellan"}, "ranks": [{"stats": [
                {"subtype": "load", "name": "~load", "value": 1500, "modifier": 0}, {"subtype": "guard_a", "name": "~guard_a", "value": 0, "modifier": 0.1},
                {"subtype": "speed", "name": "~speed", "value": 0, "modifier": 0.25}, {"subtype": "guard_b", "name": "~guard_b", "value": 0, "modifier": 0.2},
                {"subtype": "unknown", "name": "~unknown", "value": 7, "modifier": 0}]}]},
            "pellan_plain": {"name": "~pellan_plain", "race": {"subtype": "pellan"}, "ranks": [{"stats": [{"subtype": "speed", "name": "~speed", "value": 0, "modifier": 0.05}]}]}}}
        """;

    // "load" and "speed" support, the guard group defence, anything else the base document's damage.
    private const string ClientDocuments = """
        {"stat": {"buff_category": 1, "_subtypes": {"load": {"buff_category": 0}, "speed": {"buff_category": 0},
                                "guard_a": {"buff_category": 2, "stat_group_subtype": "guard"}, "guard_b": {"buff_category": 2, "stat_group_subtype": "guard"}}},
         "stat_group": {"_subtypes": {"guard": {"display_name": {"tag": "guard_group"}}}}}
        """;

    private readonly MarchWindowRig rig = MarchWindowRig.WithDocuments(Limit, Documents);
    private readonly Dictionary<string, Carrier> carriers;

    public MarchBuffsTests()
    {
        // Categories are looked up in this second manager, not in the one holding the carriers, so
        // it has to be filled and set on the game before a page draws badges.
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        rig.world.Game.SetClientMoldManager(client);
        var server = new LanguageFile();
        foreach (string name in new[] { "load", "guard_a", "guard_b", "speed", "unknown" })
        {
            // Each stat name maps to its own capitals, so a tooltip such as LOAD: 1,500 shows both
            // that the name was translated and which stat it belongs to.
            server.Add("~" + name, name.ToUpperInvariant());
        }

        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        Player player = Player.GetCurrentPlayer()!;
        player.CarrierLimit = 10;
        // The carriers the player starts with are cleared, so that the two added next are the only
        // ones that can fill a slot.
        player.GetMarchCarriers().Clear();
        carriers = new[] { "pellan_rich", "pellan_plain" }.ToDictionary(subtype => subtype, subtype => player.AddCarrier(MoldManager.Get()!.GetMold<CarrierMold>(subtype)!, 1));
        MarchCarrierWindows.Register(WindowFactory.Instance!);
    }

    private TestEngine engine => rig.engine;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// In the last case the plain pellan is in slot 0, so its 5 % speed comes before the rich one's
    /// stats; the order follows the slots first and the rank second. guard_b never gets a tooltip
    /// of its own, since guard_a stands for the group.
    /// </summary>
    public static TheoryData<string[], string[]> Rows => new()
    {
        { [], [] },
        { ["pellan_rich"], ["LOAD: 1,500", "SPEED: 25 %", "UNKNOWN: 7", "GUARD_A: 10 %"] },
        { ["pellan_plain", "pellan_rich"], ["SPEED: 5 %", "LOAD: 1,500", "SPEED: 25 %", "UNKNOWN: 7", "GUARD_A: 10 %"] },
    };

    // Ungrouped stats in rank order, then one badge for the group's first stat; two carriers granting the same stat show two badges.
    [Theory]
    [MemberData(nameof(Rows))]
    public void TheRowShowsEachCarriersUngroupedStatsThenOneBadgePerGroup(string[] assigned, string[] tooltips)
    {
        MarchTroopPanelState page = OpenPage();
        for (int slot = 0; slot < assigned.Length; slot++)
        {
            rig.FillCarrierSlot(page, slot, assigned[slot]);
        }

        Assert.Equal(tooltips, Badges(page).Select(badge => badge.tooltipInteraction!.text));
    }

    [Fact]
    public void BadgesTakeTheColoursOfTheirCategory()
    {
        MarchTroopPanelState page = OpenPage();
        rig.FillCarrierSlot(page, 0, "pellan_rich");
        List<BuffElement> badges = Badges(page);

        Assert.Equal([BuffCategory.Support, BuffCategory.Support, BuffCategory.Damage, BuffCategory.Defence], badges.Select(badge => badge.Model!.BuffCategory));
        // Badge 1 is left out because it has the same category as badge 0; the three compared
        // cover support, damage and defence once each.
        Assert.Equal(
            [(ColorDefines.supportEffectColor, ColorDefines.supportColor), (ColorDefines.negativeEffectColor, ColorDefines.dpsColor), (ColorDefines.positiveEffectColor, ColorDefines.positiveEffectBorderColor)],
            new[] { badges[0], badges[2], badges[3] }.Select(badge => (badge.background!.Color, badge.icon!.Color)));
    }

    [Theory]
    [InlineData(true, "load", BuffCategory.Support)]
    [InlineData(true, "missing", BuffCategory.Damage)]
    [InlineData(false, "load", BuffCategory.Damage)]
    public void ACategoryComesFromTheStatsDocumentElseTheBaseOneElseIsDamage(bool withClientDocuments, string subtype, BuffCategory category)
    {
        // Without the client documents there is not even a base category to fall back on, so load,
        // which is support in the first case, turns into damage.
        if (!withClientDocuments)
        {
            rig.world.Game.SetClientMoldManager(null);
        }

        Assert.Equal(category, new StatBuffModel(Stat.Create(subtype, 1)).BuffCategory);
    }

    /// <summary>
    /// 7 is not a category that the documents here give to any stat; it goes through the cast to
    /// reach the colour chosen for every other value.
    /// </summary>
    [Fact]
    public void AnyCategoryButSupportAndDefenceIsColouredAsDamage() =>
        Assert.Equal(BuffElement.GetColours(BuffCategory.Damage), BuffElement.GetColours((BuffCategory)7));

    [Fact]
    public void RebuildingTheRowLeavesTheAssignmentsActiveStatsAsTheyWere()
    {
        MarchTroopPanelState page = OpenPage();
        rig.FillCarrierSlot(page, 0, "pellan_rich");
        AssignedCarrier assigned = page.StagingMarch!.GetAssignedCarriers()!.Single();
        // Copied into a list before the row is rebuilt, so the later comparison is against the
        // stats as they were and not against the same live sequence.
        List<string?> before = [.. assigned.GetActiveStats().Select(stat => stat.TargetSubtype)];

        // The row is redrawn in two ways, directly and through the panel's refresh. Four badges
        // afterwards, not eight or twelve, show that each redraw replaces the old ones.
        page.CarrierContainer!.SetBuffsUI(Player.GetCurrentPlayer());
        page.TroopPanelContainer!.OnPanelRefresh();

        Assert.Equal(before, assigned.GetActiveStats().Select(stat => stat.TargetSubtype));
        Assert.Equal(4, Badges(page).Count);
    }

    [Fact]
    public void RemovingASupportModelTakesEverySupportBadgeAndNothingElse()
    {
        MarchTroopPanelState page = OpenPage();
        rig.FillCarrierSlot(page, 0, "pellan_rich");
        MarchBuffsContainer row = page.CarrierContainer!.buffsContainer!;

        // The match is by category and not by stat: a speed model also takes the load badge, as
        // both are support. Removing null takes nothing.
        row.RemoveBuff(new StatBuffModel(Stat.Create("speed", 1)));
        row.RemoveBuff(null);

        Assert.Equal(["UNKNOWN: 7", "GUARD_A: 10 %"], Badges(page).Select(badge => badge.tooltipInteraction!.text));
    }

    [Fact]
    public void RemovingTheCarrierEmptiesTheRow()
    {
        MarchTroopPanelState page = OpenPage();
        rig.FillCarrierSlot(page, 0, "pellan_plain");
        Assert.Single(Badges(page));

        engine.Click(page.CarrierContainer!.display2DContainer!.carrierSlots[0].removeButton!);
        // Gives the page time to redraw before the row is read.
        engine.StepFor(0.2);

        Assert.Empty(Badges(page));
    }

    // The badges stand in the row, which takes their height under the carrier slots, and the pointer reaches each one.
    [Fact]
    public void TheBadgesAreLaidOutUnderTheSlotsAndHoveringOneShowsItsStat()
    {
        MarchTroopPanelState page = OpenPage();
        rig.FillCarrierSlot(page, 0, "pellan_rich");
        MarchAddCarrierContainer area = page.CarrierContainer!;
        List<BuffElement> badges = Badges(page);

        Assert.All(badges, badge => Assert.True(badge.SceneObject.ActiveInHierarchy));
        Assert.Equal(BuffElement.Side, area.buffsContainer!.contentTransform!.Rect.Height);
        // Window points grow downwards, so the larger Y is the lower one.
        Assert.True(engine.WindowPointOf(badges[0]).Y > engine.WindowPointOf(area.display2DContainer!).Y);
        // WhyNotClickable gives null when the pointer can reach its target, and a reason
        // otherwise.
        Assert.All(badges, badge => Assert.Null(engine.WhyNotClickable(badge)));

        engine.Hover(badges[0]);
        // The tooltip does not have to appear at once, so the pointer rests on the badge for 0.6 s
        // before its text is read.
        engine.StepFor(0.6);

        Assert.Equal("LOAD: 1,500", badges[0].tooltipInteraction!.tooltipPanel?.contentText!.Text);
    }

    private MarchTroopPanelState OpenPage() => (MarchTroopPanelState)rig.Open(MarchIntent.Gather);

    /// <summary>
    /// Destroyed badges may still be in the list after a redraw or a removal, so they are left out
    /// here; a row that has not made its list yet counts as empty.
    /// </summary>
    private static List<BuffElement> Badges(MarchTroopPanelState page) =>
        [.. page.CarrierContainer!.buffsContainer!.buffElements?.Where(badge => !badge.IsDestroyed) ?? []];
}
