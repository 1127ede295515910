using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Bench.Campaign;

/// <summary>
/// Squad select in the loaded city of the program against the local server, opened from the briefing of the first
/// mission of the player's pellan chapter, its three cards filled with the player's three pellan carriers, each model
/// standing on its pedestal in the squad scene. <see cref="IdleFrame"/> is a frame in which nothing changes, against
/// <see cref="CityIdleFrame"/>, a frame of the city with no window up. Aim: nothing allocated beyond the city's frame;
/// measured at about 0.2 ms and 77 B, against the city's 0.5 ms and 82 B.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class SquadSelectIdleBenchmark
{
    private const int Squad = 3;

    private BenchLoadedCity city = null!;

    [GlobalSetup(Target = nameof(CityIdleFrame))]
    public void LoadCity() => city = new BenchLoadedCity();

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void OpenSquadSelect()
    {
        LoadCity();
        BattleChapter chapter = Player.GetCurrentPlayer()!.GetBattleChapter("chapter_1")!;
        ZorvikWindow briefingWindow = WindowFactory.Instance!.GetExpeditionMissionInfoWindow()!;
        var briefing = (ExpeditionMissionInformationPanel)briefingWindow.GetContentPanel()!;
        briefing.Init(chapter, chapter.GetChapterIndex(), 0, 0, 0, false);
        ActivityManager.Show(briefingWindow, false);
        city.Settle(() => briefing.subPanelInstance is { SceneObject.ActiveInHierarchy: true });

        briefing.subPanelInstance!.OnSquadSelectClick();
        var panel = (SquadSelectPanel)WindowFactory.Instance.GetMinigameSquadSelectWindow()!.GetContentPanel()!;
        city.Settle(() => panel.subPanelInstance is { SceneObject.ActiveInHierarchy: true, carrierListIcons.Count: >= Squad, selectedCarrierComponents.Count: Squad });
        SquadSelectSubPanel squad = panel.subPanelInstance!;
        for (int card = 0; card < Squad; card++)
        {
            squad.AddCarrierToSelectedSpot(card, card);
        }

        city.Settle(() => squad.squadSlots.Take(Squad).All(slot => slot.currentCharacterObject != null),
            () => "models " + string.Join(", ", squad.squadSlots.Select(slot => slot.loadedCarrierSubtype ?? "none")));
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [Benchmark(Baseline = true, Description = "the city: an idle frame")]
    public void CityIdleFrame() => city.Engine.Step();

    [Benchmark(Description = "squad select: an idle frame with three models")]
    public void IdleFrame() => city.Engine.Step();
}
