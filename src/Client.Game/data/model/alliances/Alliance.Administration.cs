using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Data.Model.Alliances;

// Permissions, text limits, invitations, notifications, items, currencies, counters and trials.
public partial class Alliance
{
    private const string TrialType = "trial";

    /// <summary>Whether the player is in an alliance with a rank that grants the permission.</summary>
    public static bool CheckPermission(IPlayer? player, string? permissionSubtype)
    {
        if (player == null || player.GetAllianceUid() <= 0 || player.AllianceRank is not { } rank)
        {
            return false;
        }

        return rank.HasPermission(permissionSubtype);
    }

    /// <summary>The length limits the alliance document's schema sets on one of its text fields; none, with an error, without them.</summary>
    public static StringConstraint? GetConstraint(string name)
    {
        var constraintSet = MoldManager.Get()?.GetSchema()?.GetDocument(AllianceType)?.GetConstraintSet(name);
        if (constraintSet == null)
        {
            FrameworkLogger.Error("Failed to find constraint [" + name + "]");
            return null;
        }

        return constraintSet.constraint as StringConstraint;
    }

    /// <summary>A message of the day within the schema's length limits and without control characters.</summary>
    public static bool IsValidMotd(string? text)
    {
        if (string.IsNullOrEmpty(text) || CommonTextUtils.ContainsControlCharacters(text))
        {
            return false;
        }

        var constraint = GetConstraint("motd");
        return constraint != null && text.Length >= constraint.minLength && text.Length <= constraint.maxLength;
    }

    public void AddInvite(AllianceInvite invite) => invites.Add(invite);

    /// <summary>The player's first invitation, declined or not.</summary>
    public AllianceInvite? GetInvite(IPlayer? player) => player == null ? null : invites.Find(invite => invite.TargetUniqueId == player.GetUniqueId());

    /// <summary>Whether the player holds an invitation not declined.</summary>
    public bool HasInvite(IPlayer? player) => GetInvite(player) is { } invite && invite.DeclineTime < 1;

    public void RemoveInvite(IPlayer? player)
    {
        if (GetInvite(player) is { } invite)
        {
            invites.Remove(invite);
        }
    }

    /// <summary>
    /// Keeps a pushed record in the log and announces it; one the log holds already (by its id) is neither: a joiner is
    /// told its own join, which the alliance it loads on joining holds, and the push may come after that load.
    /// </summary>
    public void AddNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.Id > 0 && notifications.Exists(held => held.Id == notification.Id))
        {
            return;
        }

        notifications.Add(notification);
        SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.FireNotificationEvent(notification);
    }

    public void AddAllianceItem(AllianceItem item)
    {
        allianceItems.Add(item);
        InvokeAllianceEvent(new AllianceItemEventArgs(this, AllianceItemEventType.Added, item));
    }

    public bool RemoveAllianceItem(AllianceItem item)
    {
        if (!allianceItems.Remove(item))
        {
            return false;
        }

        InvokeAllianceEvent(new AllianceItemEventArgs(this, AllianceItemEventType.Removed, item));
        return true;
    }

    public Currency? GetCurrency(string? subtype) => currencySet.Get(subtype);

    public void AddCurrency(string? currencySubtype, long quantity) => currencySet.Add(currencySubtype, quantity);

    /// <summary>Takes the currency costs from the alliance's holdings; the alliance pays nothing else.</summary>
    public void RemoveCosts(IEnumerable<Cost> costs)
    {
        foreach (var cost in costs)
        {
            if (!cost.IsCurrency())
            {
                FrameworkLogger.Warning("Unable to remove cost " + cost.TargetSubtype + " from alliance");
                continue;
            }

            if (currencySet.Get(cost.TargetSubtype) != null)
            {
                RemoveCurrency(cost.TargetSubtype, cost.Quantity);
            }
        }
    }

    public bool CanAfford(List<Cost>? costs) => SharedAllianceUtils.CanAfford(this, costs);

    public bool CanAfford(IEnumerable<CostMold?>? costs) => SharedAllianceUtils.CanAfford(this, costs);

    /// <summary>The counter of that subtype, made from its document with nothing on it when missing; none, with an error, when it cannot be made.</summary>
    public Counter? GetCounter(string? subtype) => CounterList.GetOrCreate(counters, subtype);

    public void AdjustCounter(string? subtype, long amount) => GetCounter(subtype)?.Add(amount);

    /// <summary>The counter's quantity; 0, making nothing, when there is no such counter.</summary>
    public long GetCounterQuantity(string? subtype) => counters.Get(subtype)?.Quantity ?? 0;

    public bool HasCounter(string? subtype, out Counter? counter)
    {
        counter = counters.Get(subtype);
        return counter != null;
    }

    /// <summary>
    /// Moves on the alliance trials that count the source. Every alliance trial the alliance lacks is added
    /// first with no progress, whatever the source, so the alliance always lists them all.
    /// </summary>
    public void AddTrialProgress(TrialSource source, int progress, bool primaryRealm, string? targetRaceSubtype, TrialTransaction? transaction)
    {
        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMoldsLoaded())
        {
            FrameworkLogger.Error("Molds are not loaded");
            return;
        }

        var documents = molds.GetMolds(TrialType);
        if (documents == null || documents.Count == 0)
        {
            FrameworkLogger.Error("Missing trial molds");
            return;
        }

        foreach (var document in documents)
        {
            if (document is not TrialMold trialMold || string.Equals(trialMold.type, trialMold.subtype, StringComparison.Ordinal) || !trialMold.alliance)
            {
                continue;
            }

            var trial = trials.Get(trialMold.subtype);
            if (trial == null)
            {
                trial = new Trial(trialMold) { Progress = 0 };
                trials.Add(trial);
            }

            if ((TrialSource)trialMold.source != source || (trialMold.primary_realm && !primaryRealm)
                || (!string.IsNullOrEmpty(trial.TargetRace) && !string.Equals(trial.TargetRace, targetRaceSubtype, StringComparison.Ordinal)))
            {
                continue;
            }

            // The record holds what the trial actually moved, after its clamp, so a revert lands on the value before.
            var before = trial.Progress;
            trial.AddProgress(progress);
            transaction?.AddAllianceTransaction(this, trial.Subtype, before, trial.Progress - before);
        }
    }

    private void RemoveCurrency(string? subtype, long quantity) => currencySet.Subtract(subtype, quantity);

    private void InvokeAllianceEvent(AllianceEventArgs args)
    {
        var events = ModelSession.GetPlayerEvents();
        if (events == null)
        {
            FrameworkLogger.Error("Failed to find IPlayerEvents, cannot fire event [event=" + args + "]");
            return;
        }

        events.InvokeAllianceEvent(args);
    }
}
