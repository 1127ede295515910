/*
 * Listens to the player's events and turns selected ones into toasts. Start attaches the handlers
 * once HandlePlayerEvents supplies the events object, and End detaches them from that same object,
 * which is held in the subscribed field between the two. Each handler filters by event type, picks
 * a language key and passes it to Toast with the values for its placeholders. Unit production goes
 * to ToastUtils directly instead, because its toast also carries the unit to be pictured.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Raises the toasts the player's events ask for: help given and received, units ready or collected, structures
/// upgraded, research completed, objectives and daily trials completed or claimed.
/// </summary>
public partial class ToastEventListener(Component? manager) : SystemEventListener(manager)
{
    /// <summary>
    /// These constants are language keys, not display text. The values passed along with a key fill
    /// its placeholders by position, so reordering the arguments in a handler also means changing
    /// the language entry.
    /// </summary>
    public const string allianceHelpSentSingle = "alliance_help_sent_toast_single";
    public const string allianceHelpSentPlural = "alliance_help_sent_toast_plural";
    public const string allianceHelpReceived = "alliance_help_received_toast";
    public const string allianceHelpItemReceived = "alliance_item_received_toast_details";
    public const string unitsCompletedText = "units_completed_toast_text";
    public const string unitsCollectedText = "units_collected_toast_text";
    public const string unitsReadyText = "units_ready_toast_text";
    public const string structureUpgradedText = "structure_upgraded_toast_text";
    public const string researchResearchedShortText = "research_researched_short_toast_text";
    public const string researchResearchedText = "research_researched_toast_text";
    public const string objectiveCompletedText = "objective_completed_toast_text";
    public const string chapterCompletedText = "chapter_completed_toast_text";
    public const string dailyCompletedText = "daily_objective_completed_toast_text";
    public const string objectiveClaimedText = "objective_claimed_toast_text";
    public const string rewardClaimedText = "daily_reward_claimed_toast_text";
    public const string resourcesMaximumReachedText = "resources_collected_maximum_text";
    public const string buildingPositionLockEnabled = "building_position_lock_enabled_message";

    /// <summary>
    /// The object the handlers are attached to, or null while there is none. End needs this exact
    /// instance to detach them.
    /// </summary>
    private PlayerEvents? subscribed;

    public override void Start()
    {
        // Detaches any earlier subscription first. Without this, a second Start would attach the
        // handlers twice, each event would raise two toasts, and End would remove only one set.
        End();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Assigned inside the callback, so the field is set only when there really is an
            // events object to detach from.
            subscribed = events;
            events.StructureEvent += OnStructureEvent;
            events.UnitProductionEvent += OnUnitProductionEvent;
            events.ChallengeEvent += OnChallengeEvent;
            events.ResearchEvent += OnResearchEvent;
            events.ObjectiveEvent += OnObjectiveEvent;
            events.TrialEvent += OnTrialEvent;
            events.AllianceEvent += OnAllianceEvent;
        });
    }

    public override void End()
    {
        // Does nothing when nothing is attached, so End may be called before Start or twice in a
        // row. The removals must mirror the list in Start: a handler added there but not here
        // would keep firing after End.
        if (subscribed is { } events)
        {
            events.StructureEvent -= OnStructureEvent;
            events.UnitProductionEvent -= OnUnitProductionEvent;
            events.ChallengeEvent -= OnChallengeEvent;
            events.ResearchEvent -= OnResearchEvent;
            events.ObjectiveEvent -= OnObjectiveEvent;
            events.TrialEvent -= OnTrialEvent;
            events.AllianceEvent -= OnAllianceEvent;
            subscribed = null;
        }
    }

    /// <summary>
    /// A missing entry becomes an empty string before formatting, so the key itself is never shown
    /// to the player.
    /// </summary>
    private static void Toast(string key, params object?[] args) =>
        ToastUtils.BeginToast(StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(key, string.Empty), args));

    private static string? ServerText(string? key) => LanguageContext.GetServerLanguageEntry(key);

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // The pattern also requires a structure, so a completion event without one raises no
        // toast.
        if (args is StructureUpgradeEventArgs { eventType: StructureEventType.StructureConstructionCompleted, structure: { } structure })
        {
            Toast(structureUpgradedText, ServerText(structure.GetName()), structure.GetLevel());
        }
    }

    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        // Takes the first unit of the event, or the queue's collection unit when the event lists
        // none. Resumed events are dropped before any unit is read, and without a unit there is
        // nothing to show.
        if (args.eventType == ProductionEventType.Resumed || (args.units.Count > 0 ? args.units[0] : args.queue.GetCollectionUnit()) is not { } unit)
        {
            return;
        }

        // A unit that was already collected on completion gets no completed toast. Other event
        // types leave the key null and stay silent.
        string? key = args.eventType switch
        {
            ProductionEventType.Collected => unitsCollectedText,
            ProductionEventType.Ended => unitsReadyText,
            ProductionEventType.UnitCompleted when !args.collected => unitsCompletedText,
            _ => null,
        };
        if (key != null)
        {
            // Quantity fills the first placeholder and the name the second, the reverse of the
            // name-first order used for structures and research.
            ToastUtils.BeginToast(new Rewards.UnitToastContent(StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(key, string.Empty), unit.Quantity, ServerText(unit.GetName())), unit));
        }
    }

    private void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        // A claim event that carries no reward is ignored.
        if (args is ChallengeClaimedEventArgs { eventType: ChallengeEventType.RewardClaimed, reward: not null })
        {
            Toast(rewardClaimedText);
        }
    }

    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (args.eventType != ResearchEventType.ResearchCompleted || args.research is not { } research)
        {
            return;
        }

        int level = research.GetLevel(), maximum = research.GetMaxLevel();
        // Research with a single level gets the short text, since "1 of 1" tells the player
        // nothing. Level 1 of 5 still takes the long text, with 1 and 5 as its numbers.
        if (level == maximum && maximum == 1)
        {
            Toast(researchResearchedShortText, ServerText(research.GetName()));
        }
        else
        {
            Toast(researchResearchedText, ServerText(research.GetName()), level, maximum);
        }
    }

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        // Handled before the category check below, because the claimed text names nothing and so
        // needs no objective or category.
        if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            Toast(objectiveClaimedText);
            return;
        }

        if (args.EventType != ObjectiveEventArgs.ObjectiveEventType.Complete || args.Objective?.GetCategory() is not { } category)
        {
            return;
        }

        // Only chapters and their objectives are announced on completion; objectives of other
        // categories finish without a toast.
        switch (ObjectiveCategoryTypeConverter.Get(category.GetDocumentSubtype()))
        {
            case ObjectiveCategoryType.ChapterObjective:
                Toast(objectiveCompletedText);
                break;
            case ObjectiveCategoryType.Chapter:
                Toast(chapterCompletedText);
                break;
        }
    }

    private void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        switch (args.eventType)
        {
            case TrialEventType.Complete:
                Toast(dailyCompletedText);
                break;
            case TrialEventType.Claimed:
                // Uses the same text as a claimed challenge reward.
                Toast(rewardClaimedText);
                break;
        }
    }
}
