/*
 * Checks the create-rally window and its small widgets (briefing toggles, load and save buttons,
 * loadout strip, target avatar) against a fixed list of briefing lengths and the loadouts saved
 * during a test. Single widgets are built by Make, which fills their fields before waking them,
 * while whole-window tests go through OpenCreateRally, which activates a blueprint's copy and then
 * hands it to the caller for its Init. Both rest on the world that the rig sets up and on the
 * singleton LoadoutManager, whose saved sets the buttons read. The server config must reach the
 * session before a toggle wakes, so the constructor sets it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Features.Marches.Loadouts;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The rally page's small widgets for a logged-in player whose saved loadouts live in the test's own folder, and a
/// server offering briefings of 5, 15 and 30 minutes.
/// </summary>
public sealed class RallyCarrierWidgetsTests : IDisposable
{
    private readonly MarchWindowRig rig = new(1, 0);
    private readonly LoadoutStoreScope store = new("rally-loadouts");

    public RallyCarrierWidgetsTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"rally_seconds": [300, 900, 1800]}}"""));
        rig.world.Session.SetServerConfig(config);
    }

    /// <summary>
    /// Released in the reverse order of creation: the loadout folder first, then the rig whose
    /// world the widgets used.
    /// </summary>
    public void Dispose()
    {
        store.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// The length is looked up in the server's list of 300, 900 and 1800 seconds. The cast value 3
    /// has no entry there, so the toggle reports -1 instead of throwing, and its text is whatever
    /// the formatter gives for -1.
    /// </summary>
    [Theory]
    [InlineData(BriefingDuration.BriefingShort, 300)]
    [InlineData(BriefingDuration.BriefingLong, 1800)]
    [InlineData((BriefingDuration)3, -1)]
    public void ABriefingToggleShowsItsLengthFromTheServersList(BriefingDuration duration, int seconds)
    {
        RallyTimeToggleComponent toggle = Make<RallyTimeToggleComponent>(t =>
        {
            t.duration = duration;
            t.durationText = Child<Label>(t);
        });

        Assert.Equal(seconds, toggle.Seconds);
        Assert.Equal(TimeUtils.GetTimeDurationText(seconds), toggle.durationText!.Text);
    }

    [Fact]
    public void ABriefingToggleWithoutItsTextSaysSo()
    {
        // Nothing is assigned to durationText, and the error is already in the log when Make
        // returns, because waking the widget is what reports it.
        Make<RallyTimeToggleComponent>(_ => { });

        Assert.Contains("Duration text component was null for RallyTimeToggleComponent", rig.world.Log.Errors);
    }

    [Fact]
    public void TheCreateRallyWindowsTogglesWakeShowingTheirLengthsWithoutAnError()
    {
        // The window gets no Init here: the toggles must have their lengths from waking alone.
        RallyContentPanel content = OpenCreateRally(_ => { });

        RallyTimeToggleComponent[] toggles = [.. content.timeToggles.Select(t => t.SceneObject.GetComponent<RallyTimeToggleComponent>()!)];
        Assert.Equal(RallyContentPanel.Durations, toggles.Select(t => t.duration));
        Assert.Equal(new[] { 300, 900, 1800 }.Select(seconds => TimeUtils.GetTimeDurationText(seconds)), toggles.Select(t => t.durationText!.Text));
        // The check is narrowed to errors naming the toggle, so an unrelated error from the window
        // without its Init does not fail this test.
        Assert.DoesNotContain(rig.world.Log.Errors, error => error.Contains(nameof(RallyTimeToggleComponent), StringComparison.Ordinal));
    }

    public static TheoryData<string, bool> SavedSets => new()
    {
        { "none", false },
        { "empty", false },
        { "two carriers", true },
    };

    // A set without carriers is saved but cannot be applied: the buttons treat it as none.
    [Theory]
    [MemberData(nameof(SavedSets))]
    public void TheLoadAndSaveButtonsFollowWhetherAUsableRallySetIsSaved(string saved, bool usable)
    {
        RallyLoadout? set = saved switch
        {
            "none" => null,
            "empty" => new RallyLoadout { Name = "Empty" },
            _ => new RallyLoadout { Name = "Pair", MarchCarriers = [new LoadoutMarchCarrier { Id = 3, Subtype = "pellan" }, new LoadoutMarchCarrier { Id = 4, Subtype = "pellan" }] },
        };
        if (set != null)
        {
            LoadoutManager.Instance.LoadLoadouts();
            LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), set);
        }

        RallyLoadCarriersButton load = Make<RallyLoadCarriersButton>(b =>
        {
            b.loadButton = Child<Button>(b);
            b.formationImage = Child<Image>(b);
            // Starting from black makes the tint visible: a usable set turns the image white,
            // while "none" and "empty" must leave it black.
            b.formationImage.Color = Color.Black;
        });
        SaveRallyCarrierLoadoutButton save = Make<SaveRallyCarrierLoadoutButton>(_ => { });
        // The save button needs its Init to pick up the saved set, whereas the load button has
        // settled its state by the time Make returns.
        save.Init();

        Assert.Equal(usable, load.loadButton!.Interactable);
        Assert.Equal(usable ? Color.White : Color.Black, load.formationImage!.Color);
        Assert.Equal(usable, save.InUse());
        // The empty set is still held as the button's loadout although InUse is false, so a null
        // check on loadout does not tell whether a set can be applied. With "none" both sides are
        // null.
        Assert.Same(set, save.loadout);
        Assert.False(load.IsLocked());
    }

    [Fact]
    public void ActivatingTheLoadButtonMakesItUsable()
    {
        // No set is saved, so the button wakes switched off, and ActivateButton has to switch it
        // on without looking for one. The formation image stays null here, which neither waking
        // nor activating may trip over.
        RallyLoadCarriersButton load = Make<RallyLoadCarriersButton>(b => b.loadButton = Child<Button>(b));
        Assert.False(load.loadButton!.Interactable);

        load.ActivateButton();

        Assert.True(load.loadButton.Interactable);
    }

    // Saved while the window is open: the strip is drawn again once the naming popup has saved.
    [Fact]
    public void TheCreateRallyWindowsLoadoutSlotIsOffUntilASetWithCarriersIsSaved()
    {
        RallyContentPanel content = OpenCreateRally(panel => panel.Init(null, rig.Food, null));
        RallyLoadoutPanel strip = content.rallyLoadoutPanel!;
        Assert.False(strip.loadCarriersButton!.loadButton!.Interactable);
        Assert.False(strip.saveCarrierLoadoutButton!.InUse());

        // The set goes straight to the manager and the refresh is called by hand, so the test
        // needs no naming popup. Both buttons and the slot's label must follow from OnPanelRefresh
        // without opening the window again.
        LoadoutManager.Instance.AddLoadout(Player.GetCurrentPlayer(), new RallyLoadout { Name = "Lead", MarchCarriers = [new LoadoutMarchCarrier { Id = 3, Subtype = "pellan" }] });
        strip.OnPanelRefresh();

        Assert.True(strip.loadCarriersButton.loadButton.Interactable);
        Assert.True(strip.saveCarrierLoadoutButton.InUse());
        Assert.Equal(RallyLoadoutButtonModel.UsedLabel, strip.loadoutContainer!.loadoutButtons![0].button!.labelText!.Text);
    }

    public static TheoryData<string, bool, string> Targets => new()
    {
        { "a player's city", true, "Harrow" },
        { "a player's march", true, "Harrow" },
        { "a location", false, "Unknown" },
    };

    /// <summary>
    /// The name comes from the city's Owner or from the player passed as the third argument of
    /// Init. With neither, as for the bare lair, the text falls back to "Unknown" and the avatar
    /// loses its frame and mask.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void TheCreateRallyWindowFramesTheTargetsAvatarOnlyForAPlayer(string target, bool framed, string owner)
    {
        var player = new Player(rig.world.Read<PlayerMold>("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": 7002, \"name\": \"Harrow\", \"player_icon\": 4}"));
        var lair = new Location("location", "skarn_lair") { X = 96, Y = 126 };
        RallyContentPanel content = OpenCreateRally(panel =>
        {
            switch (target)
            {
                case "a player's city":
                    panel.Init(null, new City("city", City.HomeSubtype) { X = 180, Y = 180, Owner = player }, null);
                    break;
                case "a player's march":
                    // The same lair as in the default case, so the player argument alone decides
                    // between a framed and an unframed avatar.
                    panel.Init(null, lair, player);
                    break;
                default:
                    panel.Init(null, lair, null);
                    break;
            }
        });

        RallyLocationElement element = content.locationElement!;
        Assert.Equal(owner, element.ownerText!.Text);
        Assert.Equal((framed, framed), (element.avatar!.playerFrame!.ActiveSelf, element.avatar.mask!.Enabled));
    }

    /// <summary>
    /// Portrait 0 is a real portrait and gets its frame; -1 stands for no portrait. A location
    /// passed along with portrait 2 does not take the frame away.
    /// </summary>
    [Theory]
    [InlineData(-1, null, false)]
    [InlineData(0, null, true)]
    [InlineData(2, "iron_mine", true)]
    public void AnAvatarFramesAndMasksOnlyAPortrait(int portrait, string? location, bool framed)
    {
        RallyAvatarComponent avatar = Make<RallyAvatarComponent>(a =>
        {
            // Each part is a child of its own, so the frame's object can be switched off while the
            // mask is only disabled as a component.
            a.mask = Child<Image>(a);
            a.playerFrame = Child<Image>(a).SceneObject;
            a.portrait = Child<Image>(a);
        });

        avatar.Init(portrait, location);

        Assert.Equal((framed, framed), (avatar.playerFrame!.ActiveSelf, avatar.mask!.Enabled));
    }

    /// <summary>
    /// The copy is activated before init runs, so its widgets are awake when the caller passes the
    /// target.
    /// </summary>
    private static RallyContentPanel OpenCreateRally(Action<RallyContentPanel> init)
    {
        RallyContentPanel content = RallyContentPanel.Blueprint.Instantiate<RallyContentPanel>();
        content.SceneObject.SetActive(true);
        init(content);
        return content;
    }

    // The widget is woken once its fields are set, as a blueprint's copy is.
    private static T Make<T>(Action<T> set)
        where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name);
        // On an active node AddComponent would wake the widget at once, before set had filled its
        // fields; the switch to active further down is what wakes it.
        node.SetActive(false);
        node.EnsureRectTransform();
        T widget = node.AddComponent<T>();
        set(widget);
        node.SetActive(true);
        return widget;
    }

    /// <summary>
    /// Parents the new part to the owner's rect, so it sits below the node that Make keeps inactive
    /// until the fields are set.
    /// </summary>
    private static TPart Child<TPart>(Component owner)
        where TPart : Component, new() => UiObjects.Create<TPart>(typeof(TPart).Name, owner.SceneObject.EnsureRectTransform());
}
