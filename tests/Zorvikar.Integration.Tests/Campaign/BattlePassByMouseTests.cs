using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Structures;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the main menu's battle-pass entry opens the pass's tier rows; a
/// reached tier's claim is taken on both copies, and a claim the server refuses ends with the rows as the reloaded player shows them.
/// </summary>
public sealed class BattlePassByMouseTests : IDisposable
{
    private const long Pass = 7001;

    private readonly LoadingServer local = new("battlepass");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void TheEntryLeadsToTheTierRowsAndAReachedTiersClaimIsTakenOnBothCopies()
    {
        // 300 points reach the third tier (at 250); the first is claimed.
        GiveProgress(points: 300, claimed: 1);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        Assert.Equal(5, panel.tierComponents.Count);
        Assert.Equal([false, true, true, false, false], panel.tierComponents.Select(row => row.freeClaimable));
        Assert.All(panel.tierComponents, row => Assert.True(row.eliteWarningOverlay!.ActiveSelf));

        Click(panel.tierComponents[1].freeClaimButton!.GetButton()!, "the second tier's claim");
        Assert.Equal(2, Contrib().ClaimedTier);
        Assert.False(panel.tierComponents[1].freeClaimButton!.SceneObject.ActiveSelf);
        Assert.True(panel.tierComponents[1].freeClaimedIcon!.ActiveSelf);
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier"), "the claim's answer", Soon);
        Rig.StepFrames(10);

        Assert.Equal(2L, (long)ServerContrib()["claimed_tier"]!);
        Assert.Equal([false, false, true, false, false], panel.tierComponents.Select(row => row.freeClaimable));
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AClaimTheServerRefusesEndsWithTheRowsAsTheReloadedPlayerShowsThem()
    {
        GiveProgress(points: 300, claimed: 2);
        BattlePassPanel panel = StartAndOpenFromTheMainMenu();
        Assert.True(panel.tierComponents[2].freeClaimable);

        // The third tier was claimed on another device since the client loaded.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["battle_pass_contrib"]![0]!["claimed_tier"] = 3L);
        Click(panel.tierComponents[2].freeClaimButton!.GetButton()!, "the third tier's claim");
        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/battlepass/collect_tier"), "the claim's answer", Soon);
        // The refusal is a desync: the session reloads the player, and the entry opened again shows the server's copy.
        CityClicks.AcceptResynchronisation(Rig);
        BattlePassPanel shown = OpenFromTheMainMenu();
        Assert.Equal((3L, 3), ((long)ServerContrib()["claimed_tier"]!, Contrib().ClaimedTier));
        Assert.Equal([false, false, false, false, false], shown.tierComponents.Select(row => row.freeClaimable));
        Assert.True(shown.tierComponents[2].freeClaimedIcon!.ActiveSelf);
    }

    private void GiveProgress(long points, long claimed) =>
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["battle_pass_contrib"] = new JsonArray(new JsonObject
        {
            ["subtype"] = "battle_pass_contrib", ["battle_pass"] = Pass, ["points"] = points, ["premium"] = false,
            ["claimed_tier"] = claimed, ["claimed_premium_tier"] = 0L, ["end_ts"] = 2082585600L,
        }));

    private static BattlePassContrib Contrib() => Player.GetCurrentPlayer()!.GetBattlePassContributions()!.Find(c => c.BattlePass == Pass)!;

    private JsonNode ServerContrib() => local.Server.World.FindOrMakePlayer(1001)!.Copy()["battle_pass_contrib"]![0]!;

    private BattlePassPanel StartAndOpenFromTheMainMenu()
    {
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        return OpenFromTheMainMenu();
    }

    private BattlePassPanel OpenFromTheMainMenu()
    {
        Click(BaseHud.Instance!.FrontRightHUDMenu!.mainMenuButton!.button!, "the main-menu button");
        Rig.StepUntil(() => MainMenuWindow.Instance?.SceneObject.GetComponentInChildren<MainMenuBattlePassButton>() is { button: not null },
            "the main menu's battle-pass entry", Soon);
        Click(MainMenuWindow.Instance!.SceneObject.GetComponentInChildren<MainMenuBattlePassButton>()!.button!, "the battle-pass entry");
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is BattlePassPanel { tierComponents.Count: > 0 }, "the tier rows", Soon);
        Rig.StepFrames(60);
        return (BattlePassPanel)ActivityUtils.GetActivePanel()!;
    }

    private void Click(Component target, string what)
    {
        // What the last click opened or rebuilt settles first, as it would before a player's next tap.
        Rig.StepFrames(30);
        Rig.StepUntil(() => Rig.Engine.WhyNotClickable(target) == null, what + " clickable: " + Rig.Engine.WhyNotClickable(target), Soon);
        Rig.Engine.Click(target);
    }

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);
}
