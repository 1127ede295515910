using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>The program, headless, against the local server: the barracks' and the lab's boxes rest and work in turn on the game clock.</summary>
public sealed class StructureIdleCycleTests : IDisposable
{
    private readonly LoadingServer local = new("idle-cycles");
    private LoadingRig? loaded;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    // Each phase lasts three to six seconds, looked at once a second, so a change comes three to seven seconds after the last.
    [Theory]
    [InlineData(StructureType.Barracks)]
    [InlineData(StructureType.ResearchLab)]
    public void TheBoxsBlockRestsAndWorksInTurnForThreeToSixSecondsEach(StructureType type)
    {
        loaded = StartCity(local);
        StructureAnimator cycle = StructureController.Instance!.GetStructure(type)!.SceneObject.GetComponentInChildren<StructureAnimator>()!;
        var changes = new List<(double At, string State)>();
        cycle.animator!.StateEntered += (_, entered) => changes.Add((loaded.Engine.Time.ScaledTime, entered.State.Name));
        float rest = cycle.Transform.LocalPosition.Y;
        bool bobbed = false;

        loaded.StepUntil(() =>
        {
            bobbed |= Math.Abs(cycle.Transform.LocalPosition.Y - rest) > 0.1f;
            return changes.Count >= 4;
        }, "four phase changes", TimeSpan.FromSeconds(30));

        Assert.All(changes.Zip(changes.Skip(1)), pair =>
        {
            Assert.NotEqual(pair.First.State, pair.Second.State);
            Assert.InRange(pair.Second.At - pair.First.At, 3.0 - 0.05, 7.0 + 0.05);
        });
        Assert.True(bobbed, "the block moved while working");
    }
}
