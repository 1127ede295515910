/*
 * Compares the power shown on several screens with the figure read straight from the server's
 * stored player, after an instant upgrade has changed it. Both tests go through Upgrade, which
 * steps frames until client and server hold the same new value and returns it; the expected texts
 * are formatted from that value. One test drives the whole program through LoadingRig with mouse
 * clicks, the other uses a GameRig with its own server and builds the profile component directly.
 * ServerPower reads the GameRig's server when it is given one and the shared local server
 * otherwise, so the second test must hand its rig along.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Leaderboards;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Carriers;

/// <summary>
/// A player's power is one figure: after an upgrade has raised it on both sides, the HUD, the own profile and the
/// player's row of the power ranking show the server's copy of it, and the ranking's row of every other player of
/// the data set shows that player's server copy.
/// </summary>
public sealed class PowerFiguresByMouseTests : IDisposable
{
    private const long Veteran = 1001;
    private const long WarehouseUid = 6003;
    private const long HeadquartersUid = 6001;

    private readonly LoadingServer local = new("power-figures");
    /// <summary>
    /// Stays null in the new-player test, which runs on a GameRig instead, so Dispose has to
    /// tolerate null.
    /// </summary>
    private LoadingRig? started;

    public void Dispose()
    {
        // The program goes first, so that it is not left running against a disposed server.
        started?.Dispose();
        local.Dispose();
    }

    /// <summary>
    /// Valid once the test has assigned started. Click and OpenThePowerRanking depend on it and so
    /// cannot be used from the GameRig test.
    /// </summary>
    private LoadingRig Rig => started!;

    [Fact]
    public void AfterAnUpgradeTheHudTheProfileAndTheRankingShowTheServersPowerOfEachPlayer()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        long power = Upgrade(() => Rig.StepFrames(1), Veteran, WarehouseUid);
        // Upgrade returns as soon as the model holds the new power; these frames give the HUD's
        // label time to follow.
        Rig.StepFrames(30);

        Assert.Equal(FormatUtils.DisplayShortenedValue(power), BaseHud.Instance!.SceneObject.GetComponentInChildren<HudPlayerPowerContainer>()!.powerText!.Text);

        Click(BaseHud.Instance.SceneObject.GetComponentInChildren<HudPlayerIcon>()!.button!, "the HUD's player icon");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel { expandedState.PageInstance: not null }, "the own profile");
        Rig.StepFrames(30);
        var profile = (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
        PlayerProfileInfoComponent info = profile.expandedState!.PageInstance!.scrollElementsList.OfType<PlayerProfileInfoComponent>().Single();
        Assert.Equal(SharedFormatUtils.LargeValueFormat(power), info.powerValue!.Text);
        // The profile must be gone before the ranking is opened, because that path starts at a HUD
        // button which has to be clickable.
        Rig.Engine.TapKey(KeyCode.Escape);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is not OwnProfilePanel, "the profile closed");

        LeaderboardRanksScrollView ranking = OpenThePowerRanking();
        // Assert.All passes on an empty list, so this check also proves that there are rows to
        // compare.
        Assert.Contains(ranking.rankComponents, row => row.player!.UniqueId == Veteran);
        // The uid stands on both sides of the pair so that a failure names the player whose row is
        // wrong; the power text is the real comparison.
        Assert.All(ranking.rankComponents, row =>
            Assert.Equal((row.player!.UniqueId, ServerPower(row.player.UniqueId).ToString("N0", CultureInfo.CurrentCulture)), (row.player.UniqueId, row.pointsValue!.Text)));
        Assert.Empty(Rig.Log.Errors);
    }

    // A new player plays its first minutes in the tutorial's scene: its profile's figure is the one its HUD and its
    // ranking row count, the server's.
    [Fact]
    public void ANewPlayersProfileShowsThePowerItsUpgradeRaisedOnBothSides()
    {
        using GameRig rig = GameRig.StartNewPlayer();
        long uid = rig.ServerPlayer.Uid;
        // The rig is passed on so that the server figure comes from this game's server and not
        // from the local one, which has no part in this test.
        long power = Upgrade(() => rig.Client.StepFrames(1), uid, rig.Home.GetStructureByBuildingSubtype("headquarters")!.GetUniqueId(), rig);

        var shown = new SceneObject("profile info");
        try
        {
            PlayerProfileInfoComponent info = PlayerProfileInfoComponent.Blueprint.Instantiate(shown, BlueprintPlacement.Normalised2D);
            info.SceneObject.SetActive(true);
            info.Init(null, rig.Player, false);

            Assert.Equal(SharedFormatUtils.LargeValueFormat(power), info.powerValue!.Text);
            Assert.Equal(power.ToString("N0", CultureInfo.CurrentCulture), Zorvikar.Client.Ui.Presentation.TopLists.TopListUtils.InitValuePlayer(Zorvikar.Client.Data.Model.Realms.RealmTopListType.PlayerPower, rig.Player));
        }
        finally
        {
            // Runs even when an assertion throws, so the component built under this object does
            // not outlive the test.
            EngineObject.DestroyImmediate(shown);
        }
    }

    // The structure finished at once with the premium currency; answers the power both sides then hold.
    private long Upgrade(Action step, long uid, long structureUid, GameRig? rig = null)
    {
        Player player = Player.GetCurrentPlayer()!;
        Structure structure = player.GetHome()!.GetStructureByUid(structureUid)!;
        long before = ServerPower(uid, rig);
        Assert.True(new UpgradeStructureTask(structure, true, ActionLocation.Default, false, -1).Execute());
        // Equality alone could end the loop at once, while both sides still hold the old figure.
        // With 1000 before, server 1200 and client 1000 keep stepping; 1200 on both sides stops.
        // The frame cap ends a hung upgrade, and the assertions below then report it.
        for (int frame = 0; frame < 100_000 && !(ServerPower(uid, rig) != before && player.GetPower() == ServerPower(uid, rig)); frame++)
        {
            step();
        }

        Assert.NotEqual(before, ServerPower(uid, rig));
        Assert.Equal(ServerPower(uid, rig), player.GetPower());
        return player.GetPower();
    }

    private LeaderboardRanksScrollView OpenThePowerRanking()
    {
        Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!, "the main-menu button");
        Rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuRankingsButton>() != null, "the main menu's rankings entry");
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuRankingsButton>()!.button!, "the rankings entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is LeaderboardPanel { leaderboardListPanelState.tabsContainer.categoriesContainer.buttonsList.Count: > 0 }, "the leaderboards");
        var panel = (LeaderboardPanel)ActivityUtils.GetActivePanel()!;
        // The first button is taken by position; the assertion that follows guards against a
        // changed category order.
        LeaderboardCategoryButton power = panel.leaderboardListPanelState!.tabsContainer!.categoriesContainer!.buttonsList[0];
        Assert.Equal(Zorvikar.Client.Data.Model.Realms.RealmTopListType.PlayerPower, power.topListType);
        Click(power.button!, "the power ranking");
        Rig.StepUntil(() => panel.leaderboardViewState!.ranksScrollView is { rankComponents.Count: > 1, Header: not null }, "the ranking's rows");
        Rig.StepFrames(60);
        return panel.leaderboardViewState!.ranksScrollView!;
    }

    /// <summary>
    /// Going through the JSON text reads the number whatever numeric type backs the node. A power
    /// stored as a JSON string would keep its quotes and fail to parse.
    /// </summary>
    private long ServerPower(long uid, GameRig? rig = null) =>
        long.Parse((rig?.Server ?? local.Server).World.FindPlayer(uid)!.Copy()["power"]!.ToJsonString(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Lets the screen settle, waits until nothing blocks the target, clicks, then steps two frames
    /// so that the click is handled before the caller looks at the result.
    /// </summary>
    private void Click(Component target, string what)
    {
        Rig.StepFrames(30);
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(target) == null, what + " clickable");
        Rig.Engine.Click(target);
        Rig.StepFrames(2);
    }
}
