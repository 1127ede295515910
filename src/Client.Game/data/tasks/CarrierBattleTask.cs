/*
 * Sends a finished carrier battle, or a request to auto-complete a mission, and applies the reply
 * to the player's model. The constructor picks the form, and autoBattle then steers validation,
 * the command and how the completion is recorded. Validate checks the mission against the player's
 * own chapter and, for a fought battle, cross-checks turns, waves, deaths and stars.
 * CreateNetCommand attaches the JSON report, which is written once and kept. On the reply,
 * progress is credited, the reward read, the completion recorded and the screens told, in that
 * order.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Reports a carrier battle won on the device ("/player/log_battle") for the mission's reward, or completes a
/// mission already won with three stars without fighting ("autocomplete_battle"). A log that does not add up
/// is never sent.
/// </summary>
public sealed partial class CarrierBattleTask : BaseTask
{
    public const string standardBattleCommandText = "log_battle";
    public const string autoBattleCommandText = "autocomplete_battle";

    /// <summary>Reports longer than this are logged as errors, and sent all the same.</summary>
    public const int LogCharacterLimit = 32768;

    /// <summary>
    /// One dictionary per wave, keyed by actor id as playerCarriers is; ValidateBattle and the
    /// report both rely on these keys.
    /// </summary>
    private readonly List<Dictionary<long, Carrier>> missionEnemies;
    private readonly Dictionary<long, Carrier> playerCarriers;
    private readonly List<BattleLogTurn> turnLogs;
    /// <summary>
    /// Order matters here and in abilitiesUsed: the indexed report forms name an entry by its
    /// position in the list.
    /// </summary>
    private readonly List<BattleLogStatusEffect> statusEffects;
    private readonly List<string> abilitiesUsed;
    private readonly BattleChapter chapter;
    private readonly int missionIndex;
    private readonly MinigameOutcome outcome;
    /// <summary>
    /// For a fought battle this must equal the number of player carriers still alive, or
    /// ValidateBattle refuses the task.
    /// </summary>
    private readonly int stars;
    private readonly int totalTurns;
    private readonly bool autoBattle;

    /// <summary>The auto-battle form: no log.</summary>
    public CarrierBattleTask(BattleChapter chapter, int missionIndex, MinigameOutcome outcome, bool autoBattle)
    {
        this.chapter = chapter;
        this.missionIndex = missionIndex;
        this.outcome = outcome;
        this.autoBattle = autoBattle;
        // Empty lists, not null, so code that counts or walks them needs no separate case for an
        // auto battle; stars and totalTurns stay 0.
        missionEnemies = [];
        playerCarriers = [];
        turnLogs = [];
        statusEffects = [];
        abilitiesUsed = [];
    }

    /// <summary>The fought form, built by the battle's logger.</summary>
    public CarrierBattleTask(
        Dictionary<long, Carrier> playerCarriers,
        List<Dictionary<long, Carrier>> missionEnemies,
        List<BattleLogTurn> turnLogs,
        List<string> abilitiesUsed,
        List<BattleLogStatusEffect> statusEffects,
        BattleChapter chapter,
        int missionIndex,
        MinigameOutcome outcome,
        int stars)
    {
        // The collections are kept by reference, not copied, so the caller must have finished
        // filling them. totalTurns is taken once below, and a turn added later would not be
        // counted in it.
        this.playerCarriers = playerCarriers;
        this.missionEnemies = missionEnemies;
        this.turnLogs = turnLogs;
        this.abilitiesUsed = abilitiesUsed;
        this.statusEffects = statusEffects;
        this.chapter = chapter;
        this.missionIndex = missionIndex;
        this.outcome = outcome;
        this.stars = stars;
        totalTurns = turnLogs.Count;
    }

    /// <summary>Raised after success, the earned reward (or none) as sender.</summary>
    public event EventHandler? BattleRewardsReceived;

    /// <summary>
    /// Null until first asked for. Once written, the text no longer follows changes to the logs, so
    /// the command and GetBattleLog give the same report.
    /// </summary>
    private string? sentReport;

    /// <summary>The report the command carries; none for an auto battle.</summary>
    public string? GetBattleLog() => autoBattle ? null : SentReport();

    // The report of the ended battle, written once for the command and for whoever reads the log.
    private string SentReport() => sentReport ??= CreateJsonReport();

    public override bool Validate()
    {
        // Both branches receive the mission from the player's own chapter, not the one from the
        // chapter passed in, so stars, waves and limits are judged by the player's data.
        if (!ValidateMission(out BattleChapterMission? mission))
        {
            return false;
        }

        return autoBattle ? ValidateAutoBattle(mission) : ValidateBattle(mission);
    }

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_chapter_subtype", chapter.Subtype);
        parameters.AddParam("mission_index", missionIndex);
        // Returns before SentReport is called, so an auto battle never builds a report.
        if (autoBattle)
        {
            return new NetCommand(CommandInterface.Player + autoBattleCommandText, parameters.ToString());
        }

        string report = SentReport();
        // Counts UTF-16 characters, not bytes: 32768 passes quietly and 32769 logs the error.
        if (report.Length > LogCharacterLimit)
        {
            FrameworkLogger.Error("Log length exceeds character limit! Log length: [" + report.Length + "], Character Limit: [" + LogCharacterLimit + "]");
        }

        FrameworkLogger.Message(report);

        // The report goes as it is: the request escapes it straight into its line as the line is packed.
        return new NetCommand(CommandInterface.Player + standardBattleCommandText, parameters.ToString(), new FormParameter("battle_log", report));
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Null when the index lies outside the chapter passed in; progress and recording are then
        // skipped, but the reward is still read and the event still raised.
        BattleChapterMission? mission = GetTaskMission();
        if (Player.GetCurrentPlayer() is { } player && mission != null)
        {
            player.AddTrialProgress(TrialSource.BattleChapterMissions, 1, null, null, null);
            player.AddChallengePoints(ChallengePoint.CarrierBattleEnemiesDefeated, mission.GetEnemyTotal(), null, null, null, null);
        }

        Reward? reward = ReadReward(request.JsonData.Get("data").Get("result"));
        if (mission != null)
        {
            RecordCompletion(mission, reward);
        }

        // Comes last, after the completion is recorded. The sender is null when no reward could be
        // read, so handlers must allow for that.
        MessageQueue.Invoke(BattleRewardsReceived, reward);
    }

    // The service takes the mission's costs and records the win; the hub then tells the screens.
    private void RecordCompletion(BattleChapterMission mission, Reward? reward)
    {
        if (SharedPlayerUtils.GetService<ICarrierBattleService>() is { } service)
        {
            long now = TimerManager.GetServerTimeSeconds();
            if (autoBattle)
            {
                service.CompleteAutoBattleMission(mission, reward, now);
            }
            else
            {
                service.CompleteMission(mission, reward, stars, turnLogs.Count, now);
            }
        }

        if (ModelSession.GetPlayerEvents() is { } events)
        {
            // TotalCompleted is read after the service call above, so the flag reflects the count
            // the service leaves behind: 0 or 1 gives true, 2 gives false. The event goes out even
            // when no service was found.
            events.InvokeBattleChapterEvent(autoBattle
                ? new BattleChapterMissionAutoCompleteEventArgs(chapter, reward, missionIndex)
                : new BattleChapterMissionCompleteEventArgs(chapter, reward, missionIndex, stars, mission.TotalCompleted < 2));
        }
    }

    private static Reward? ReadReward(JsonNode? result)
    {
        // A reply that is no JSON object, or a subtype that yields no random reward, counts as no
        // reward instead of an error. Otherwise the reward is multiplied by the reply's quantity.
        if (result is not JsonObject || RandomReward.Create(result.Get("subtype").GetString(false)) is not { } random)
        {
            return null;
        }

        return random.Reward?.Multiply(result.Get("quantity").GetInt(false));
    }

    /// <summary>
    /// Looks in the chapter passed to the constructor. With five missions, indexes 0 to 4 find one,
    /// while -1 and 5 give null.
    /// </summary>
    private BattleChapterMission? GetTaskMission()
    {
        var missions = chapter.GetMissions();
        return missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;
    }

    /// <summary>
    /// The out value is set before the last checks run, so it can be non-null even when the result
    /// is false; use it only after true.
    /// </summary>
    private bool ValidateMission([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BattleChapterMission? playerMission)
    {
        playerMission = null;
        BattleChapterMission? mission = GetTaskMission();
        BattleChapter? playerChapter = Player.GetCurrentPlayer()?.GetBattleChapter(chapter.Subtype);
        if (playerChapter == null)
        {
            return Refuse("Current player does not have a BattleChapter matching the subtype of the chapter passed in! Subtype = [" + chapter.Subtype + "]");
        }

        var missions = playerChapter.GetMissions();
        if (missions.Count == 0)
        {
            return Refuse("Current player has a BattleChapter with no missions! Chapter Subtype = [" + chapter.Subtype + "]");
        }

        if (missionIndex < 0 || missionIndex >= missions.Count)
        {
            return Refuse("Mission index is invalid for the BattleChapter!");
        }

        playerMission = missions[missionIndex];
        if (playerMission == null)
        {
            return Refuse("Player mission list has a null entry for given mission index!");
        }

        // Guards against the passed chapter and the player's chapter disagreeing at the same
        // index. If the passed chapter has no such mission, its subtype compares as null, which
        // refuses a player mission that has one.
        if (!string.Equals(playerMission.Subtype, mission?.Subtype, StringComparison.Ordinal))
        {
            return Refuse("Mission subtype retrieved from player at given mission index does not match the subtype of the mission passed in");
        }

        if (!SharedCostUtils.CanAffordCosts(playerMission.GetCosts()))
        {
            return Refuse("Player doesn't have the required costs for this mission");
        }

        return true;
    }

    private static bool ValidateAutoBattle(BattleChapterMission mission)
    {
        if (mission.Stars < 3)
        {
            return Refuse("Mission does not have the 3 star requirement to be auto-completed!");
        }

        // Only a negative time means never completed here; 0 is accepted.
        if (mission.LastCompletedTime < 0)
        {
            return Refuse("Mission hasn't been completed but an auto battle was attempted!");
        }

        return true;
    }

    /// <summary>
    /// Checks run from cheap counts to the tally of deaths, and the first failure ends them. The
    /// empty check must stay first, because the next one reads the last turn.
    /// </summary>
    private bool ValidateBattle(BattleChapterMission mission)
    {
        if (playerCarriers.Count == 0 || turnLogs.Count == 0)
        {
            return Refuse("PlayerCarriers passed into CarrierBattleTask is null or has a count of 0");
        }

        int waves = WaveCount(mission);
        // Only the last turn's wave is compared, which relies on waves not going down as turns
        // proceed. For a mission of three waves, a last wave of 3 passes and 4 is refused.
        if (turnLogs[^1].CurrentWave > waves || missionEnemies.Count > waves)
        {
            return Refuse("Wave count exceeds that of the BattleChapterMission");
        }

        if (playerCarriers.Count > mission.MaximumCarriers)
        {
            return Refuse("Player has too many carriers added! Player carriers: [" + playerCarriers.Count + "]. Mission maximum carriers = [" + mission.MaximumCarriers + "]");
        }

        if (outcome != MinigameOutcome.Victory)
        {
            return Refuse("Player lost the battle so task shouldn't be sent!");
        }

        // Each wave needs at least one turn: two turns cannot win three waves.
        if (totalTurns < waves)
        {
            return Refuse("Total turns recorded for a victory are less than the total wave count!");
        }

        // Deaths count once per actor: an actor listed dead in two turns must not stand in for one still alive.
        var dead = new HashSet<long>();
        foreach (var turn in turnLogs)
        {
            turn.TurnChanges.AddDeadActorIds(dead);
        }

        int players = playerCarriers.Count;
        // Sums all waves. Deaths are gathered in one set of ids, so actor ids must be unique
        // across both sides and all waves; a reused id would count as one death and leave the
        // total short.
        int enemies = missionEnemies.Sum(wave => wave.Count);
        if (dead.Count > players + enemies)
        {
            return Refuse("Total dead actor count exceeds the total number of actors recorded");
        }

        int deadPlayers = dead.Count(playerCarriers.ContainsKey);
        if (deadPlayers > players)
        {
            return Refuse("Dead player actor count exceeds the total player actors!");
        }

        // Dead ids that are not player carriers are taken as enemies. With 3 carriers and 5
        // enemies, 6 dead of whom 1 is a carrier leaves 5, which passes; 2 dead carriers would
        // leave 4 and be refused.
        if (dead.Count - deadPlayers < enemies)
        {
            return Refuse("Player won but not all enemies were killed!");
        }

        // One star per surviving carrier: 3 carriers with 1 lost must come with exactly 2 stars.
        if (players - deadPlayers != stars)
        {
            return Refuse("Earned stars recorded during validation doesn't match stars earned that were passed in");
        }

        return true;
    }

    private static int WaveCount(BattleChapterMission mission) => mission.GetWaves().Count;

    /// <summary>
    /// Logs the reason and returns false, so a failed check can log and leave in one statement.
    /// </summary>
    private static bool Refuse(string text)
    {
        FrameworkLogger.Error(text);
        return false;
    }
}
