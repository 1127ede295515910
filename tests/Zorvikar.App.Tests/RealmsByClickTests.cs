using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// The realm list by mouse in the program against a local server, for the first player invading the second realm:
/// the HUD's world button, its Realms button, the home realm's Return Home, the toggle and Return.
/// </summary>
public sealed class RealmsByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const string AbandonCommand = "/player/abandon_invasion";

    private readonly ProgramOnLocalServer program = new("realms");

    public RealmsByClickTests()
    {
        // Before the client logs in: the server's copy invades realm 2 and goes home by itself in three hours.
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["invasion_return_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3 * 3600);
        server.BeginInvasion(FirstPlayer, 2);
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheListAsksForTheRealmsAndItsHomeRowGivesTheInvasionUpOnBothSidesUnlessTheServerRefuses(bool refused)
    {
        if (refused)
        {
            server.Script(AbandonCommand, ScriptedReply.Error(10051, "The player is not invading"));
        }

        RealmViewPanel list = OpenList();
        Assert.Equal([2L, 1L, 9L], list.Rows.Select(row => row.realm!.UniqueId));
        WindowAgreementClicks.AssertAgreesWithTheServer(program, list.GetWindow()!);
        RealmViewComponent home = list.Rows.Single(row => row.realm!.UniqueId == 1);
        Assert.Equal("Realm 1", home.realmName!.Text);
        Assert.Equal(("Closed", true), (list.Rows.Last().realmState!.Text, list.Rows.Last().lockIcon!.ActiveSelf));

        // The home row lies below the fold: the list is dragged up until its Return Home button shows.
        ScrollInto(list, home.returnHomeButton!);
        engine.Click(home.returnHomeButton!);
        TeleportReturnHomeRealmVsRealm? window = null;
        program.StepUntil(() => (window = WindowFactory.Instance?.GetReturnRegionPanel()?.GetContentPanel() as TeleportReturnHomeRealmVsRealm) is { relocateButtonsComponent.relocateToggle: { } toggle }
            && engine.WhyNotClickable(toggle) == null, "the return-home window");
        // A click lands only once the popup has grown to its size.
        engine.StepFor(1.0);
        WindowAgreementClicks.AssertAgreesWithTheServer(program, window!.GetWindow()!);
        RealmRelocateButtonsComponent buttons = window!.relocateButtonsComponent!;
        Assert.False(buttons.IsClickable);
        engine.Click(buttons.relocateToggle!);
        engine.Step();
        Assert.True(buttons.IsClickable);
        engine.Click(buttons.useButton!);
        // The server has answered before the client has read the answer: an agreement is waited for until the client has
        // handled it. A refusal leaves the client as it was, whenever it reads it.
        program.StepUntil(() => server.Answers.Any(answer => answer.Call.Path == AbandonCommand)
            && (refused || !Zorvikar.Client.Core.GameClient.GetManager()!.GetNetworkHandler().GetCommandHandler().ContainsCommand(AbandonCommand))
            && !ActivityManager.HasActivity(), "the answer, the windows closed");
        engine.StepFor(0.5);

        var city = Player.GetCurrentHome()!;
        JsonNode served = server.World.FindPlayer(FirstPlayer)!.Copy();
        if (refused)
        {
            Assert.Equal((false, 2L), (city.Teleporting, (long)served["realm"]!));
        }
        else
        {
            Assert.Equal((true, 1L, 1L), (city.Teleporting, city.TeleportRealm, (long)served["realm"]!));
            Assert.Equal(((int)served["cities"]![0]!["x"]!, (int)served["cities"]![0]!["y"]!), (city.TeleportX, city.TeleportY));
        }

        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Exception or LogType.Assert).Select(entry => entry.Message));
        Assert.DoesNotContain(engine.Logs, entry => entry.Message.StartsWith("Language entry for", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHomeRealmsVisitClosesTheListAndShowsItsRegionViewWhileTheInvadedRealmHasNoButton()
    {
        RealmViewPanel list = OpenList();
        RealmViewComponent home = list.Rows.Single(row => row.realm!.UniqueId == 1);
        Assert.False(list.Rows.First().visitButton!.SceneObject.ActiveSelf);

        ScrollInto(list, home.visitButton!);
        engine.Click(home.visitButton!);
        program.StepUntil(() => program.Shown(HudState.RegionView) && Zorvikar.Client.Data.WorldMap.CoreWorldMapController.Instance?.GetViewingRealm() == 1
            && !ActivityManager.HasActivity(), "the second realm's region view");

        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // Each realm's row names the leaders its power lists give at the moment the list is asked for.
    [Fact]
    public void EachRealmsRowNamesTheFirstPlayerAndAllianceOfItsPowerLists()
    {
        RealmViewPanel list = OpenList();
        Assert.All(list.Rows.Where(row => row.realm!.UniqueId == 1), row =>
        {
            using var viewer = Zorvikar.Integration.Tests.Tasks.SecondClient.LogIn(server, 1003);
            JsonNode players = viewer.Call("/realm/toplist?toplist=0&realm_uid=" + row.realm!.UniqueId)["data"]!["results"]![0]!;
            JsonNode alliances = viewer.Call("/realm/toplist?toplist=1&realm_uid=" + row.realm.UniqueId)["data"]!["results"]![0]!;
            Assert.Equal((string?)players["name"], row.topPlayer!.Text);
            Assert.Equal("[" + (string?)alliances["tag"] + "] " + (string?)alliances["name"], row.topAlliance!.Text);
        });
    }

    // A row with its Visit button left its leader's caption and name so little room that "Contested" broke inside the
    // word ("Conteste" over "d") and ran into the next line: every caption and name breaks only between its words.
    [Fact]
    public void NoRealmRowsCaptionOrNameBreaksInsideAWord()
    {
        RealmViewPanel list = OpenList();
        engine.StepFrames(3);

        Assert.Contains(list.Rows, row => row.visitButton!.SceneObject.ActiveInHierarchy);
        foreach (RealmViewComponent row in list.Rows)
        {
            foreach (Zorvikar.Engine.Ui.Text.Label? label in (Zorvikar.Engine.Ui.Text.Label?[])[row.realmLeaderLabel, row.realmLeader, row.realmAgeLabel, row.realmAge,
                row.topAllianceLabel, row.topAlliance, row.topPlayerLabel, row.topPlayer])
            {
                if (label is { Text.Length: > 0 } && label.SceneObject.ActiveInHierarchy)
                {
                    int words = label.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
                    Assert.True(label.Layout.LineCount <= words,
                        $"{row.realmName!.Text}'s \"{label.Text}\" is laid out on {label.Layout.LineCount} lines in {label.RectTransform.Rect.Width:0} units");
                }
            }
        }
    }

    private RealmViewPanel OpenList() => RealmListClicks.OpenList(program);

    private void ScrollInto(RealmViewPanel list, Zorvikar.Engine.Ui.Widgets.Button button) => RealmListClicks.ScrollInto(program, list, button);
}
