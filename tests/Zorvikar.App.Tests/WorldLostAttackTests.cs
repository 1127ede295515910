using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Integration.Tests;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// The player's attack on the raider camp beside home lost to its garrison, seen in the program against a local
/// server: the march is gone on both copies, and its leader's squads go from the camp with it.
/// </summary>
public sealed class WorldLostAttackTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long AttackMarch = 45;

    private static readonly RealmVector Camp = new(104, 126);

    private readonly ProgramOnLocalServer program = new("world-lost-attack", clock: new DrivenClock(), clockFollowsFrames: true);

    // Ten infantry against the camp's forty: the garrison wins and the march is wiped out.
    public WorldLostAttackTests() =>
        SeededMarches.Add(program.Server, FirstPlayer, AttackMarch, MarchIntent.AttackNpc, MarchStage.Marching, (100, 120), (Camp.x, Camp.y), 60, 30);

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public async Task TheLeadersSquadsLeaveTheCampWithTheMarchWipedOut()
    {
        WorldRingClicks.OpenWorld(program);
        program.StepUntil(() => Shown() != null, "the attack march on the map");

        await program.EndMarchStageAsync(FirstPlayer);
        program.StepUntil(() => !Player.GetCurrentPlayer()!.GetMarches().Exists(march => march.Id == AttackMarch), "the march gone from the player's marches");

        // The squads open fire, fall and dissolve (the march's time-out is the dissolve and ten seconds), then nothing of them stays.
        program.StepUntil(() => InScenes<MarchLeader>().Exists(leader => leader.deathAnimation), "the squads falling");
        program.StepFor(WorldMapMarchObject.DissolveTime + 10f);
        Assert.Null(Shown());
        Assert.DoesNotContain(InScenes<WorldMapMarchObject>(), drawn => drawn.march?.Id == AttackMarch);
        Assert.DoesNotContain(InScenes<MarchLeader>(), leader => leader.SceneObject.ActiveInHierarchy);
    }

    private List<T> InScenes<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var scene in engine.Scenes.LoadedScenes.Append(engine.Scenes.PersistentScene))
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(found, includeInactive: false);
            }
        }

        return found;
    }

    private static AbstractWorldMapMarch? Shown() => CoreWorldMapController.Instance?.MarchController?.GetMarch(FirstPlayer, AttackMarch);
}
