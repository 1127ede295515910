using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Engine;

namespace Zorvikar.Bench.Campaign;

/// <summary>
/// One second of a carousel of 30 challenge cards in the loaded city of the program against the local server: every
/// card's running timer, and the countdown of the coming ones, rewrite their text as their repeating calls do once a
/// second. Half the cards are running challenges, half coming ones. Aim: a tick under 0.3 ms; measured at about 22 µs
/// and 12 KB, the new countdown texts. Its floor, <see cref="BareTexts"/>, writes the same texts into the same labels from
/// the challenges' times kept in an array, without the cards' own look-ups.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ChallengeCarouselTickBenchmark
{
    public const int Cards = 30;

    private readonly List<ChallengeCarouselCardComponent> cards = [];
    private readonly List<(Zorvikar.Engine.Ui.Text.Label Label, long Time)> texts = [];
    private BenchLoadedCity city = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity();
        Challenge running = Player.GetCurrentPlayer()!.NetworkChallenges!.ActiveChallenges[0];
        var parent = new SceneObject("Bench Carousel");
        for (int i = 0; i < Cards; i++)
        {
            Challenge shown = i % 2 == 0 ? running : Coming(running, i);
            ChallengeCarouselCardComponent card = ChallengeCarouselCardComponent.Blueprint.Instantiate(parent);
            card.SceneObject.SetActive(true);
            card.NewInit(null, shown, i % 4 < 2 ? ChallengeCardType.Milestone : ChallengeCardType.Ranked);
            cards.Add(card);
            texts.Add(i % 2 == 0 ? (card.timeContainer!.timerText!, shown.EndTime) : (card.countdownContainer!.countdownText!, shown.StartTime));
        }

        city.Engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The floor: the thirty texts the tick writes, from the times alone.</summary>
    [Benchmark(Baseline = true)]
    public void BareTexts()
    {
        long now = TimerManager.GetServerTimeSeconds();
        foreach (var (label, time) in texts)
        {
            label.Text = TimeUtils.GetTimeRemaining(time - now);
        }
    }

    [Benchmark(Description = "challenge carousel: one second of 30 cards' timers and countdowns")]
    public void Tick()
    {
        foreach (ChallengeCarouselCardComponent card in cards)
        {
            card.timeContainer!.UpdateCurrentChallengeEndTime();
            card.countdownContainer!.UpdateFutureChallengeStartTime();
        }
    }

    // A challenge like the running one that starts a day after it ends, shifted by the card's place.
    private static Challenge Coming(Challenge running, int index) => new("challenge", running.Subtype)
    {
        UniqueId = 90_000 + index,
        StartTime = running.EndTime + 86_400 + index,
        EndTime = running.EndTime + (2 * 86_400),
    };
}
