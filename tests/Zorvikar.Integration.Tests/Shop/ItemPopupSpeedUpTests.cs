using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Shop.SpeedUps;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The item pop-up's speed-up form against the local server, with the headquarters' upgrade two hours from done on
/// both sides and three hour speed-ups held: the form proposes the most that do not overshoot, its use goes through
/// "/structure/item" and both copies agree; an overshoot asks first and Cancel sends nothing; a refusal gives the items
/// and the time back. Nothing in the game opens this form yet, so the tests open it as its caller would.
/// </summary>
public sealed class ItemPopupSpeedUpTests : IDisposable
{
    private const long HeadquartersUid = HeadquartersUpgradeRig.HeadquartersUid;
    private const string HourSpeedUp = "speedup_1h";

    // Half a minute under two hours, on a game clock that stands still for both sides: the pop-up reads "1h 59m" however
    // long a loaded machine takes to load and open it.
    private readonly HeadquartersUpgradeRig upgrade = new("item-popup-speed-up", server => SpeedUpMouse.UpgradeEndsIn(server, HeadquartersUid, 7170), new DrivenClock());

    private static Player Client => HeadquartersUpgradeRig.Client;

    private static Structure Headquarters => HeadquartersUpgradeRig.Headquarters;

    private LoadingServer local => upgrade.Local;

    private LoadingRig rig => upgrade.Rig;

    private PlayerState Server => upgrade.Server;

    public void Dispose() => upgrade.Dispose();

    [Fact]
    public void TheProposedSpeedUpsAreUsedOnTheServerAndBothCopiesAgree()
    {
        ItemInteractButtonContainer form = Open();
        long before = Headquarters.GetTimer()!.GetTimeRemaining();

        // Just under two hours are left: one hour speed-up does not overshoot, two would.
        Assert.Equal(("1", 2f), (form.inputField!.Text, form.slider!.MaxValue));
        Assert.False(form.timerWarningButton!.SceneObject.ActiveSelf);
        Assert.Equal("Removes " + Zorvikar.Client.Data.Rules.TimeUtils.GetTimeRemaining(3600), form.timeToRemoveLabel!.Text);

        SpeedUpMouse.Click(rig, form.useButton!.Button!);
        rig.StepUntil(() => SpeedUpMouse.Answered(local.Server, "/structure/item"), "the use on the server");
        rig.StepFrames(10);

        Assert.Equal((2, 2), (Client.Inventory.Quantity(HourSpeedUp), SpeedUpMouse.ServerItem(Server, HourSpeedUp)));
        Assert.InRange(ServerUpgradeEnd() - local.Server.UnixNow, before - 3610, before - 3600);
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 3610, before - 3600);
        Assert.IsNotType<ItemInteractPanel>(ActivityUtils.GetActivePanel());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AnOvershootAsksWithItsLengthAndCancelSendsNothing()
    {
        ItemInteractButtonContainer form = Open();
        SpeedUpMouse.Retype(rig, form.inputField!, "3");
        Assert.Equal("2", form.inputField!.Text);
        Assert.True(form.timerWarningButton!.SceneObject.ActiveSelf);

        // The overshoot is the timer's remaining time, which runs on while the frames do: the question was worded
        // between two of the readings taken round each frame, so it names one of them.
        var readings = new HashSet<string> { form.GetExcessTimeString() };
        SpeedUpMouse.Click(rig, form.useButton!.Button!);
        rig.StepUntil(() => readings.Add(form.GetExcessTimeString()) | Box() != null, "the overshoot's question", TimeSpan.FromSeconds(10));
        readings.Add(form.GetExcessTimeString());
        NotificationWindow box = Box()!;
        Assert.Contains(readings, reading => box.MessageText!.Text.Contains(reading, StringComparison.Ordinal));
        Assert.Equal(["Cancel", "Use"], box.Buttons.Select(button => button.SceneObject.GetComponentInChildren<Zorvikar.Engine.Ui.Text.Label>()!.Text));

        SpeedUpMouse.Click(rig, box.Buttons[0]);
        rig.StepFrames(30);

        Assert.DoesNotContain(local.Server.Calls, call => call.Path == "/structure/item");
        Assert.Equal(3, Client.Inventory.Quantity(HourSpeedUp));
        Assert.Null(Box());
    }

    [Fact]
    public void AUseTheServerRefusesGivesTheItemAndTheHourBack()
    {
        ItemInteractButtonContainer form = Open();
        long before = Headquarters.GetTimer()!.GetTimeRemaining();
        local.Server.Script("/structure/item", ScriptedReply.Error(10005, "not now"));

        SpeedUpMouse.Click(rig, form.useButton!.Button!);
        rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/structure/item"), "the refused use");
        rig.StepUntil(() => Client.Inventory.Quantity(HourSpeedUp) == 3, "the item given back", TimeSpan.FromSeconds(10));

        Assert.Equal(3, SpeedUpMouse.ServerItem(Server, HourSpeedUp));
        Assert.InRange(Headquarters.GetTimer()!.GetTimeRemaining(), before - 10, before);
        Assert.InRange(ServerUpgradeEnd() - local.Server.UnixNow, before - 10, before + 10);
    }

    // The pop-up of the hour speed-up on the headquarters' upgrade, as a caller opens it.
    private ItemInteractButtonContainer Open()
    {
        ZorvikWindow window = WindowFactory.Instance!.GetItemInteractWindow()!;
        ItemInteractPanel panel = window.GetContentPanel<ItemInteractPanel>()!;
        panel.Init(Headquarters, Item.CreateItem(HourSpeedUp)!, ItemInteractPanelState.Use, CurrencyType.VuveRazevidi);
        ActivityManager.Show(window, PanelType.Popup, true);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is ItemInteractPanel { buttonContainer: not null }, "the speed-up pop-up");
        rig.StepFrames(30);
        Assert.StartsWith("1h 59m", panel.smallTimerComponent!.timerText!.Text, StringComparison.Ordinal);
        return panel.buttonContainer!;
    }

    private static NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()?.GetCriticalTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        return boxes.FirstOrDefault(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy);
    }

    private long ServerUpgradeEnd() => SpeedUpMouse.ServerUpgradeEnd(Server, HeadquartersUid);
}
