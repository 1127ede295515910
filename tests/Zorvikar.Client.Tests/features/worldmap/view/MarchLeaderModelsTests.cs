using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>A rally's leader figure wakes with its head and hit nodes, so the world map draws it without a warning.</summary>
public sealed class MarchLeaderModelsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheRallyLeadersFigureIsItsOwnHeadAndWhatIsHit()
    {
        MarchLeader leader = MarchLeaderModels.RallyLeader.Instantiate();

        Character figure = Assert.IsType<Character>(leader.character);
        Assert.Equal((figure.Transform, figure.Transform), (figure.headTransform, Assert.Single(figure.hitTransforms)));
        Assert.DoesNotContain(engine.Logs, entry => entry.Type == LogType.Warning && entry.Message.StartsWith("Character [", StringComparison.Ordinal));
    }
}
