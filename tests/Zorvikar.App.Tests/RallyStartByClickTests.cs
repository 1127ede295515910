/*
 * Drives the create-rally window with clicks in the headless program and checks the outcome on the
 * client's model, in the calls the server recorded and in the server's world. The constructor puts
 * the player in an alliance and adds a hall before any test clicks, and OpenCreateRally then walks
 * from the world map to the window's page, on which the tests and the carrier and loadout helpers
 * act. An entry in the server's answers shows only that the server has replied, so checks of the
 * client's hall or currency first wait for a further sign on the client's side. Pages, pop-ups and
 * lists are looked up again after a window is reopened.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A rally started by mouse in the program against a local server: the lair beside home, the ring's Rally, the
/// create-rally window with its gathering time, and the prompt that opens the alliance's rally list.
/// </summary>
public sealed class RallyStartByClickTests : IDisposable
{
    /// <summary>
    /// The player the program's device plays, since the rig is built without asking for a new
    /// player; the same id finds the server's copy.
    /// </summary>
    private const long FirstPlayer = 1001;
    private const long NodelessAlliance = 502;
    /// <summary>
    /// Given to the hall that JoinWithAHall adds, then used to find that hall on both copies and
    /// expected as structure_uid in the rally call.
    /// </summary>
    private const int HallUid = 6101;
    /// <summary>
    /// The tile the helpers tap. The first test repeats 96 and 126 as literals in the expected call
    /// and rally target, so they change together.
    /// </summary>
    private static readonly RealmVector Lair = new(96, 126);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has its own server,
    /// folder and world, and nothing saved or scripted carries over.
    /// </summary>
    private readonly ProgramOnLocalServer program = new("rally-start");

    /// <summary>
    /// Field initialisers run before the constructor's body, so the program and its server are
    /// already started when the hall is added.
    /// </summary>
    public RallyStartByClickTests() => JoinWithAHall(program);

    /// <summary>
    /// Read through the rig on each use, because its Restart replaces both the engine and the
    /// server.
    /// </summary>
    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ARallyOnTheLairIsCreatedWithTheChosenGatheringTimeOnBothCopiesAndItsPromptOpensTheRallyList()
    {
        RallyContentPanel content = OpenCreateRally();
        Assert.Equal("Create Rally", content.createRallyButton!.labelText!.Text);
        Assert.Equal(ButtonType.Default, content.createRallyButton.buttonType);
        Toggle[] toggles = [.. content.timeToggles];
        // The first time is chosen when the window opens, so the 900 seconds expected below can
        // only come from the click on the second toggle.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal("500", content.rallyCostLabel!.Text);

        engine.Click(toggles[1]);
        engine.Click(content.createRallyButton.GetButton()!);
        // The server's answer comes first and the client's handling of it later; the prompt
        // awaited next is the sign that the client has taken the answer in.
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the rally call answered");
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "Rally Created", "the prompt");

        // Only the end of the line is compared, which holds the path and the whole query: hall,
        // target tile and gathering time, in that order.
        Assert.EndsWith("/structure/rally?structure_uid=" + HallUid + "&x=96&y=126&seconds=900", server.Calls.Last(c => c.Path == "/structure/rally").Line, StringComparison.Ordinal);
        Assert.Equal(0, server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Structure hall = Player.GetCurrentHome()!.Structures.Single(s => s.GetUidObject().UniqueId == HallUid);
        Assert.Equal((96, 126, 900), (hall.RallyTargetX, hall.RallyTargetY, hall.RallyDuration));
        // Looks in the first city of the server's copy, while JoinWithAHall adds the hall to the
        // first city of subtype home; the two must be the same city.
        JsonObject serverHall = server.World.FindPlayer(FirstPlayer)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (int)s["uid"]! == HallUid);
        Assert.Equal((96, 126, 900), ((int)serverHall["rally_target_x"]!, (int)serverHall["rally_target_y"]!, (int)serverHall["rally_duration"]!));

        NotificationWindow prompt = WorldRingClicks.OpenBox()!;
        // The box takes no clicks while it animates in.
        engine.StepFor(1.0);
        Assert.Equal(2, prompt.Buttons.Count);
        engine.Click(prompt.Buttons[^1]);
        // The pattern asks for exactly one pending rally, so the wait goes on while the panel is
        // open but its list is still unfilled.
        program.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel { content.pendingPanel.elements.Count: 1 }, "the rally list with the new rally");
        AllianceRallyElement row = ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!.pendingPanel!.elements[0];
        Assert.Equal(FirstPlayer, row.rally!.GetOwnerUid());
    }

    [Fact]
    public void WhileTheWindowIsUpThePriceShowsItsCurrencyAndTheHeaderBarTheAllianceLayoutInTheMarchColour()
    {
        RallyContentPanel content = OpenCreateRally();
        HudHeaderBar bar = HudHeaderBar.Instance!;
        Color built = bar.GetDefaultBackgroundColor();
        // Guards the checks below: if the bar's default colour equalled the march colour, they
        // would pass without the bar ever changing.
        Assert.NotEqual(built, UIColorPalette.Default.currencyHeaderBackgroundMarch.color);
        Image icon = content.rallyCostIcon!;
        // The sprite may arrive some frames after the page does, so its name is read only once it
        // is set.
        program.StepUntil(() => icon.Sprite != null, "the price's currency picture");

        Assert.True(icon.SceneObject.ActiveInHierarchy);
        Assert.Equal("currency3", icon.Sprite!.Name);
        Assert.Equal(HudHeaderBar.SettingType.Alliance, bar.CurrentSetting);
        // The bar's alpha is set to 1 before comparing, so only its red, green and blue are
        // tested, here and after the window closes.
        Assert.Equal(UIColorPalette.Default.currencyHeaderBackgroundMarch.color, bar.backgroundImage!.Color with { A = 1f });

        engine.Click(((ZorvikWindow)((RallyPanel)ActivityUtils.GetActivePanel()!).GetWindow()!).closeButton!);
        program.StepUntil(() => !ActivityManager.HasActivity(), "the window closed");

        Assert.Equal(built, bar.backgroundImage.Color with { A = 1f });
        Assert.Equal(HudHeaderBar.SettingType.Base, bar.CurrentSetting);
    }

    [Fact]
    public void ARallyTheServerRefusesGivesThePriceBackAndLeavesTheHallIdle()
    {
        RallyContentPanel content = OpenCreateRally();
        // Taken before the click, so it still includes the price. The same number is later
        // expected of the client and of the server.
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");
        // Must be scripted before the click, so that the rally call meets this error in place of
        // an accepted rally.
        server.Script("/structure/rally", ScriptedReply.Error(10051, "Refused"));

        engine.Click(content.createRallyButton!.GetButton()!);
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the refused call");
        // Without this second wait the currency could be read after the server's refusal but
        // before the client has dealt with it.
        program.StepUntil(() => content.lastTask is { IsFailed: true }, "the refusal handled");

        Assert.Equal(before, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        // A start time of zero is how a hall with no rally reads.
        Assert.Equal(0, Player.GetCurrentHome()!.Structures.Single(s => s.GetUidObject().UniqueId == HallUid).RallyStartTime);
        Assert.Equal(before, server.World.FindPlayer(FirstPlayer)!.CurrencyQuantity("currency3"));
    }

    [Fact]
    public void WithAShieldUpCreateAsksFirstCancelKeepsTheWindowAndTheShieldAndOkSendsTheRally()
    {
        RallyContentPanel content = OpenCreateRally();
        Zorvikar.Client.Data.Model.Cities.City home = Player.GetCurrentHome()!;
        // Counted on the server's time as the client knows it, an hour ahead, so the shield cannot
        // run out during the test.
        long shieldEnd = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds() + 3600;
        home.ShieldExpireTime = shieldEnd;

        engine.Click(content.createRallyButton!.GetButton()!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "Lower Your Shield?", "the shield question");
        engine.StepFor(1.0);
        // The first button is the question's Cancel; the last, clicked further down, is its Ok.
        engine.Click(WorldRingClicks.OpenBox()!.Buttons[0]);
        // A call that must not happen cannot be awaited, so thirty frames are given for a wrongly
        // sent one to reach the server.
        program.Engine.StepFrames(30);

        Assert.DoesNotContain(server.Calls, call => call.Path == "/structure/rally");
        Assert.IsType<RallyPanel>(ActivityUtils.GetActivePanel());
        Assert.Equal(shieldEnd, home.ShieldExpireTime);

        engine.Click(content.createRallyButton.GetButton()!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "Lower Your Shield?", "the shield question again");
        engine.StepFor(1.0);
        engine.Click(WorldRingClicks.OpenBox()!.Buttons[^1]);
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the rally sent after Ok");

        // Read from the client's city: Ok must have lowered the shield there by the time the
        // server has answered the rally.
        Assert.False(home.HasShield());
    }

    [Fact]
    public void ALoadoutSavedFromTheChosenCarrierIsWrittenToTheFileAndPutsTheCarrierBackInANewWindow()
    {
        RallyContentPanel content = OpenCreateRally();
        AddLeadCarrier(content, "pellan_emberwing");
        SaveRallyLoadout(content, "Lair Raid");

        // Single also fails the test if the file is missing or has been written in more than one
        // place under the data folder.
        string file = Directory.GetFiles(engine.DataFolder, "loadouts.json", SearchOption.AllDirectories).Single();
        Assert.Contains("Lair Raid", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.Equal(RallyLoadoutButtonModel.UsedLabel, content.rallyLoadoutPanel!.loadoutContainer!.loadoutButtons![0].button!.labelText!.Text);

        // The page is taken anew from the reopened window; the checks below must not read the one
        // that was closed.
        content = ReopenAndLoad();

        Assert.Equal("pellan_emberwing", Assert.Single(content.stagingMarch!.GetAssignedCarriers()!).CarrierSubtype);
        Assert.Equal("pellan_emberwing", Area(content).CarrierSlots[0].Carrier?.Subtype);
        // Putting the set back must raise no message box.
        Assert.Null(WorldRingClicks.OpenBox());
    }

    [Fact]
    public void TheRallyPageShowsItsWidgetsAndACarrierLoadedFromTheSavedSetLeadsTheRallyOnBothCopies()
    {
        RallyContentPanel content = OpenCreateRally();
        RallyLoadoutPanel strip = content.rallyLoadoutPanel!;
        RallyLoadCarriersButton load = strip.loadCarriersButton!;
        Assert.True(Area(content).noCarriersPanel!.SceneObject.ActiveInHierarchy);
        Assert.True(content.locationElement!.SceneObject.ActiveInHierarchy);
        Assert.Equal("Skarn Lair", content.locationElement.ownerText!.Text);
        RallyAvatarComponent avatar = content.locationElement.avatar!;
        Assert.Equal((false, false), (avatar.playerFrame!.ActiveSelf, avatar.mask!.Enabled));
        // The grey material is awaited because it may be set some frames after the page opens; the
        // button's state is checked after it.
        program.StepUntil(() => load.buttonImage!.Material?.Name == "ui_desaturate_high", "the load button greyed");
        Assert.False(load.loadButton!.Interactable);
        Assert.False(strip.saveCarrierLoadoutButton!.InUse());

        AddLeadCarrier(content, "pellan_emberwing");
        // Kept before the window is closed, so that one id can be followed through the reloaded
        // march, the sent form, the client's hall and the server's hall.
        long carrierId = Area(content).CarrierSlots[0].Carrier!.Id;
        SaveRallyLoadout(content, "Lair Lead");
        Assert.True(load.loadButton.Interactable);
        Assert.Null(load.buttonImage!.Material);
        Assert.True(strip.saveCarrierLoadoutButton.InUse());

        content = ReopenAndLoad();
        Assert.Equal(carrierId, Assert.Single(content.stagingMarch!.GetAssignedCarriers()!).Id);
        Assert.True(Area(content).display2DContainer!.SceneObject.ActiveInHierarchy);
        engine.Click(content.createRallyButton!.GetButton()!);
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the rally call answered");

        Assert.Equal(0, server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        // Comparing with a one-element list also fails if the form carries a second carrier or
        // none.
        Assert.Equal([carrierId.ToString(CultureInfo.InvariantCulture)], server.Calls.Last(c => c.Path == "/structure/rally").Form.GetAll("carrier_ids[]"));
        program.StepUntil(() => Player.GetCurrentHome()!.Structures.Single(s => s.GetUidObject().UniqueId == HallUid).HasCarrier(carrierId), "the client's hall led by the carrier");
        JsonObject serverHall = server.World.FindPlayer(FirstPlayer)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (int)s["uid"]! == HallUid);
        Assert.Equal([carrierId], serverHall["rally_assigned_carriers"]!.AsArray().Select(c => (long)c!["id"]!));
    }

    // The target, the gathering times, the march's travel, the price, and the power of the carrier put in the rally,
    // each as the server holds it, as the window opens and once a carrier leads the rally.
    [Fact]
    public void TheCreateRallyWindowsFiguresAgreeWithTheServerAsItOpensAndOnceACarrierLeadsTheRally()
    {
        RallyContentPanel content = OpenCreateRally();
        AssertAgreed("as the window opens");

        AddLeadCarrier(content, "pellan_emberwing");
        // Half a second is 15 frames of a thirtieth each, stepped at the rig's pace, so the
        // figures can follow the new carrier before they are read.
        program.StepFor(0.5);

        Assert.Single(content.stagingMarch!.GetAssignedCarriers()!);
        var window = (ContentWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!;
        // Makes sure the power label is among the figures compared and is no longer zero;
        // otherwise the agreement below could pass without testing the carrier's power.
        Assert.Contains(ScreenLint.WindowAgreement.Figures(engine, window), figure => figure.Path.EndsWith("Stats/March Stat Component(Clone)/Label", StringComparison.Ordinal)
            && figure.Row<Zorvikar.Client.Features.Marches.MarchStatComponent>()?.LabelState == Zorvikar.Client.Features.Marches.MarchLabelState.Power && figure.Text != "0");
        AssertAgreed("once a carrier leads the rally");
    }

    private void AssertAgreed(string step)
    {
        var window = (ContentWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!;
        Assert.Equal(RallyPanel.ContentKey, ScreenLint.WindowAgreement.KeyOf(window));
        // With no figures found there could be no disagreement either, so an empty list must fail
        // here.
        Assert.NotEmpty(ScreenLint.WindowAgreement.Figures(engine, window));
        List<(string Path, string Seen)> wrong = ScreenLint.WindowAgreement.Disagreements(engine, window, new ScreenLint.ServerCopy(server.World, FirstPlayer));
        // The step's name and each disagreement go into the message, as this check runs twice in
        // one test.
        Assert.True(wrong.Count == 0, step + ": the window draws what the server does not hold:\n    " + string.Join("\n    ", wrong.Select(d => d.Seen)));
    }

    // The save button opens the naming popup, the name is typed and saved.
    private void SaveRallyLoadout(RallyContentPanel content, string name)
    {
        engine.Click(content.rallyLoadoutPanel!.saveButton!.GetButton()!);
        RallyLoadoutSaveNamePopUpPanel? popup = null;
        // The lambda looks the popup up afresh on each frame and keeps the last one found; waiting
        // for the idle state matters because an animating window may not take the clicks.
        program.StepUntil(() => (popup = WindowFactory.Instance!.GetRallyLoadoutSaveNamePopupWindow()?.contentPanel as RallyLoadoutSaveNamePopUpPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the naming popup");
        // Holds only for the first save under a name, so a test that saves the same name twice
        // cannot use this helper as it stands.
        Assert.False(popup!.overwritePanel!.ActiveSelf, "nothing saved yet to overwrite");
        engine.Click(popup.nameInput!);
        // A frame passes between the click on the field and the typing, so the click is handled
        // before the text arrives.
        engine.Step();
        engine.Type(name);
        engine.StepFrames(2);
        engine.Click(popup.saveButton!);
        program.StepUntil(() => !popup.SceneObject.ActiveInHierarchy, "the popup closed");
    }

    // The window closed and opened again on the lair, empty, then the saved set put back by its slot.
    private RallyContentPanel ReopenAndLoad()
    {
        ActivityManager.Close(false);
        program.StepUntil(() => !ActivityManager.HasActivity(), "the window closed");
        // The world map is still up after the window closes, so only the tap on the lair is
        // repeated.
        RallyContentPanel content = OpenCreateRally(openWorld: false);
        // An empty march here proves that the carrier found afterwards came from the saved set and
        // was not left over.
        Assert.Empty(content.stagingMarch!.GetAssignedCarriers()!);
        engine.Click(content.rallyLoadoutPanel!.loadoutContainer!.loadoutButtons![0].button!.GetButton()!);
        engine.StepFrames(2);
        return content;
    }

    // The no-carrier panel's add button opens the lead slot's list; a tap selects the carrier, a second confirms it.
    private void AddLeadCarrier(RallyContentPanel content, string subtype)
    {
        engine.Click(Area(content).noCarriersPanel!.addButton!);
        MarchCarrierSelectPanel? list = null;
        program.StepUntil(() => (list = WindowFactory.Instance!.GetMarchCarrierSelectWindow()?.contentPanel as MarchCarrierSelectPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && shown.GetWindow()?.GetAnimationState() == PanelAnimState.Idle, "the pick list");
        CarrierListInfoElement carrier = list!.GetCarrierContainer()!.GetCarrierListElement(subtype)!;
        engine.Click(carrier);
        engine.Click(carrier);
        // Waits for both the list's closing and the slot's filling, since callers go on to read
        // the slot and click the page beneath.
        program.StepUntil(() => !list.SceneObject.ActiveInHierarchy && Area(content).CarrierSlots[0].Carrier?.Subtype == subtype, "the lead slot filled");
        engine.StepFor(0.5);
    }

    /// <summary>The first player joins an alliance without a node and gets an alliance hall at home.</summary>
    internal static void JoinWithAHall(ProgramOnLocalServer program)
    {
        // Joining comes first; the hall is then written straight into the server's world, with no
        // building call from the client.
        WorldRingClicks.JoinAlliance(program, NodelessAlliance, "rally");
        LocalGameServer server = program.Server;
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json => json["cities"]!.AsArray().OfType<JsonObject>()
            .First(c => (string?)c["subtype"] == "home")["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = HallUid, ["level"] = 1, ["x"] = -7, ["y"] = 4 }));
    }

    /// <summary>World map → the lair → the ring's Rally: the create-rally window's page.</summary>
    internal static RallyContentPanel OpenCreateRally(ProgramOnLocalServer program, bool openWorld = true)
    {
        // Pass false when the world map is already shown, as after closing the window.
        if (openWorld)
        {
            WorldRingClicks.OpenWorld(program);
        }

        program.Engine.Click(WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally));
        // The panel can be active before its page exists, so the pattern also asks for content,
        // which the return line relies on.
        program.StepUntil(() => ActivityUtils.GetActivePanel() is RallyPanel { content: not null }, "the create-rally window");
        program.Engine.StepFrames(10);
        return ((RallyPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    private RallyContentPanel OpenCreateRally(bool openWorld = true) => OpenCreateRally(program, openWorld);

    /// <summary>
    /// IsType fails the test at once if the area is null or of another type, a subclass included.
    /// </summary>
    private static RallyAddCarrierContainer Area(RallyContentPanel content) => Assert.IsType<RallyAddCarrierContainer>(content.carrierArea);
}
