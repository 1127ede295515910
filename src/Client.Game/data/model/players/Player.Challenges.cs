using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// Challenge points and battle-pass points: what the player's actions earn in the competitions it is in.
public partial class Player
{
    public List<ChallengeContrib> GetChallengeContributions() => OwnChallengeContrib;

    /// <summary>
    /// Adds points of one source to every contribution whose running challenge counts them: of that source
    /// or a mega challenge, with an alliance where one is needed, of the right race and, when a subtype is
    /// named, only while the challenge counts it, multiplied as the realm war or the challenge says.
    /// </summary>
    public void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction)
    {
        if (points <= 0 || !HasRealm())
        {
            return;
        }

        if (_challenges == null)
        {
            FrameworkLogger.Warning("Challenges missing");
            return;
        }

        var service = GetPlayerService();
        foreach (var contribution in OwnChallengeContrib.ToArray())
        {
            var challenge = _challenges.GetActiveChallenge(contribution.Challenge);
            if (challenge == null)
            {
                continue;
            }

            if ((contribution.PointSource != source && contribution.PointSource != ChallengePoint.Mega) || (contribution.RequireAlliance && !HasAlliance()))
            {
                continue;
            }

            if (service == null || !service.IsValidRace(challenge, source, targetRace))
            {
                continue;
            }

            if (activeTargetSubtype != null && !challenge.IsActiveSubtype(activeTargetSubtype))
            {
                continue;
            }

            var toAdd = points;
            if (!string.IsNullOrEmpty(realmWarMultiplierConfig) && contribution.PointSource == ChallengePoint.RealmWar)
            {
                // A key the settings lack would give -1 and take points away; such a report adds nothing.
                var multiplier = SharedPlayerUtils.GetRealmWarMultiplier(realmWarMultiplierConfig);
                if (multiplier < 0)
                {
                    continue;
                }

                toAdd *= multiplier;
            }

            if (activeTargetSubtype != null)
            {
                var entry = GetRunningRealmWar()?.GetActiveSubtype(activeTargetSubtype) ?? challenge.GetActiveSubtype(activeTargetSubtype);
                if (entry != null)
                {
                    // The multiplier counts whole: 1.5 counts as 1 and 0.9 as 0.
                    toAdd *= (long)entry.Multiplier;
                }
            }

            AddChallengePointsInternal(contribution, source, toAdd, transaction as ChallengeTransaction);
        }
    }

    public ChallengeContrib? GetChallengeContribution(Challenge? challenge) => challenge == null ? null : GetChallengeContribution(challenge.Uid);

    public ChallengeContrib? GetChallengeContribution(long challengeUid) => OwnChallengeContrib.Find(contribution => contribution.Challenge == challengeUid);

    /// <summary>Takes the challenges the server reloaded; every running one the player has no contribution to gets one.</summary>
    public void SetChallenges(PlayerChallenges? challenges)
    {
        _challenges = challenges;
        InvokeChallengeEvent(new ChallengeEventArgs(ChallengeEventType.Reloaded));
        if (challenges != null)
        {
            AddMissingChallengeContributions(challenges.ActiveChallenges);
        }
    }

    /// <summary>Drops every contribution that needs an alliance, the last first.</summary>
    public void RetractAllianceChallengeContrib()
    {
        for (var i = OwnChallengeContrib.Count - 1; i >= 0; i--)
        {
            var contribution = OwnChallengeContrib[i];
            if (contribution.RequireAlliance)
            {
                OwnChallengeContrib.RemoveAt(i);
                if (controller != null)
                {
                    InvokeChallengeEvent(new ChallengeContribEventArgs(ChallengeEventType.ContributionRemove, contribution));
                }
            }
        }
    }

    public BattlePasses? GetBattlePasses() => _battle_passes;

    public List<BattlePass>? GetActiveBattlePasses() => _battle_passes?.activeBattlePasses;

    public List<BattlePass>? GetPastBattlePasses() => _battle_passes?.pastBattlePasses;

    public List<BattlePass>? GetFutureBattlePasses() => _battle_passes?.futureBattlePasses;

    /// <summary>The coming, then the running, then the past passes, in a new list.</summary>
    public List<BattlePass> GetAllBattlePasses()
    {
        var all = new List<BattlePass>();
        if (_battle_passes != null)
        {
            all.AddRange(_battle_passes.futureBattlePasses);
            all.AddRange(_battle_passes.activeBattlePasses);
            all.AddRange(_battle_passes.pastBattlePasses);
        }

        return all;
    }

    public BattlePass? GetBattlePass(long uid) => _battle_passes?.GetBattlePass(uid);

    public BattlePass? GetActiveBattlePass(long uid) => _battle_passes?.activeBattlePasses.Find(pass => pass.Uid == uid);

    public BattlePass? GetPastBattlePass(long uid) => _battle_passes?.pastBattlePasses.Find(pass => pass.Uid == uid);

    public BattlePass? GetFutureBattlePass(long uid) => _battle_passes?.futureBattlePasses.Find(pass => pass.Uid == uid);

    /// <summary>The player's contribution to that pass, made and kept when there is none yet.</summary>
    public BattlePassContrib GetBattlePassContrib(long battlePassUid)
    {
        battlePassContrib ??= [];
        var contribution = OwnBattlePassContrib.Find(entry => entry.BattlePass == battlePassUid);
        if (contribution == null)
        {
            contribution = BattlePassContrib.Create(battlePassUid);
            OwnBattlePassContrib.Add(contribution);
        }

        return contribution;
    }

    public List<BattlePassContrib>? GetBattlePassContributions() => OwnBattlePassContrib;

    /// <summary>Adds the points to the player's progress in every pass, after making one for each running pass it lacks.</summary>
    public void AddBattlePassPoints(long points)
    {
        battlePassContrib ??= [];
        foreach (var pass in _battle_passes?.activeBattlePasses ?? [])
        {
            GetBattlePassContrib(pass.Uid);
        }

        foreach (var contribution in OwnBattlePassContrib)
        {
            contribution.Points += points;
        }

        ModelSession.GetPlayerEvents()?.InvokeBattlePassEvent(new BattlePassEventArgs(BattlePassEventType.PointsAdded));
    }

    /// <summary>Opens the premium track of the first running pass of that subtype.</summary>
    public void GrantBattlePassPremium(string? subtype)
    {
        var pass = _battle_passes?.activeBattlePasses.Find(candidate => string.Equals(candidate.Subtype, subtype, StringComparison.Ordinal));
        if (pass == null)
        {
            FrameworkLogger.Warning("Tried to grant premium to a battlepass that isnt active (Subtype: " + subtype + ")");
            return;
        }

        GetBattlePassContrib(pass.Uid).Premium = true;
    }

    public void SetBattlePasses(BattlePasses? battlePasses)
    {
        _battle_passes = battlePasses;
        ModelSession.GetPlayerEvents()?.InvokeBattlePassEvent(new BattlePassEventArgs(BattlePassEventType.Reloaded));
    }

    private void AddMissingChallengeContributions(List<Challenge> challenges)
    {
        foreach (var challenge in challenges)
        {
            if (GetChallengeContribution(challenge.Uid) == null)
            {
                OwnChallengeContrib.Add(ChallengeContrib.Create(this, challenge));
            }
        }
    }

    private void AddChallengePointsInternal(ChallengeContrib contribution, ChallengePoint source, long points, ChallengeTransaction? transaction)
    {
        if (contribution.PointSource == ChallengePoint.Mega)
        {
            var multiplier = SharedChallengeUtils.GetMegaChallengePointMultiplier(source);
            if (multiplier == 0)
            {
                return;
            }

            points *= multiplier;
        }

        // The record holds what the contribution actually gained: points after its end are not added.
        var before = contribution.Points;
        contribution.AddPoints(points);
        transaction?.AddTransaction(contribution, before, contribution.Points - before);
        InvokeChallengeEvent(new ChallengeContribEventArgs(ChallengeEventType.ContributionUpdate, contribution));
    }

    // The war's own windows count while the war runs; otherwise the challenge's.
    private Realms.RealmWar? GetRunningRealmWar() => RealmWar != null && RealmWar.IsActive() ? RealmWar : null;

    private static void InvokeChallengeEvent(ChallengeEventArgs args) => ModelSession.GetPlayerEvents()?.InvokeChallengeEvent(args);
}
