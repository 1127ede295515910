using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>An alliance as the player sees it: its name, tag and faction, the bonuses it gives its members, its pacts, help requests and trials.</summary>
public class Alliance : GameData, IStatContainer
{
    private readonly List<Buff> buffs;
    private readonly List<NapAlliance> napAlliances;
    private readonly List<AllianceHelpRequest> helpRequests;
    private readonly List<Trial> trials;

    public Alliance(AllianceMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        Tag = mold.tag;
        Faction = mold.faction;
        buffs = new List<Buff>(mold.buffs?.Length ?? 0);
        CopyArrayToList(mold.buffs, buffs);
        napAlliances = new List<NapAlliance>(mold.nap_alliances?.Length ?? 0);
        CopyArrayToList(mold.nap_alliances, napAlliances);
        helpRequests = new List<AllianceHelpRequest>(mold.help_requests?.Length ?? 0);
        CopyArrayToList(mold.help_requests, helpRequests);
        trials = new List<Trial>(mold.trials?.Length ?? 0);
        CopyArrayToList(mold.trials, trials);
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>-1 when the server sent none.</summary>
    public int Faction { get; set; }

    public static explicit operator Alliance?(AllianceMold? mold) => mold == null ? null : new Alliance(mold);

    /// <summary>The sum of the alliance's running bonuses of that subtype; none when it gives none.</summary>
    public Stat? GetStat(string? subtype)
    {
        Stat? stat = null;
        foreach (var buff in buffs)
        {
            if (buff.IsActive() && string.Equals(buff.Subtype, subtype, StringComparison.Ordinal))
            {
                stat ??= new Stat(Stat.StatType, subtype) { Modifier = 0 };
                stat.Value += buff.Value;
                stat.Modifier += buff.Modifier;
            }
        }

        return stat;
    }

    public void QueryStats(IStatQuery query) => query.HandleBuffs(buffs, TimerManager.GetServerTimeSeconds());

    public List<Buff> GetBuffs() => buffs;

    /// <summary>Whether the alliance has a non-aggression pact with that alliance.</summary>
    public bool HasNapAlliance(long allianceUid) => napAlliances.Exists(pact => pact.Alliance == allianceUid);

    public List<NapAlliance> GetNapAlliances() => napAlliances;

    public List<AllianceHelpRequest> GetHelpRequests() => helpRequests;

    /// <summary>Drops every help request of that id; whether one was there.</summary>
    public bool RemoveHelpRequest(long helpRequestId) => helpRequests.RemoveAll(request => request.Id == helpRequestId) > 0;

    public List<Trial> GetTrials() => trials;

    /// <summary>Moves on the alliance's trials that count the source, as the player's own trials do.</summary>
    public void AddTrialProgress(TrialSource source, int progress, bool primaryRealm, string? targetRaceSubtype, TrialTransaction? transaction)
    {
        foreach (var trial in trials)
        {
            if (trial.Counts(source, primaryRealm, targetRaceSubtype, null))
            {
                var before = trial.Progress;
                trial.AddProgress(progress);
                transaction?.AddAllianceTransaction(this, trial.Subtype, before, trial.Progress - before);
            }
        }
    }
}
