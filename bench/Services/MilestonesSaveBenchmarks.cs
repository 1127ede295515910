using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Services.Milestones;

namespace Zorvikar.Bench.Services;

/// <summary>
/// The main thread's part of a milestones save, a changed state written to text with a typical installation's
/// counters and milestones, the disk left to the pool; against the floor of the change alone. The aim is under 0.2 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class MilestonesSaveBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-bench-milestones-" + Guid.NewGuid());
    private AnalyticsMMPDataHandler handler = null!;
    private AnalyticsMMPData data = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        handler = new AnalyticsMMPDataHandler(folder, static _ => { });
        data = handler.GetData();
        string[] counters =
        [
            AnalyticsDefines.MMP_Tracking_HeadQuartersLevel, AnalyticsDefines.MMP_Tracking_HC_Spend, AnalyticsDefines.MMP_Tracking_ChatSend,
            AnalyticsDefines.MMP_Tracking_AllianceChatSend, AnalyticsDefines.MMP_Tracking_PVE_MarchBegin, AnalyticsDefines.MMP_Tracking_AdView,
            AnalyticsDefines.MMP_Tracking_Purchases, AnalyticsDefines.MMP_Tracking_PellanLevel,
        ];
        foreach (string counter in counters)
        {
            data.SetCounter(counter, 12);
        }

        foreach (string milestone in new[] { "headquarters_level_3", "headquarters_level_5", "hc_spend_50", "chat_send", "chat_send_alliance", "ad_view", "ad_view_5", "pve_march_begin", "iap_first_purchase" })
        {
            data.SetMilestone(milestone);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    [Benchmark(Baseline = true)]
    public void ChangeOnly() => data.AdjustCounter(AnalyticsDefines.MMP_Tracking_HC_Spend, 5);

    [Benchmark]
    public void ChangeAndSaveOnTheMainThread()
    {
        data.AdjustCounter(AnalyticsDefines.MMP_Tracking_HC_Spend, 5);
        handler.Save();
        handler.OnSaved(true);
    }
}
