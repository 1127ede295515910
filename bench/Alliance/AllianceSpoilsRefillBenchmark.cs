using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Bench.Alliance;

/// <summary>
/// The loaded city of the program against the local server, headless, whose player is a member of the leader's
/// alliance holding 100 caches (stackable, unique and expired), with the spoils window open. <see cref="Refill"/> is one
/// arrival of a cache as the window hears it: every row back to the pool and the three groups filled again. Aim: 3 ms.
/// Its floor, <see cref="BareRowsBackAndOut"/>, switches the same hundred rows off, as the pool takes them, and on again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AllianceSpoilsRefillBenchmark
{
    public const int Caches = 100;

    private BenchLoadedCity city = null!;
    private AllianceSpoilsContentPanel content = null!;

    [GlobalSetup]
    public void Setup()
    {
        city = MemberCity.Load((json, now) => json["caches"] = HeldCaches(now));
        AllianceSpoilsPanel.Show();
        city.Settle(() => ActivityUtils.GetActivePanel() is AllianceSpoilsPanel { content: { SceneObject.ActiveInHierarchy: true, elementsInUse.Count: Caches } });
        content = ((AllianceSpoilsPanel)ActivityUtils.GetActivePanel()!).content!;
        int fills = content.fillCount;
        if (Refill() != fills + 1 || content.elementsInUse.Count != Caches)
        {
            throw new InvalidOperationException("An arrival did not refill the window's " + Caches + " rows.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    /// <summary>The floor: the hundred rows hidden and shown again, with no cache sorted or row filled.</summary>
    [Benchmark(Baseline = true)]
    public int BareRowsBackAndOut()
    {
        foreach (var row in content.elementsInUse)
        {
            row.SceneObject.SetActive(false);
        }

        foreach (var row in content.elementsInUse)
        {
            row.SceneObject.SetActive(true);
        }

        return content.fillCount;
    }

    /// <summary>The arrival posted and the queue run, as the frame that hears it does.</summary>
    [Benchmark]
    public int Refill()
    {
        Player player = Player.GetCurrentPlayer()!;
        SharedPlayerUtils.GetPlayerEvents()!.InvokeAllianceEvent(new AllianceCacheEventArgs(player.NetworkAlliance, AllianceEventType.CacheReceived, player.GetCaches()[0]));
        MessageHandler.Instance().ProcessQueue();
        return content.fillCount;
    }

    private static JsonArray HeldCaches(long now)
    {
        var caches = new JsonArray();
        for (int i = 0; i < Caches; i++)
        {
            caches.Add((i % 3) switch
            {
                0 => new JsonObject { ["type"] = "cache", ["subtype"] = "alliance_gift", ["quantity"] = 1 + i, ["stack"] = true, ["created_ts"] = now - i },
                1 => new JsonObject
                {
                    ["type"] = "cache", ["subtype"] = "war_chest", ["quantity"] = 1, ["duration"] = 86400, ["created_ts"] = now - i,
                    ["source_player"] = 1002, ["_source_player_name"] = "Second",
                },
                _ => new JsonObject { ["type"] = "cache", ["subtype"] = "war_chest", ["quantity"] = 1, ["duration"] = 60, ["created_ts"] = now - 3600 },
            });
        }

        return caches;
    }
}
