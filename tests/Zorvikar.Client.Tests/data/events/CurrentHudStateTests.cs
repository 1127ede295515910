/*
 * Checks which view-state manager CurrentHudState hands out as managers come and go. The newest
 * living one answers, and with none alive the answer is null, so callers need a null check.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Data.Events;

/// <summary>The view-state manager that the world map's controller and listeners reach below the HUD.</summary>
public sealed class CurrentHudStateTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    public void Dispose() => process.Dispose();

    [Fact]
    public void TheLatestLivingManagerAnswersAndAGoneOneLeavesNone()
    {
        Assert.Null(CurrentHudState.Manager);

        FixedHudState first = FixedHudState.Show(HudState.PlayerBase);
        Assert.Same(first, CurrentHudState.Manager);

        FixedHudState second = FixedHudState.Show(HudState.RegionView);
        // Destroying the older manager must not clear the newer one. The engine step after it lets
        // the destruction take effect before the manager is read again.
        EngineObject.Destroy(first.SceneObject);
        process.Engine.Step();
        Assert.Same(second, CurrentHudState.Manager);

        CurrentHudState.Manager!.SetState(HudState.WorldMap, false);
        Assert.Equal(HudState.WorldMap, second.GetState());

        EngineObject.Destroy(second.SceneObject);
        process.Engine.Step();
        Assert.Null(CurrentHudState.Manager);
    }
}
