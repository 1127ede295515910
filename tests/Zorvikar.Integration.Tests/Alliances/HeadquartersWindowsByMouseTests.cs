/*
 * Clicks through the headquarters windows and checks their texts against the client's model and
 * the server's alliance JSON. Both tests begin with OpenHeadquarters, which goes from the city to
 * the map and returns the territory window's BuiltState, whose buttons lead to the upgrade and
 * garrison windows. Until steps the rig with a limit of sixty seconds, and the conditions given to
 * it often also capture the panel they wait for. The Server helpers read a new copy of the
 * alliance at each call, so they can be compared before and after an action.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Features.Alliance.Territory.States;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, as an officer of the data set's alliance against the local server: the world map's
/// headquarters tapped, the ring's view of it opens the territory window on it; that window's upgrade button opens
/// the upgrade window, which raises the headquarters on both copies or explains the server's refusal, and its
/// garrison button opens the garrison window, which shows the second player's reinforcement once the server's clock
/// brings it in.
/// </summary>
public sealed class HeadquartersWindowsByMouseTests : IDisposable
{
    private const long Alliance = 501;
    private const long Second = 1002;
    private const long SecondCity = 5002;
    private const int HQX = 40;
    private const int HQY = 40;
    private const string UpgradeCommand = "/alliance/upgrade_node";
    private const string AllianceCredits = "currency8";

    private readonly LoadingServer local = new("hq-windows", new DrivenClock(), shareClock: true, clockFollowsFrames: true);
    private readonly LoadingRig rig;

    public HeadquartersWindowsByMouseTests()
    {
        // The officer rank with its "build" permission is written before the program starts, so
        // the client already loads as a member who may upgrade.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = Alliance;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "build"}]}""");
        });
        rig = ProgramWorldScene.StartInCity(local);
        // The alliance may arrive after the city is shown, so the constructor holds the tests back
        // until its headquarters can be found.
        rig.StepUntil(() => Headquarters() != null, "the alliance's headquarters", TimeSpan.FromSeconds(60));
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUpgradeWindowRaisesTheHeadquartersOnBothCopiesOrExplainsTheServersRefusal(bool refused)
    {
        BuiltState built = OpenHeadquarters();
        rig.Engine.Click(built.builtRightButtonPanel!.upgradeButton!);
        AllianceHQUpgradePanel? upgrade = null;
        // The cast gives null until the upgrade window is the active panel, so the condition both
        // waits for the window and leaves it in the variable for the steps below.
        Until(() => (upgrade = ActivityUtils.GetActivePanel() as AllianceHQUpgradePanel) != null && rig.Engine.WhyNotClickable(upgrade.upgradeButton!) == null,
            "the upgrade window");
        // The window shows the present rank, the next one and its price. Those 1,000 credits are
        // the difference between the two balances checked at the end.
        Assert.Equal(("Rank 1", "2", "1,000"), (upgrade!.currentLevelText!.Text, upgrade.nextLevelText!.Text, upgrade.upgradeLabel!.Text));
        TerritoryStatElement capacity = upgrade.statsPanel!.Elements[0];
        Assert.Equal(("5,000", "8,000", true), (capacity.valueText!.Text, capacity.nextValueText!.Text, capacity.IsComparisonActive));

        // The popup takes no clicks while it animates in.
        rig.StepFrames(60);
        if (refused)
        {
            // The server turns the upgrade down, as it does a rank that lost its right meanwhile.
            local.Server.Script(UpgradeCommand, ScriptedReply.Error(10051, "The alliance cannot pay"));
        }

        rig.Engine.Click(upgrade.upgradeButton!);
        // Waits for the server's answer, which comes whether the upgrade is granted or refused,
        // before the two cases part.
        Until(() => local.Server.Answers.Any(answer => answer.Call.Path == UpgradeCommand), "the upgrade's answer");
        // Single fails on a second request, so this also shows that one click sent one upgrade,
        // and for the right node.
        Assert.Equal(Headquarters()!.UniqueId.ToString(System.Globalization.CultureInfo.InvariantCulture), local.Server.Calls.Single(c => c.Path == UpgradeCommand).Form.Get("territory_node_uid"));
        if (refused)
        {
            // The box is null until a refusal creates it, and the pattern also rejects one that
            // has been closed.
            Until(() => upgrade.failedBox is { IsClosed: false }, "the refusal's box");
            Assert.Equal("Upgrade Failed", upgrade.failedBox!.TitleText!.Text);
            // After a refusal the window, the client's node and the server must all still stand at
            // the first level.
            Assert.Equal(("Rank 1", 1, 1L), (upgrade.currentLevelText.Text, Headquarters()!.Level, ServerLevel()));
            Assert.Equal("Rank 1/5", built.ContentsPanel!.hqHeader!.statusText!.Text);
        }
        else
        {
            // The model and the window's label are awaited together, as the label may follow the
            // model by some frames.
            Until(() => Headquarters()!.Level == 2 && upgrade.currentLevelText.Text == "Rank 2", "the raised headquarters in the window");
            Assert.Equal(2L, ServerLevel());
            Assert.Equal("8,000", upgrade.statsPanel.Elements[0].valueText!.Text);

            // The territory window beneath follows the raised level in its header and its garrison bar.
            Until(() => built.ContentsPanel!.hqHeader!.statusText!.Text == "Rank 2/5", "the raised level in the territory window");
            // Only the capacity behind the slash is compared, so "400/8,000" is cut to "8,000" and
            // the garrison's size does not matter.
            Assert.Equal("8,000", built.builtHQPanel!.unitsText!.Text[(built.builtHQPanel.unitsText.Text.IndexOf('/') + 1)..]);
        }

        Assert.Equal(ServerCredits(), Player.GetCurrentPlayer()!.NetworkAlliance!.GetCurrencySet().Quantity(AllianceCredits));
        // The alliance starts with 3000 credits; a granted upgrade takes 1000 and leaves 2000,
        // while a refused one must leave both copies untouched.
        Assert.Equal(refused ? 3000 : 2000, ServerCredits());
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheGarrisonWindowShowsTheSecondPlayersReinforcementOnceItArrives()
    {
        BuiltState built = OpenHeadquarters();
        Assert.Equal("400/5,000", built.builtHQPanel!.unitsText!.Text);
        rig.Engine.Click(built.builtHQPanel.viewTroopsButton!);
        AllianceHQUnitBreakdownPanel? garrison = null;
        // The overview panel is made after the window opens and then filled, so the wait also asks
        // for its two troop categories.
        Until(() => (garrison = ActivityUtils.GetActivePanel() as AllianceHQUnitBreakdownPanel)?.overviewState?.overviewPanel is { } overview
            && overview.categories.Count == 2, "the garrison's overview");
        // One member has troops here, and infantry makes up 300 of the 400, which fills its chart
        // to 0.75.
        Assert.Equal(("1", 0.75f), (garrison!.membersText!.Text, garrison.overviewState!.overviewPanel!.infantryChart!.fillImage!.FillAmount));

        rig.Engine.Click(garrison.tabContainer!.GetTab(1)!.GetButton()!);
        // The list pattern accepts exactly one container, so a second ally's entry would keep the
        // wait from ending.
        Until(() => garrison.perAllyState?.perAllyPanel?.spawnedContainers is [{ } only] && only.unitCountText!.Text == "400", "the second player's troops");
        // The troops belong to player 1002 while the client plays 1001, so no recall is offered
        // for them.
        Assert.False(garrison.perAllyState!.perAllyPanel!.spawnedContainers[0].recallButton!.SceneObject.ActiveSelf);

        using SecondClient second = SecondClient.LogIn(local.Server, Second);
        Assert.Equal("success", (string?)second.Call($"/city/march?city_uid={SecondCity}&x={HQX}&y={HQY}&intent=20&unit_subtypes[]=infantry_t1&unit_quantities[]=50")["type"]);
        // The march arrives only when the clock is taken to the end of its stage; the garrison
        // window stays open all the while.
        local.EndMarchStage(rig, Second);

        // The container is read anew from the panel at each step, since the reinforcement may
        // replace the one seen before. 400 and 50 make 450.
        Until(() => garrison.perAllyState.perAllyPanel?.spawnedContainers is [{ } only] && only.unitCountText!.Text == "450", "the reinforcement in the garrison");
        Assert.Equal(450, ServerUnits());
        Assert.Contains("450", garrison.unitCountText!.Text, StringComparison.Ordinal);
        Assert.Empty(rig.Log.Errors);
    }

    // The HUD's world button, the camera over the headquarters, a tap on it, then the ring's view of it, which opens
    // the territory window on the built headquarters.
    private BuiltState OpenHeadquarters()
    {
        Until(() => rig.Engine.WhyNotClickable(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!) == null, "the HUD's world button");
        rig.Engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!);
        // The HUD state alone does not mean that the map can be used: its controller must be
        // active, the scene transition over and the HUD clickable again.
        Until(() => HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.IsActive() == true
            && Zorvikar.Client.Core.Transitions.SceneTransitionController.Instance is { IsTransitionInProgress: false }
            && rig.Engine.WhyNotClickable(BaseHud.Instance!.BehindRightHUDMenu!.worldButton!) == null, "the world map, uncovered");
        CoreWorldMapController.Instance!.SnapToTile(HQX, HQY);
        // The map's node is looked up by realm and tile, and a tap before it is there would find
        // no headquarters.
        Until(() => SharedWorldMapUtils.GetTerritoryNodeAt(Player.GetCurrentPlayer()!.GetRealmUid(), HQX, HQY) != null, "the headquarters on the map");
        rig.StepFrames(30);

        var camera = CameraManager.GetWorldCameras().camera3D!;
        // The tile's centre is projected only after the camera has been moved and given its
        // frames, as a later move would make the point stale.
        System.Numerics.Vector3 screen = camera.WorldToScreenPoint(CoreWorldMapController.Instance.GetWorldBuilder()!.GetWorldPositionCenter(HQX, HQY));
        // The roaming brakka walk where chance takes them and would catch the tap; they stand aside meanwhile.
        List<SceneObject> roaming = [.. (Zorvikar.Client.Features.WorldMap.Brakka.BrakkaIdleSystem.Instance?.GetBrakkas() ?? [])
            .Where(brakka => EngineObject.IsAlive(brakka) && brakka.SceneObject.ActiveSelf).Select(brakka => brakka.SceneObject)];
        roaming.ForEach(brakka => brakka.SetActive(false));
        // The projected point counts its height from the bottom of the screen and the click from
        // the top, so y is turned over: 300 on a screen 1080 high becomes 780.
        rig.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        WorldTileActionButton? view = null;
        Until(() => (view = WorldMapActionsPanel.ShowOnHud()?.GetButton(WorldTileActionType.ViewTerritoryNode)) is { } button
            && button.SceneObject.ActiveInHierarchy && rig.Engine.WhyNotClickable(button.button!) == null, "the ring's view of the headquarters");
        // Some may have been destroyed during the wait, so each is checked again before it is
        // touched.
        roaming.Where(EngineObject.IsAlive).ToList().ForEach(brakka => brakka.SetActive(true));
        rig.Engine.Click(view!.button!);
        BuiltState? built = null;
        // Asks for the built state in particular, and for a clickable upgrade button, because both
        // tests go on to click in this window at once.
        Until(() => (built = (ActivityUtils.GetActivePanel() as AllianceTerritoryPanel)?.CurrentTerritoryState as BuiltState)?.builtRightButtonPanel is { } right
            && rig.Engine.WhyNotClickable(right.upgradeButton!) == null, "the territory window's headquarters buttons");
        return built!;
    }

    private void Until(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(60));

    /// <summary>
    /// Allows for there being no current player or alliance yet, since the constructor polls it
    /// while the program is still loading.
    /// </summary>
    private static TerritoryNode? Headquarters() => SharedAllianceUtils.GetHQNode(Player.GetCurrentPlayer()?.NetworkAlliance);

    private JsonObject ServerNode() => local.Server.World.FindAlliance(Alliance)!.Copy()["nodes"]![0]!.AsObject();

    private long ServerLevel() => (long)ServerNode()["level"]!;

    /// <summary>
    /// Finds the one unit group owned by the second player and sums its unit types, so the result
    /// is that player's whole garrison rather than its infantry alone.
    /// </summary>
    private long ServerUnits() => ServerNode()["unit_groups"]!.AsArray().OfType<JsonObject>().Single(g => (long)g["owner"]! == Second)["units"]!.AsArray()
        .OfType<JsonObject>().Sum(u => (long)u["quantity"]!);

    private long ServerCredits() => (long)local.Server.World.FindAlliance(Alliance)!.Copy()["currencies"]!.AsArray().OfType<JsonObject>()
        .Single(c => (string?)c["subtype"] == AllianceCredits)["quantity"]!;
}
