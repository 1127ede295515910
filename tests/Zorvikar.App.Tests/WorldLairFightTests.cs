using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>Another player's march fighting at the skarn lair beside home, seen in the program against a local server.</summary>
public sealed class WorldLairFightTests : IDisposable
{
    private const long SecondPlayer = 1002;
    private const long LairMarch = 44;

    // The data set's skarn lair, a few cells west of the first home.
    private static readonly RealmVector Lair = new(96, 126);

    private readonly ProgramOnLocalServer program = new("world-lair-fight");

    public WorldLairFightTests() =>
        SeededMarches.Add(program.Server, SecondPlayer, LairMarch, MarchIntent.AttackNpc, MarchStage.Interacting, (140, 160), (Lair.x, Lair.y), 60, 3600);

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheLairsCreatureStrikesBackAtTheMarchAttackingIt()
    {
        WorldRingClicks.OpenWorld(program);

        program.StepUntil(() => Creature() is { } animator && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == AnimationUtils.BasicAttackHash,
            "the lair's creature striking");
    }

    private static Animator? Creature() =>
        CoreWorldMapController.Instance?.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(Lair.x, Lair.y) is WorldMapLairLocation lair
            ? lair.Character?.GetAnimator()
            : null;
}
