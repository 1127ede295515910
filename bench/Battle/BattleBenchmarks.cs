using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;

namespace Zorvikar.Bench.Battle;

/// <summary>
/// A carrier battle headless, in auto battle from a fixed seed, to its end and its written report: 3 v 3 over
/// three waves with a boss, stuns, poison and counters; beside it the smallest battle there is, a scout against a
/// raider in ten turns, which shows what set-up and the report cost apart from the fighting. The floor,
/// <see cref="BareArithmetic"/>, is the three-wave battle's arithmetic alone: the same squad's and waves' health, damage
/// and armour in plain arrays, each side hitting the other's first standing member turn by turn, a line of report
/// written a hit, for as many turns as the battle plays.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class BattleBenchmarks
{
    private BattleChapter duel = null!;
    private List<Carrier> duelSquad = null!;
    private BattleChapter campaign = null!;
    private List<Carrier> squad = null!;

    /// <summary>Turns the three-wave battle plays, for the time a turn.</summary>
    public int CampaignTurns { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        MoldManagerInit.Init();
        duel = Chapter([Foe("raider", 60, 8, 1, 500)]);
        duelSquad = [Carrier("scout", 5001, 100, 10, 2, 600, "role_dps", Basic("scout_basic"))];
        campaign = CampaignChapter();
        squad = CampaignSquad();
        CampaignTurns = Play(campaign, squad).TotalTurns;
        Console.WriteLine("// Three-wave battle: " + CampaignTurns + " turns, report of " + Report(campaign, squad).Length + " characters");
    }

    /// <summary>Three waves of three, the last with a boss, with stuns, poison and counters.</summary>
    internal static BattleChapter CampaignChapter() => Chapter(CampaignWaves());

    /// <summary>The document of <see cref="CampaignChapter"/>, as a player's battle chapters hold it.</summary>
    internal static string CampaignChapterText() => ChapterText(CampaignWaves());

    private static string[][] CampaignWaves() =>
    [
        [Foe("drone", 60, 6, 1, 450), Foe("stunner", 50, 5, 2, 400, Shock()), Foe("drone", 60, 6, 1, 480)],
        [Foe("venom", 70, 6, 1, 500, Venom()), Foe("brute", 90, 9, 2, 350, Guard()), Foe("drone", 60, 6, 1, 450)],
        [Foe("warlord", 260, 12, 3, 420, Guard(), "boss_enemy"), Foe("stunner", 50, 5, 2, 400, Shock()), Foe("venom", 70, 6, 1, 500, Venom())],
    ];

    /// <summary>A damage dealer, a tank and a support.</summary>
    internal static List<Carrier> CampaignSquad() =>
    [
        Carrier("gunner", 5002, 160, 14, 2, 550, "role_dps", Basic("gunner_basic"), Ability("gunner_barrage", 2, 3, "enemy_team", Effect("damage", 1.2, 0, "enemy_team"))),
        Carrier("bulwark", 5003, 240, 9, 4, 420, "role_tank", Basic("bulwark_basic"), Guard()),
        Carrier("medic", 5004, 140, 7, 2, 500, "role_support", Basic("medic_basic"), Ability("medic_mend", 2, 1, "single_ally", Effect("heal", 0.3))),
    ];

    // Health, damage and armour of the squad and of each wave's members, as CampaignSquad and CampaignChapter give them.
    private static readonly int[][] SquadStats = [[160, 14, 2], [240, 9, 4], [140, 7, 2]];
    private static readonly int[][][] WaveStats =
    [
        [[60, 6, 1], [50, 5, 2], [60, 6, 1]],
        [[70, 6, 1], [90, 9, 2], [60, 6, 1]],
        [[260, 12, 3], [50, 5, 2], [70, 6, 1]],
    ];

    private readonly System.Text.StringBuilder bareReport = new();
    private readonly int[] squadHealth = new int[3];
    private readonly int[] foeHealth = new int[3];

    /// <summary>The floor: the three-wave battle's hits worked out on plain numbers, with a line of report each.</summary>
    [Benchmark(Baseline = true)]
    public int BareArithmetic()
    {
        bareReport.Clear();
        for (int i = 0; i < 3; i++)
        {
            squadHealth[i] = SquadStats[i][0];
        }

        int wave = 0;
        for (int i = 0; i < 3; i++)
        {
            foeHealth[i] = WaveStats[wave][i][0];
        }

        for (int turn = 0; turn < CampaignTurns && wave < WaveStats.Length; turn++)
        {
            for (int i = 0; i < 3; i++)
            {
                int foe = Array.FindIndex(foeHealth, health => health > 0);
                if (squadHealth[i] > 0 && foe >= 0)
                {
                    int hit = Math.Max(1, SquadStats[i][1] - WaveStats[wave][foe][2]);
                    foeHealth[foe] -= hit;
                    bareReport.Append(turn).Append(": squad ").Append(i).Append(" hits ").Append(foe).Append(" for ").Append(hit).Append('\n');
                }

                int target = Array.FindIndex(squadHealth, health => health > 0);
                if (foeHealth[i] > 0 && target >= 0)
                {
                    int hit = Math.Max(1, WaveStats[wave][i][1] - SquadStats[target][2]);
                    squadHealth[target] -= hit;
                    bareReport.Append(turn).Append(": foe ").Append(i).Append(" hits ").Append(target).Append(" for ").Append(hit).Append('\n');
                }
            }

            if (Array.TrueForAll(foeHealth, health => health <= 0) && ++wave < WaveStats.Length)
            {
                for (int i = 0; i < 3; i++)
                {
                    foeHealth[i] = WaveStats[wave][i][0];
                }
            }
        }

        return bareReport.Length;
    }

    [Benchmark(Description = "Scout v raider, 10 turns")]
    public string DuelFloor() => Report(duel, duelSquad);

    [Benchmark(Description = "3 v 3, three waves, boss, stun, poison, counters")]
    public string ThreeWaveBattle() => Report(campaign, squad);

    private static string Report(BattleChapter chapter, List<Carrier> members) => Play(chapter, members).Logger.ReportTask!.GetBattleLog()!;

    private static BattleController Play(BattleChapter chapter, List<Carrier> members)
    {
        var battle = new BattleController(new HeadlessBattleStage());
        battle.ToggleAutoBattling(true);
        battle.InitBattle(members, chapter, 0, 0, 0, 0, false, 20261230);
        if (battle.Logger.Outcome != MinigameOutcome.Victory)
        {
            throw new InvalidOperationException("The benchmark's battle must be won, so that its report is written");
        }

        return battle;
    }

    private static string Effect(string subtype, double value, int duration = 0, string target = "target") =>
        "{\"subtype\":\"" + subtype + "\",\"value\":" + value.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + ",\"duration\":" + duration + ",\"target\":\"" + target + "\"}";

    private static string Ability(string subtype, int cost, int threat, string target, params string[] effects) =>
        "{\"subtype\":\"" + subtype + "\",\"cost\":" + cost + ",\"threat\":" + threat + ",\"target\":\"" + target + "\",\"effects\":[" + string.Join(",", effects) + "]}";

    private static string Basic(string subtype) => Ability(subtype, 0, 1, "single_enemy", Effect("damage", 1.0));

    private static string Shock() => Ability("stunner_shock", 2, 2, "single_enemy", Effect("damage", 1.0), Effect("stun", 0.0, 1));

    private static string Venom() => Ability("venom_spit", 2, 1, "single_enemy", Effect("damage", 0.5), Effect("poison", 0.05, 3));

    private static string Guard() => Ability("guard_riposte", 2, 2, "self", Effect("counterattack", 0, 2, "self"), Effect("taunt", 3, 0, "self"));

    private static string CarrierText(string subtype, long id, int health, int damage, int armour, int haste, string[] abilities, string[] tags)
    {
        string level = "{\"subtype\":\"carrier_level\",\"attributes\":[{\"subtype\":\"battle_health\",\"value\":" + health + "},{\"subtype\":\"battle_damage\",\"value\":" + damage
            + "},{\"subtype\":\"battle_armour\",\"value\":" + armour + "},{\"subtype\":\"battle_haste\",\"value\":" + haste + "}],\"abilities\":[" + string.Join(",", abilities) + "]}";
        return "{\"subtype\":\"" + subtype + "\",\"id\":" + id + ",\"level\":1,\"levels\":[" + level + "," + level + "],\"tags\":["
            + string.Join(",", tags.Select(tag => "{\"subtype\":\"" + tag + "\"}")) + "]}";
    }

    private static string Foe(string subtype, int health, int damage, int armour, int haste, string? special = null, string? tag = null) =>
        CarrierText(subtype, 0, health, damage, armour, haste, special == null ? [Basic(subtype + "_basic")] : [Basic(subtype + "_basic"), special], tag == null ? [] : [tag]);

    private static Carrier Carrier(string subtype, long id, int health, int damage, int armour, int haste, string role, params string[] abilities) =>
        Resolved(new Carrier(Parse<CarrierMold>(CarrierText(subtype, id, health, damage, armour, haste, abilities, [role]))));

    private static string ChapterText(string[][] waves) =>
        "{\"subtype\":\"bench_chapter\",\"missions\":[{\"subtype\":\"bench_chapter_mission_0\",\"maximum_carriers\":3,\"waves\":["
            + string.Join(",", waves.Select(wave => "{\"carriers\":[" + string.Join(",", wave) + "]}")) + "]}]}";

    private static BattleChapter Chapter(params string[][] waves)
    {
        var chapter = new BattleChapter(Parse<BattleChapterMold>(ChapterText(waves)));
        chapter.GetMissions()[0].GetWaves().ForEach(wave => wave.GetCarriers().ForEach(carrier => Resolved(carrier)));
        return chapter;
    }

    private static T Parse<T>(string json)
        where T : JsonGameMold, new()
    {
        var document = new T();
        JsonParserUtils.ParseObject(new MoldManager(StaticMoldManager.Instance), document, JsonNode.Parse(json));
        return document;
    }

    // The levels are read lazily; reading them once here keeps the parse out of the measured battles.
    private static Carrier Resolved(Carrier carrier)
    {
        for (int level = 0; level <= carrier.GetMaxLevel(); level++)
        {
            carrier.GetLevelAt(level);
        }

        return carrier;
    }
}
