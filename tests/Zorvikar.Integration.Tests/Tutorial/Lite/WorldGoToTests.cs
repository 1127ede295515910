using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, from its city: a go-to of a world cell switches to the world map, takes
/// the camera to the cell, fetches the cell's grid from the server and selects the cell; a newer go-to ends an
/// older one, whose grid listeners go with it. Windows queued to show after the open one come first; a go-to ended
/// meanwhile moves nothing, and one whose realm or grid never comes gives up.
/// </summary>
public sealed class WorldGoToTests : IDisposable
{
    // The second player of the data set lives here, out of the view around home.
    private const int FarX = 140;
    private const int FarY = 160;

    private readonly LoadingServer local = new("lite-world-go-to");
    private readonly LoadingRig rig;

    public WorldGoToTests()
    {
        rig = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Load();
        rig.StepFrames(2);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AGoToOfACellSwitchesToTheMapFetchesTheGridAndSelectsTheCell()
    {
        var goTo = new ViewWorldLocationLiteAction(0, FarX, FarY, true);

        Assert.True(goTo.Start());
        rig.StepUntil(() => !goTo.IsInProgress, "the go-to's end", TimeSpan.FromSeconds(30));

        Assert.True(goTo.IsCompleted);
        Assert.Equal(HudState.WorldMap, HudStateManager.Instance!.GetState());
        Assert.Contains(local.Server.Calls, call => call.Path == "/realm/grid");
        WorldMapSelection selection = CoreWorldMapController.Instance!.GetCurrentSelection()!;
        Assert.Equal(new RealmVector(FarX, FarY), selection.GetSelection());
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }

    [Fact]
    public void ASecondGoToEndsTheFirstWhileItWaitsAndOnlyTheSecondSelects()
    {
        var first = new ViewWorldLocationLiteAction(0, FarX, FarY, true);
        var second = new ViewWorldLocationLiteAction(0, FarX + 3, FarY, true);
        first.DisableSelection();
        Assert.True(first.Start());
        rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap, "the world view");

        Assert.True(second.Start());
        rig.StepUntil(() => !second.IsInProgress, "the second go-to's end", TimeSpan.FromSeconds(30));

        Assert.True(first.IsCancelled);
        Assert.True(second.IsCompleted);
        Assert.Equal(new RealmVector(FarX + 3, FarY), CoreWorldMapController.Instance!.GetCurrentSelection()!.GetSelection());
        Assert.Empty(rig.Log.Errors);
    }

    private static Vector3 WorldCamera => CameraManager.Instance!.worldCamera!.Transform.Position;

    private static RealmVector? Selected => CoreWorldMapController.Instance!.GetCurrentSelection()?.GetSelection();

    private void ShowTheMap()
    {
        HudStateManager.Instance!.SetState(HudState.WorldMap, false);
        rig.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap && CoreWorldMapController.Instance!.IsActive(), "the world view");
        rig.StepFrames(2);
    }

    private void OpenWindow()
    {
        Assert.True(ResearchPanel.Open());
        rig.StepUntil(ActivityManager.HasActivity, "the window open");
    }

    private void CloseWindow()
    {
        ActivityManager.Close(false);
        rig.StepFrames(3);
    }

    // Realm 2 is another realm of the server's: the player does not know its record until the go-to asks for it.
    [Theory]
    [InlineData(0L, HudState.WorldMap)]
    [InlineData(1L, HudState.WorldMap)]
    [InlineData(2L, HudState.RegionView)]
    public void AGoToShowsItsRealmInTheWorldMapOrAForeignOneInTheRegionViewWithItsRecord(long realm, HudState view)
    {
        var goTo = new ViewWorldLocationLiteAction(realm, FarX, FarY, true);
        goTo.DisableSelection();

        Assert.True(goTo.Start());
        rig.StepUntil(() => HudStateManager.Instance!.GetState() == view || !goTo.IsInProgress, "the go-to's view", TimeSpan.FromSeconds(30));

        Assert.Equal(view, HudStateManager.Instance!.GetState());
        if (view == HudState.RegionView)
        {
            var region = (RegionViewStateContainer)HudStateManager.Instance.GetStateContainer(HudState.RegionView)!;
            Assert.Equal(2L, region.realm?.UniqueId);
            Assert.Contains(local.Server.Calls, call => call.Path == "/realm/load");
        }
    }

    [Fact]
    public void OnTheShownMapWithoutWindowsACellWhoseGridIsKnownIsReachedWithinTheStart()
    {
        ShowTheMap();
        var fetch = new ViewWorldLocationLiteAction(0, FarX, FarY, true);
        fetch.Start();
        rig.StepUntil(() => !fetch.IsInProgress, "the grid fetched", TimeSpan.FromSeconds(30));
        var again = new ViewWorldLocationLiteAction(0, FarX + 1, FarY, true);

        Assert.True(again.Start());

        Assert.True(again.IsCompleted);
        Assert.Equal(new RealmVector(FarX + 1, FarY), Selected);
    }

    // Two windows queued behind the open one show first, one after the other; the camera moves only once both have
    // closed, unless the go-to was ended while it waited its turn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WindowsQueuedBehindTheOpenOneShowBeforeTheCameraMoves(bool endedWhileQueued)
    {
        ShowTheMap();
        OpenWindow();
        int shown = 0;
        ActivityQueue.ShowActivityQueued(() => ++shown > 0 && ResearchPanel.Open());
        ActivityQueue.ShowActivityQueued(() => ++shown > 0 && ResearchPanel.Open());
        Vector3 before = WorldCamera;
        var goTo = new ViewWorldLocationLiteAction(0, FarX, FarY, true);

        Assert.True(goTo.Start());
        rig.StepFrames(3);
        Assert.Equal(1, shown);
        CloseWindow();
        Assert.Equal(2, shown);
        Assert.Equal(before, WorldCamera);
        if (endedWhileQueued)
        {
            goTo.Cancel();
        }

        CloseWindow();
        rig.StepUntil(() => !goTo.IsInProgress, "the go-to's end", TimeSpan.FromSeconds(30));
        rig.StepFrames(10);

        Assert.Equal(endedWhileQueued, WorldCamera == before);
        Assert.Equal(!endedWhileQueued, Equals(Selected, new RealmVector(FarX, FarY)));
        Assert.True(endedWhileQueued ? goTo.IsCancelled : goTo.IsCompleted);
        Assert.DoesNotContain(rig.Log.Errors, line => line.StartsWith("Lite action", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, long> Unanswered => new()
    {
        { "a refused grid", "/realm/grid", 0L },
        { "a silent grid", "/realm/grid", 0L },
        { "a silent realm record", "/realm/load", 2L },
    };

    [Theory]
    [MemberData(nameof(Unanswered))]
    public void AGoToWhoseRealmOrGridDoesNotComeGivesUp(string what, string path, long realm)
    {
        local.Server.Script(path, what.StartsWith("a refused", StringComparison.Ordinal) ? ScriptedReply.Error(10005, "refused") : ScriptedReply.NoReply, 5);
        var goTo = new ViewWorldLocationLiteAction(realm, FarX, FarY, true);

        Assert.True(goTo.Start());
        rig.StepUntil(() => !goTo.IsInProgress, "the go-to's end", TimeSpan.FromSeconds(60));

        Assert.True(goTo.IsCancelled, what);
        Assert.NotEqual(new RealmVector(FarX, FarY), Selected);
        Assert.Null(CorePlayerControllerProbe.InProgress);
    }
}
