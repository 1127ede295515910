/*
 * Opens the missing-resource popup for different jobs on a rigged player and looks at what it
 * shows and where its buy button leads. Open builds the job's costs and picks the matching Init
 * overload; Click waits for the button and presses it. The player's currencies, builders and buffs
 * are set before the client loads, since the popup reads them when it is shown. Tests that press
 * buy then compare server calls or premium currency to see that nothing was spent.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Shop.MissingResourcePopupFormsTests;

namespace Zorvikar.Integration.Tests.Shop.Resources;

/// <summary>
/// What the missing-resource popup offers before it buys: the job's verb on its button, the premium currency's packs
/// when the player holds too little of it, and the second builder when the only one is busy; none of these sends anything.
/// </summary>
public sealed class MissingResourceOffersTests
{
    private const long Headquarters = 6001;
    private const long Warehouse = 6003;
    private const long Barracks = 6004;
    private const long RecoveryCentre = 6006;

    public static TheoryData<string, string> Verbs => new()
    {
        { "upgrade", "UPGRADE" },
        { "research", "RESEARCH" },
        { "train", "TRAIN" },
        { "defence", "PRODUCE" },
        { "heal", "Heal" },
    };

    /// <summary>
    /// The wood is set to zero so that the player is short of it whichever job the row names.
    /// </summary>
    [Theory]
    [MemberData(nameof(Verbs))]
    public void TheButtonNamesTheJobItPaysFor(string job, string verb)
    {
        using GameRig rig = GameRig.Start(state => Currency(state, "currency5")["quantity"] = 0);

        MissingResourcePanel popup = Open(rig, job);

        Assert.Equal(verb, popup.buyVerbText!.Text);
    }

    [Fact]
    public void TooLittlePremiumCurrencyOpensItsPacksAndSendsNothing()
    {
        using GameRig rig = GameRig.Start(state =>
        {
            // 100 wood leaves the upgrade short, and 5 premium currency is too little to cover the
            // gap, which sends the click to the packs.
            Currency(state, "currency5")["quantity"] = 100;
            Currency(state, "currency1")["quantity"] = 5;
        });
        MissingResourcePanel popup = Open(rig, "upgrade");
        // Counted after the popup is up, so calls made while loading do not blur the comparison
        // after the click.
        int calls = rig.Server.Calls.Count;

        Click(rig, popup);

        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is BuyPremiumCurrencyPopup, "the premium currency's packs");
        Assert.Equal(calls, rig.Server.Calls.Count);
        Assert.Equal(5, rig.Player.CurrencySet.Quantity("currency1"));
    }

    [Fact]
    public void WithTheOnlyBuilderBusyAndNoneBoughtTheInfoLineGoesAndBuyOffersASecondBuilder()
    {
        using GameRig rig = StartBusy((_, _) => { });
        MissingResourcePanel popup = Open(rig, "upgrade");

        Assert.False(popup.infoText!.SceneObject.ActiveSelf);
        // False here because no builder buff is held at all; a bought builder that ends too soon
        // gives true, though the info line is hidden in both cases.
        Assert.False(popup.needsMoreStructureBuffTime);
        Click(rig, popup);
        // Gives a wrongly sent structure call time to show up before its absence is checked.
        rig.Client.StepFrames(30);

        Assert.DoesNotContain(rig.Server.Calls, call => call.Path.StartsWith("/structure/", StringComparison.Ordinal));
        Assert.Equal(500, rig.Player.CurrencySet.Quantity("currency1"));
    }

    // A bought builder with a minute left, an upgrade of four: the builder would leave first.
    [Fact]
    public void ABoughtBuilderEndingBeforeTheUpgradeHidesTheInfoLineToo()
    {
        using GameRig rig = StartBusy((state, now) => state["buffs"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "builders", ["value"] = 1, ["modifier"] = 0, ["source"] = 1, ["duration"] = 900, ["permanent"] = false, ["expire_ts"] = now + 60,
        }));
        Structure warehouse = rig.Home.GetStructureByUid(Warehouse)!;
        // Guards the premise: the buff ends 60 seconds after the start, so the case means nothing
        // unless the upgrade takes longer than that.
        Assert.True(SharedUpgradeUtils.GetStructureUpgradeTimeSeconds(warehouse.Subtype, warehouse.GetLevel() + 1, true) > 60);

        MissingResourcePanel popup = Open(rig, "upgrade");

        Assert.True(popup.needsMoreStructureBuffTime);
        Assert.False(popup.infoText!.SceneObject.ActiveSelf);
    }

    // 100 wood held, and the one builder on the headquarters for an hour of the server's clock.
    private static GameRig StartBusy(Action<JsonObject, long> more) => GameRig.Start(false, server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
    {
        Currency(state, "currency5")["quantity"] = 100;
        // A future upgrade time on the headquarters keeps the builder occupied. The server's clock
        // is used, so the hour holds whatever the machine's clock says.
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == Headquarters)["upgrade_ts"] = server.UnixNow + 3600;
        // Runs last, so a test's own changes are laid over the shared ones.
        more(state, server.UnixNow);
    }));

    /// <summary>
    /// Each case pairs a cost list with the Init overload for its job, because the popup is told
    /// both the shortage and what it pays for.
    /// </summary>
    private static MissingResourcePanel Open(GameRig rig, string job)
    {
        Structure warehouse = rig.Home.GetStructureByUid(Warehouse)!;
        Structure barracks = rig.Home.GetStructureByUid(Barracks)!;
        switch (job)
        {
            case "upgrade":
                return Show(rig, (warehouse.GetNextLevel() as Client.Data.Model.IUpgradeLevel)!.GetUpgradeCosts(), (panel, cells) => panel.Init(cells, warehouse));
            case "research":
                Research masonry = ResearchTopic.FindOrAdd("masonry")!;
                return Show(rig, masonry.GetLevelAt(1)!.GetUpgradeCosts(), (panel, cells) => panel.Init(cells, masonry, 1));
            // Healing asks for the costs with true and hands over the wounded units themselves, 4
            // of them, at the recovery centre.
            case "heal":
                Unit wounded = Unit.Create("infantry_t1", rig.Player.GetUniqueId(), 4)!;
                return Show(rig, wounded.GetProductionCosts(true, 4), (panel, cells) => panel.Init(cells, rig.Home.GetStructureByUid(RecoveryCentre)!, 4, wounded, true, [wounded]));
            // Covers both "train" and "defence": the latter makes 10 spike walls, any other name
            // 10 infantry, both at the barracks.
            default:
                Unit unit = Unit.Create(job == "defence" ? "spike_wall_t1" : "infantry_t1", rig.Player.GetUniqueId(), 10)!;
                return Show(rig, unit.GetProductionCosts(false, 10), (panel, cells) => panel.Init(cells, barracks, 10, unit, false, null));
        }
    }

    /// <summary>
    /// Waits until the engine gives no reason against a click, then clicks without stepping
    /// further; the caller must step frames to see the effect.
    /// </summary>
    private static void Click(GameRig rig, MissingResourcePanel popup)
    {
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(popup.buyButton!) == null, "the popup's buy clickable");
        rig.Client.Engine.Click(popup.buyButton!);
    }
}
