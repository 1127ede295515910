using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// Daily trials, named counters and power.
public partial class Player
{
    public const string TrialType = "trial";

    /// <summary>The realm uid the server configuration names as the primary realm when it names none.</summary>
    public const int DefaultPrimaryRealmUid = 1;

    public List<Trial> GetDailyTrials() => OwnDailyTrials;

    public List<Counter> GetCounters() => OwnCounters;

    /// <summary>
    /// Moves on every trial that counts the report, creating the player's record of each trial on the way,
    /// and hands the report to the alliance's trials too.
    /// </summary>
    public void AddTrialProgress(TrialSource source, int progress, string? targetRaceSubtype, object? transaction, string? targetSubtype)
    {
        var record = transaction as TrialTransaction;
        var moldManager = MoldManager.Get();
        if (moldManager == null || !moldManager.HasMoldsLoaded())
        {
            FrameworkLogger.Error("Molds are not loaded");
            return;
        }

        var documents = moldManager.GetMolds(TrialType);
        if (documents == null || documents.Count == 0)
        {
            FrameworkLogger.Error("Missing trial molds");
            return;
        }

        var primaryUid = ModelSession.GetServerConfig()?.GetInteger("primary_uid", DefaultPrimaryRealmUid) ?? DefaultPrimaryRealmUid;
        var primaryRealm = GetRealmUid() == primaryUid;
        foreach (var document in documents)
        {
            if (document is not TrialMold trialMold || trialMold.alliance)
            {
                continue;
            }

            var trial = OwnDailyTrials.Get(trialMold.subtype);
            if (trial == null)
            {
                trial = new Trial(trialMold) { Progress = 0 };
                OwnDailyTrials.Add(trial);
            }

            if ((TrialSource)trialMold.source != source || (trialMold.primary_realm && !primaryRealm))
            {
                continue;
            }

            if ((!string.IsNullOrEmpty(trialMold.target_race) && !string.Equals(trialMold.target_race, targetRaceSubtype, StringComparison.Ordinal))
                || (!string.IsNullOrEmpty(trialMold.target_subtype) && !string.Equals(trialMold.target_subtype, targetSubtype, StringComparison.Ordinal)))
            {
                continue;
            }

            // The record holds what the trial actually moved, after its clamp, so a revert lands on the value before.
            var before = trial.Progress;
            trial.AddProgress(progress);
            record?.AddTransaction(trial.Subtype, before, trial.Progress - before);
        }

        _alliance?.AddTrialProgress(source, progress, primaryRealm, targetRaceSubtype, record);
    }

    /// <summary>The counter of that subtype, made from its document with nothing on it when missing; none, with an error, when it cannot be made.</summary>
    public Counter? GetCounter(string? subtype) => CounterList.GetOrCreate(OwnCounters, subtype);

    public void AdjustCounter(string subtype, long amount) => GetCounter(subtype)?.Add(amount);

    /// <summary>The counter's quantity; 0, making nothing, when the player has no such counter.</summary>
    public long GetCounterQuantity(string? subtype) => OwnCounters.Get(subtype)?.Quantity ?? 0;

    public bool HasCounter(string? subtype, out Counter? counter)
    {
        counter = OwnCounters.Get(subtype);
        return counter != null;
    }

    /// <summary>Raises the power; the gain may also count as challenge points. A negative gain is refused.</summary>
    public void AddPower(long add, bool contributeToChallenge, PowerChangeSource source)
    {
        if (add == 0)
        {
            return;
        }

        if (add < 0)
        {
            FrameworkLogger.Warning("Ignored add " + add + " power to the player.");
            return;
        }

        power += add;
        if (contributeToChallenge)
        {
            AddChallengePoints(ChallengePoint.GainPower, add, null, null, null, null);
        }

        powerBuffer.Adjust(add, power, source);
    }

    /// <summary>Lowers the power, which may go below 0. A negative amount is refused.</summary>
    public void SubtractPower(long subtract, PowerChangeSource source)
    {
        if (subtract == 0)
        {
            return;
        }

        if (subtract < 0)
        {
            FrameworkLogger.Warning("Ignored subtract " + subtract + " power to the player.");
            return;
        }

        power -= subtract;
        powerBuffer.Adjust(-subtract, power, source);
    }

    public void SetPower(long value, PowerChangeSource source)
    {
        powerBuffer.Set(value, source);
        power = value;
    }

    /// <summary>The power as the client counts it; the server's figure until the client has counted.</summary>
    public long GetPower() => power != 0 ? power : _network_power;
}
