using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>
/// The program against the local server, from its city: a go-to of a world cell switches to the world map, takes
/// the camera to the cell, fetches the cell's grid from the server and selects the cell; a newer go-to ends an
/// older one, whose grid listeners go with it.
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
}
