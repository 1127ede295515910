/*
 * Drives the recall windows with real clicks, then checks the result in the client's player, the
 * server's stored JSON and the list of calls the server received. The constructor seeds two
 * marches for one player before the world is opened, and each case starts from there. The paid
 * path goes through OpenRecallOnTheTravellingMarch, the free path taps the mine's tile, and both
 * wait in WaitForContent and have their layout measured by AssertTheFrameEndsBelowItsContent.
 * Anything a case needs on the server, such as a held item or a lower balance, is written before
 * the world opens.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.App.Tests;

/// <summary>
/// A march recalled by mouse in the program against a local server: the world button, the player's own march
/// picked by its leader or at its target, Recall on the ring, and the recall window's button; then the march turned
/// back on both copies, or the premium offer when the recall item cannot be paid for.
/// </summary>
public sealed class MarchRecallByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long TravellingMarch = 43;
    private const long GatheringMarch = 41;
    /// <summary>
    /// The stage as the server's JSON holds it, a plain number; the client's copy is compared with
    /// MarchStage.Returning instead.
    /// </summary>
    private const int Returning = 3;

    /// <summary>
    /// Shared by the seeded march's target, the tap on the map and the expected coordinates in the
    /// window's text, so the three move together.
    /// </summary>
    private static readonly RealmVector Mine = new(110, 126);

    /// <summary>
    /// Field initialisers run before the constructor body, so the server is already there when the
    /// marches are seeded. xUnit builds a new instance for each case, so no case sees another's
    /// marches or calls.
    /// </summary>
    private readonly ProgramOnLocalServer program = new("march-recall");

    public MarchRecallByClickTests()
    {
        // Six tenths of the way to a cell north of home, clear of the city; and one gathering at the mine beside home.
        SeededMarches.Add(server, FirstPlayer, TravellingMarch, MarchIntent.Contest, MarchStage.Marching, (100, 120), (100, 130), 2160, 1440);
        SeededMarches.Add(server, FirstPlayer, GatheringMarch, MarchIntent.Gather, MarchStage.Interacting, (100, 120), (Mine.x, Mine.y), 60, 3600);
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    // Held: the recall button uses the item. None held: the buy button shows the item's price of 50 and buys it first.
    [Theory]
    [InlineData(1, 500L, new[] { "/march/item" })]
    [InlineData(0, 450L, new[] { "/player/buy", "/march/item" })]
    public void TheMarchOnItsWayIsRecalledWithARecallItemHeldOrBought(int held, long premiumAfter, string[] sent)
    {
        // With none held no row is added at all, rather than a row with quantity 0.
        if (held > 0)
        {
            server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "march_recall", ["quantity"] = held, ["level"] = 0 }));
        }

        MarchRecallPanel panel = OpenRecallOnTheTravellingMarch();

        Assert.Equal("march_recall", panel.item!.Subtype);
        Assert.Equal(held > 0, panel.recallButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(held == 0, panel.buyButton!.SceneObject.ActiveInHierarchy);
        if (held == 0)
        {
            // The highlight colour marks a price the player can pay: the balance is 500 here
            // against 50. The case with a balance of 20 expects the warning colour on the same
            // label.
            Assert.Equal(("50", ColorDefines.MainBodyHighlightColor), (panel.buyLabel!.Text, panel.buyLabel.Color));
            // The picture may arrive after the window has settled, so its name can be read only
            // once a sprite is set.
            program.StepUntil(() => panel.currencyIcon!.Sprite != null, "the buy button's currency picture");
            Assert.Equal(("currency1", true), (panel.currencyIcon!.Sprite!.Name, panel.currencyIcon.SceneObject.ActiveInHierarchy));
            Assert.True(engine.WindowPointOf(panel.currencyIcon).X < engine.WindowPointOf(panel.buyLabel).X, "the currency's picture stands before the price");
        }

        engine.Click(held > 0 ? panel.recallButton : panel.buyButton);
        // The wait below polls this one object, so it ends only if the client turns the march back
        // in place.
        March march = Player.GetCurrentPlayer()!.GetMarches().Single(m => m.Id == TravellingMarch);
        // The closed window, the client's stage and the server's call are awaited together, as the
        // checks below read all three sides.
        program.StepUntil(() => !ActivityManager.HasActivity() && march.Stage == MarchStage.Returning && server.Calls.Any(call => call.Path == "/march/item"), "the window closed and the march turned back");

        // The order counts as well as the content: with none held, the purchase must reach the
        // server before the item is used. Other calls are filtered out.
        Assert.Equal(sent, server.Calls.Select(call => call.Path).Where(path => path is "/player/buy" or "/march/item"));
        Assert.Equal("march_recall", server.Calls.Single(call => call.Path == "/march/item").Form.Get("item_subtype"));
        JsonObject serverPlayer = server.World.FindOrMakePlayer(FirstPlayer)!.Copy();
        Assert.Equal(Returning, (int)serverPlayer["marches"]!.AsArray().Single(m => (long)m!["id"]! == TravellingMarch)!["stage"]!);
        Assert.Equal(premiumAfter, (long)serverPlayer["currencies"]!.AsArray().Single(c => (string?)c!["subtype"] == "currency1")!["quantity"]!);
        // Passes whether the server drops the used-up row or keeps it with quantity 0.
        Assert.DoesNotContain(serverPlayer["items"]!.AsArray(), i => (string?)i!["subtype"] == "march_recall" && (long)i["quantity"]! > 0);
        Assert.Equal(0, Player.GetCurrentPlayer()!.Inventory.Quantity("march_recall"));
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    [Fact]
    public void WithoutEnoughPremiumCurrencyTheBuyButtonOpensThePremiumOfferAndSendsNothing()
    {
        // Set before the world opens, so the client loads a balance of 20, which is 30 short of
        // the price.
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state =>
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"] = 20);

        MarchRecallPanel panel = OpenRecallOnTheTravellingMarch();
        Assert.Equal(("50", ColorDefines.Warning60Color), (panel.buyLabel!.Text, panel.buyLabel.Color));

        engine.Click(panel.buyButton!);
        program.StepUntil(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && window.GetContentPanel<BuyPremiumCurrencyPopup>() != null, "the premium offer");

        // Refuses any call under /march/, not only the item's, so a recall by the free route would
        // fail here too.
        Assert.DoesNotContain(server.Calls, call => call.Path is "/player/buy" || call.Path.StartsWith("/march/", StringComparison.Ordinal));
        Assert.Equal(MarchStage.Marching, Player.GetCurrentPlayer()!.GetMarches().Single(m => m.Id == TravellingMarch).Stage);
    }

    [Fact]
    public void TheMarchAtItsTargetIsStoppedForNothingThroughTheFreeRecallWindow()
    {
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, Mine, RecallMarch));
        FreeMarchRecallPanel panel = WaitForContent<FreeMarchRecallPanel>("the free recall window");
        Assert.Equal(GatheringMarch, panel.march!.Id);
        AssertTheFrameEndsBelowItsContent(panel);

        // The window says which march it calls back and how long the whole way home from the mine takes.
        Assert.Equal(MarchLocalization.GetMarchIntentTitle(panel.march) + " at " + TextUtils.FormatCoordinates(Mine.x, Mine.y), panel.marchText!.Text);
        Assert.Equal("Home in " + Zorvikar.Client.Data.Rules.TimeUtils.GetTimeDurationText(panel.march.CalculateMarchDuration()), panel.homeText!.Text);
        Assert.All(new[] { panel.marchText, panel.homeText }, line => Assert.True(line.SceneObject.ActiveInHierarchy && line.Text.Length > 0, line.SceneObject.Name));

        engine.Click(panel.recallButton!);
        // Taken from the panel before the wait, so the stage is read from the march and not
        // through a window that is closing.
        March march = panel.march;
        program.StepUntil(() => !ActivityManager.HasActivity() && march.Stage == MarchStage.Returning, "the window closed and the march turned back");

        // Form values are text, so the id is written without regard to the machine's culture, as
        // "41".
        Assert.Equal(GatheringMarch.ToString(System.Globalization.CultureInfo.InvariantCulture), server.Calls.Single(call => call.Path == "/march/stop").Form.Get("march_id"));
        JsonObject serverPlayer = server.World.FindOrMakePlayer(FirstPlayer)!.Copy();
        Assert.Equal(Returning, (int)serverPlayer["marches"]!.AsArray().Single(m => (long)m!["id"]! == GatheringMarch)!["stage"]!);
    }

    private MarchRecallPanel OpenRecallOnTheTravellingMarch()
    {
        engine.Click(WorldRingClicks.ClickMarchLeader(program, FirstPlayer, TravellingMarch, RecallMarch));
        MarchRecallPanel panel = WaitForContent<MarchRecallPanel>("the recall window");
        // Two marches are seeded, so this makes sure the click on the leader did not pick the one
        // at the mine.
        Assert.Equal(TravellingMarch, panel.march!.Id);
        AssertTheFrameEndsBelowItsContent(panel);
        return panel;
    }

    // A recall window holds a button, and the item's row above it: its frame ends a padding below them. The free
    // window's one button once stood at the top of a frame 640 pixels tall and empty below.
    private void AssertTheFrameEndsBelowItsContent(ZorvikContentPanel panel)
    {
        using DrawnFrame frame = engine.RecordDrawing();
        // The recording needs a frame drawn after it starts; this step supplies it.
        engine.Step();

        SceneObject window = panel.GetWindow()!.SceneObject;
        Rect pane = frame.Drawn.First(d => d.SceneObject.Name == "Frame" && IsUnder(d.SceneObject, window)).Rect;
        // Y grows downwards, so the largest YMax is the lowest edge. Nearly transparent drawings
        // are left out, as they would stretch the content unseen.
        float lowest = frame.Drawn.Where(d => d.Alpha > 0.01f && IsUnder(d.SceneObject, panel.SceneObject)).Max(d => d.Rect.YMax);
        // A frame ending at 400 over content ending at 376 leaves 24 and passes. Content sticking
        // out below gives a negative number and fails, as does a gap above 48.
        Assert.InRange(pane.YMax - lowest, 0f, 48f);
    }

    /// <summary>
    /// Climbs the parents from the node, which counts as under itself; running out of parents, or
    /// starting from null, gives false.
    /// </summary>
    private static bool IsUnder(SceneObject? node, SceneObject ancestor)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private T WaitForContent<T>(string what)
        where T : ZorvikContentPanel
    {
        T? shown = null;
        // Each poll assigns the panel anew, so a window of another kind resets it to null. Waiting
        // for the idle animation state keeps clicks and measurements off a window that is still
        // moving.
        program.StepUntil(() => (shown = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window ? window.GetContentPanel<T>() : null) != null
            && shown.GetWindow() is { } window2 && window2.GetAnimationState() == PanelAnimState.Idle, what);
        return shown!;
    }
}
