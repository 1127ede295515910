using System.Text.Json.Nodes;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// Moving the home city into another realm by mouse in the program against a local server: the HUD's world button,
/// its Realms button, the second realm's Visit, a free cell of its region view, the Relocate button over it, and the
/// relocation window's toggle and Use.
/// </summary>
public sealed class RealmRelocationByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long SecondRealm = 2;
    private const string ItemCommand = "/city/item";
    private const string NewbieItem = "city_relocate_newbie";

    // The refusal of a move while the city is already on its way.
    private const int TeleportInProgress = 10053;

    // The relocation's program, started by the first step that needs it unless a case started its own.
    private ProgramOnLocalServer? started;

    private ProgramOnLocalServer program => started ??= new("relocate");

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => started?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACellOfTheSecondRealmTakesTheHomeCityThereWithTheBeginnersItemOnBothSidesUnlessTheServerRefuses(bool refused)
    {
        RealmVector cell = OpenRelocationWindowForAFreeCell();
        RealmRelocateButtonsComponent buttons = Relocation()!.buttonsComponent!;
        Assert.Equal((NewbieItem, SecondRealm, cell), (buttons.itemSubtype, buttons.realmUid, buttons.realmVector));
        Assert.Equal(cell.x + "," + cell.y, Relocation()!.topComponent!.mapCoordinates!.Text);
        Assert.False(buttons.IsClickable, "the button waits for the toggle");
        if (refused)
        {
            // The server's hook refuses the move, as a teleport already under way would be.
            server.Script(ItemCommand, ScriptedReply.Error(TeleportInProgress, "A teleport is under way"));
        }

        engine.Click(buttons.relocateToggle!);
        engine.Step();
        Assert.True(buttons.IsClickable);
        engine.Click(buttons.useButton!);
        program.StepUntil(() => server.Answers.Any(answer => answer.Call.Path == ItemCommand), "the answer to the relocation");
        engine.StepFor(0.5);

        var used = server.Calls.Single(call => call.Path == ItemCommand);
        Assert.Equal((NewbieItem, "2", cell.x.ToString(), cell.y.ToString()), (used.Form.Get("item_subtype"), used.Form.Get("realm_uid"), used.Form.Get("x"), used.Form.Get("y")));
        Player player = Player.GetCurrentPlayer()!;
        var home = player.GetHome()!;
        JsonNode served = server.World.FindPlayer(FirstPlayer)!.Copy();
        JsonObject servedHome = served["cities"]!.AsArray().OfType<JsonObject>().First(city => (string?)city["subtype"] == "home");
        bool servedHolds = served["items"]!.AsArray().OfType<JsonObject>().Any(item => (string?)item["subtype"] == NewbieItem && (long)item["quantity"]! > 0);
        if (refused)
        {
            NotificationWindow? box = null;
            program.StepUntil(() => (box = WorldRingClicks.OpenCriticalBox()) is { } shown && shown.MessageText?.Text == Text(RealmRelocateButtonsComponent.RefusedKey), "the refusal's box");
            Assert.Equal((1, false, 1L, true), (player.Inventory.Get(NewbieItem)?.GetQuantity() ?? 0, home.Teleporting, (long)served["realm"]!, servedHolds));
            Assert.Equal((1L, ((int)servedHome["x"]!, (int)servedHome["y"]!)), (player.GetRealmUid(), (home.X, home.Y)));

            // Its Ok leads back to the region view, where the same cell opens the window again for another try.
            box!.Press(NotificationBoxResult.Ok);
            program.StepUntil(() => WorldRingClicks.OpenCriticalBox() == null && !ActivityManager.HasActivity() && program.Shown(HudState.RegionView), "the region view again");
            RelocateAt(cell);
            Assert.Equal(NewbieItem, Relocation()!.buttonsComponent!.itemSubtype);
        }
        else
        {
            // The server's arrival moves the client's copy too.
            program.StepUntil(() => !ActivityManager.HasActivity() && player.GetRealmUid() == SecondRealm && !home.Teleporting, "the relocation window closed, the city arrived");
            Assert.Equal((SecondRealm, SecondRealm, false), ((long)served["realm"]!, (long)served["home_realm"]!, servedHolds));
            Assert.Equal((SecondRealm, 0L), (player.GetHomeRealmUid(), player.Inventory.Get(NewbieItem)?.GetQuantity() ?? 0));
            Assert.Equal(((int)servedHome["x"]!, (int)servedHome["y"]!), (cell.x, cell.y));
            Assert.Equal((cell.x, cell.y), (home.X, home.Y));
        }

        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
    }

    // An alliance's leader may not move the city away from it: the Relocate over a free cell of the second realm says
    // why instead, in lines of the language file that hold no figure, which the window's agreement reads as such.
    [Fact]
    public void AnAlliancesLeaderIsToldWhyTheCityCannotMoveInLinesThatHoldNoFigure()
    {
        started = new ProgramOnLocalServer("relocate-leader", seed: ScreenLintTests.JoinAlliance);
        GoToAFreeCellOfTheSecondRealm();
        ClickRelocateAt(FreeCellNear(WorldRingClicks.CameraCentre()!.Value)!);

        UnableToRelocateWindow? why = null;
        program.StepUntil(() => (why = ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { } window && window.GetAnimationState() == PanelAnimState.Idle
            ? window.GetContentPanel<UnableToRelocateWindow>() : null) is { } shown && shown.Warnings.Any(), "the window that says why the city cannot move");
        engine.StepFrames(3);

        Assert.Equal([Text(UnableToRelocateWindow.AllianceLeaderKey)], why!.Warnings);
        ContentWindow held = Assert.IsAssignableFrom<ContentWindow>(why.GetWindow());
        Assert.True(WindowAgreement.Compares(WindowAgreement.KeyOf(held)), "the window is compared with the server");
        Assert.Empty(WindowAgreement.Figures(engine, held));
        Assert.DoesNotContain(server.Calls, call => call.Path == ItemCommand);
    }

    // The list, the second realm's Visit, then a tap on a free cell beside the middle of its region view and the Relocate over it.
    private RealmVector OpenRelocationWindowForAFreeCell()
    {
        GoToAFreeCellOfTheSecondRealm();
        RealmVector cell = FreeCellNear(WorldRingClicks.CameraCentre()!.Value)!;
        RelocateAt(cell);
        return cell;
    }

    // The list and the second realm's Visit, until its region view stands with a free cell near its middle.
    private void GoToAFreeCellOfTheSecondRealm()
    {
        RealmViewPanel list = RealmListClicks.OpenList(program);
        RealmViewComponent second = list.Rows.Single(row => row.realm!.UniqueId == SecondRealm);
        RealmListClicks.ScrollInto(program, list, second.visitButton!);
        engine.Click(second.visitButton!);
        program.StepUntil(() => program.Shown(HudState.RegionView) && CoreWorldMapController.Instance?.GetViewingRealm() == SecondRealm && !ActivityManager.HasActivity()
            && WorldRingClicks.CameraSettled() && WorldRingClicks.CameraCentre() is { } centre && FreeCellNear(centre) != null, "the second realm's region view with its grids");
    }

    // A tap on the cell, then its Relocate, and the relocation window once it takes clicks.
    private void RelocateAt(RealmVector cell)
    {
        ClickRelocateAt(cell);
        program.StepUntil(() => Relocation() is { buttonsComponent.relocateToggle: { } toggle } && engine.WhyNotClickable(toggle) == null, "the relocation window");
        WindowAgreementClicks.AssertAgreesWithTheServer(program, Relocation()!.GetWindow()!);
    }

    // A tap on the cell, then the Relocate over it once it takes clicks.
    private void ClickRelocateAt(RealmVector cell)
    {
        var camera = Zorvikar.Client.Ui.Hud.Camera.CameraManager.GetWorldCameras().camera3D!;
        var screen = camera.WorldToScreenPoint(CoreWorldMapController.Instance!.GetWorldBuilder()!.GetWorldPositionCenter(cell.x, cell.y));
        engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
        WorldTileActionButton? relocate = null;
        program.StepUntil(() => (relocate = RegionViewActionsPanel.ShowOnHud()?.GetButton(WorldTileActionType.Relocate)) is { } button && button.SceneObject.ActiveInHierarchy
            && WorldRingClicks.CameraSettled() && engine.WhyNotClickable(button.button!) == null, "the region view's Relocate button");
        Assert.Equal(cell, RegionViewActionsPanel.ShowOnHud()!.selectedTile);

        engine.Click(relocate!.button!);
    }

    // A cell a few steps from the centre that offers the move, none while the realm's grids are not in.
    private static RealmVector? FreeCellNear(RealmVectorStruct centre)
    {
        for (int dx = 3; dx < 12; dx++)
        {
            var cell = new RealmVector(centre.x + dx, centre.y);
            if (RealmRelocation.CanOfferAt(SecondRealm, cell))
            {
                return cell;
            }
        }

        return null;
    }

    // The relocation window once it stands still: while it animates in, it takes no clicks.
    private static RealmRelocatePanel? Relocation() =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && window.GetAnimationState() == PanelAnimState.Idle
            ? window.GetContentPanel<RealmRelocatePanel>()
            : null;

    private static string Text(string key) => Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
