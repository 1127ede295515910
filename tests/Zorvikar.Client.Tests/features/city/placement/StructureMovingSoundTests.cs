using Zorvikar.Client.Core;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView.Placement;

/// <summary>A structure lifted and set down in the city sounds through the session's sound service, which the sound manager plays.</summary>
public sealed class StructureMovingSoundTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void LiftingAndSettingDownAStructurePlayThroughTheSessionsSoundService()
    {
        var look = new SceneObject("Structure").AddComponent<StructureSelection>();
        fixture.Engine.Step();

        look.ToggleMoving(true);
        look.ToggleMoving(false);
        fixture.Engine.Step();

        Assert.Equal(["structurePickup2", "structureDrop2"], fixture.Started());

        // The city names no sound manager: with no service in the next session, the live manager hears nothing of it.
        Zorvikar.Client.Tests.Core.Fixtures.SessionStart.StartBare((GameManager)GameClient.GetManager()!);
        look.ToggleMoving(true);
        fixture.Engine.Step();

        Assert.Equal(2, fixture.Started().Count);
    }
}
