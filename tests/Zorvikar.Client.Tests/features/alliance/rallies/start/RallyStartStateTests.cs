using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Features.Marches.Loadouts;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Tests.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Core.Scenes;

namespace Zorvikar.Client.Tests.Features.Alliance.Rallies.Start;

/// <summary>
/// The create-rally page of a player who can pay for a rally, with the snapshot's level-9 stone golem and sand wyrm:
/// how it names each kind of target, when its create button is off, and how a saved loadout is put back.
/// </summary>
public sealed class RallyStartStateTests : IDisposable
{
    private const long Golem = 3300012;
    private const long Wyrm = 3300013;

    private readonly MarchWindowRig rig = new(string.Empty, ("currency8", 10_000));
    private readonly LoadoutStoreScope store = new("rally-start-loadouts");

    public void Dispose()
    {
        store.Dispose();
        rig.Dispose();
    }

    public static TheoryData<string, string?, string?, int> Targets => new()
    {
        { "city", "city", "Harrow", 4 },
        { "march", RallyContentPanel.MarchTargetType, "Harrow", -1 },
        { "node", TerritoryNode.TerritoryNodeType, "North Keep", -1 },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void ARallyNamesACityByItsOwnerWithThePortraitAMarchByItsOwnerAndANodeByItsName(string target, string? type, string? name, int icon)
    {
        var harrow = new Player(rig.world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": 7002, \"name\": \"Harrow\", \"player_icon\": 4}"));
        RallyContentPanel content = Open(panel =>
        {
            switch (target)
            {
                case "city":
                    panel.Init(null, new City("city", City.HomeSubtype) { X = 180, Y = 180, Owner = harrow }, null);
                    break;
                case "march":
                    panel.Init(null, new Location("location", "skarn_lair") { X = 96, Y = 126 }, harrow);
                    break;
                default:
                    panel.Init(null, new TerritoryNode("territory_node", "headquarters") { Name = "North Keep" }, null);
                    break;
            }
        });

        Assert.Equal((type, name, icon), content.GetRallyTarget());
    }

    // The rally list and the rally march find the location's document by the name the rally keeps.
    [Fact]
    public void ALocationWithNobodyOnItIsNamedByItsOwnTypeAndSubtype()
    {
        var lair = new Location("location", "skarn_lair") { X = 96, Y = 126, Name = "~location_skarn_lair" };
        RallyContentPanel content = Open(panel => panel.Init(null, lair, null));

        Assert.Equal(("location", "skarn_lair", -1), content.GetRallyTarget());
        Assert.Equal(ButtonType.Default, content.createRallyButton!.buttonType);
    }

    // A lair made from its subtype alone, as a rally from outside the map makes it, showed "skarn_lair" as its name.
    [Theory]
    [InlineData("~location_skarn_lair", "Skarn Lair")]
    [InlineData(null, "Unknown")]
    public void ALocationIsNamedByItsNamesTextNeverByItsSubtype(string? name, string shown)
    {
        var server = new LanguageFile();
        server.Add("~location_skarn_lair", "Skarn Lair");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
        var lair = new Location("location", "skarn_lair") { X = 96, Y = 126, Name = name };

        RallyContentPanel content = Open(panel => panel.Init(null, lair, null));

        Assert.Equal(shown, content.locationElement!.ownerText!.Text);
        Assert.Equal(shown, RallyPanel.TargetName(lair));
    }

    [Fact]
    public void WithoutATargetTheCreateButtonIsOffAndTheMissingTargetLogged()
    {
        RallyContentPanel content = Open(panel => panel.Init(null, (Location)null!, null));

        Assert.False(content.HasTarget);
        Assert.Equal(ButtonType.Disabled, content.createRallyButton!.buttonType);
        Assert.Contains(RallyContentPanel.MissingTargetError, rig.world.Log.Errors);
    }

    // Four active stats is the limit without a stat of its own.
    [Theory]
    [InlineData(SharedMarchUtils.DefaultActiveStatLimit, ButtonType.Default)]
    [InlineData(SharedMarchUtils.DefaultActiveStatLimit + 1, ButtonType.Disabled)]
    public void MoreActiveStatsOnTheRallysCarriersThanAMarchMayBringTurnTheCreateButtonOff(int activeStats, ButtonType expected)
    {
        RallyContentPanel content = Open(panel => panel.Init(null, new Location("location", "skarn_lair") { X = 96, Y = 126 }, null));
        var carrier = new AssignedCarrier(3, "golem", 5);
        carrier.SetActiveStats([.. Enumerable.Range(0, activeStats).Select(i => ActiveStat.For("stat" + i))]);

        content.stagingMarch!.GetMarch()!.GetAllAssignedCarriers().Add(carrier);
        content.SetButtonState();

        Assert.Equal(expected, content.createRallyButton!.buttonType);
    }

    // Without the march set-up's parts the page still names its target and may be sent, with no carrier to lead it.
    [Fact]
    public void WithoutTheMarchSetUpsPartsThePageOpensWithoutCarrierAreaOrFigures()
    {
        WindowFactory.Instance!.SetEntry<IRallyMarchParts>(null!);
        RallyContentPanel content = Open(panel => panel.Init(null, new Location("location", "skarn_lair") { X = 96, Y = 126 }, null));

        Apply(content, new LoadoutMarchCarrier { Id = Golem, Subtype = "stone_golem" });

        Assert.Equal((null, null, null), (content.carrierArea, content.timeLabel, content.powerLabel));
        Assert.Empty(content.stagingMarch!.GetAssignedCarriers()!);
        Assert.Equal(ButtonType.Default, content.createRallyButton!.buttonType);
    }

    // The saved golem defends the home, so the other golem takes its place; the saved stat is one that golem lacks.
    [Fact]
    public void ALoadoutWhoseCarrierIsBusyTakesTheStrongestFreeOneOfItsKindAndDropsTheStatsItLacks()
    {
        Player player = Player.GetCurrentPlayer()!;
        player.GetHome()!.CarrierId = Golem;
        player.GetMarchCarriers().Add(new Carrier(rig.world.Read<CarrierMold>("""{"type": "carrier", "subtype": "stone_golem", "id": 3300020, "level": 5}""")));
        RallyContentPanel content = Open(panel => panel.Init(null, new Location("location", "skarn_lair") { X = 96, Y = 126 }, null));

        Apply(content, new LoadoutMarchCarrier { Id = Golem, Subtype = "stone_golem", ActiveStats = ["no_such_stat"] });

        AssignedCarrier lead = Assert.Single(content.stagingMarch!.GetAssignedCarriers()!);
        Assert.Equal((3300020L, 0), ((long)lead.Id, lead.GetActiveStats().Count));
        Assert.Empty(OpenBoxes());
    }

    [Fact]
    public void ALoadoutWithACarrierThatCannotComeLeavesItOutAndSaysSo()
    {
        Player.GetCurrentPlayer()!.GetHome()!.CarrierId = Wyrm;
        RallyContentPanel content = Open(panel => panel.Init(null, new Location("location", "skarn_lair") { X = 96, Y = 126 }, null));

        Apply(content, new LoadoutMarchCarrier { Id = Golem, Subtype = "stone_golem" }, new LoadoutMarchCarrier { Id = Wyrm, Subtype = "sand_wyrm" });

        Assert.Equal([Golem], content.stagingMarch!.GetAssignedCarriers()!.Select(carrier => (long)carrier.Id));
        NotificationWindow box = Assert.Single(OpenBoxes());
        Assert.Equal(MarchParts.Text(RallyLoadoutPanel.CarrierErrorText), box.MessageText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNamingPopupWarnsOfTheOverwriteOnlyWhenALoadoutIsSaved(bool saved)
    {
        RallyLoadoutSaveNamePopUpPanel popup = RallyLoadoutSaveNamePopUpPanel.Blueprint.Instantiate<RallyLoadoutSaveNamePopUpPanel>();
        popup.SceneObject.SetActive(true);
        if (saved)
        {
            LoadoutManager.Instance.LoadLoadouts();
            LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), new RallyLoadout { Name = "Lead", MarchCarriers = [new LoadoutMarchCarrier { Id = Golem, Subtype = "stone_golem" }] });
        }

        popup.Init(null, new RallyLoadoutButtonModel().IsLoadoutInUse);

        Assert.Equal(saved, popup.overwritePanel!.ActiveSelf);
    }

    private static void Apply(RallyContentPanel content, params LoadoutMarchCarrier[] carriers)
    {
        LoadoutManager.Instance.LoadLoadouts();
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), new RallyLoadout { Name = "Saved", MarchCarriers = carriers });
        content.rallyLoadoutPanel!.OnLoadoutClick(new RallyLoadoutButtonModel());
    }

    private static List<NotificationWindow> OpenBoxes()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()?.GetWindowTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }

    private static RallyContentPanel Open(Action<RallyContentPanel> init)
    {
        RallyContentPanel content = RallyContentPanel.Blueprint.Instantiate<RallyContentPanel>();
        content.SceneObject.SetActive(true);
        init(content);
        return content;
    }
}
