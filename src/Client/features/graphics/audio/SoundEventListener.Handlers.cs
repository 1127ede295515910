/*
 * Turns player events into sound calls: a handler checks the event's type or the class of its
 * arguments and calls the matching Play method on SoundManager.Instance. SetListeners attaches the
 * handlers to a CorePlayerEvents hub and Unsubscribe takes them off again. They are static and
 * hold no state of their own; the sound manager and, where it matters, the current player are read
 * afresh for each event. An event raised while there is no sound manager is therefore dropped, not
 * queued for later.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundEventListener
{
    private static void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        switch (args.eventType)
        {
            // The start of construction gets the plain confirmation sound and, unlike completion,
            // needs neither a particular argument class nor a current player.
            case StructureEventType.StructureConstructionStarted:
                sound.PlayActionPositive();
                break;
            // The stinger needs all three: the completed type, upgrade arguments (they carry
            // instantComplete) and a current player with a home city. If one fails, no case
            // matches and the event stays silent.
            case StructureEventType.StructureConstructionCompleted when args is StructureUpgradeEventArgs upgrade && ModelSession.GetCurrentPlayer()?.GetHomeCity() is not null:
                // The exact, case-sensitive subtype decides the stinger: the headquarters has its
                // own, while any other structure shares the one used for finished research.
                if (string.Equals(args.structure.GetSubtype(), StructureService.HeadquartersSubtype, StringComparison.Ordinal))
                {
                    sound.PlayStingerHQLevelUp(upgrade.instantComplete);
                }
                else
                {
                    sound.PlayStingerResearchCompleted(upgrade.instantComplete);
                }

                break;
        }
    }

    private static void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        // Completion is tested together with the argument class, because instantComplete exists
        // only on ResearchUpgradeEventArgs; a completion raised with plain ResearchEventArgs plays
        // nothing.
        if (args.eventType == ResearchEventType.ResearchStarted)
        {
            sound.PlayActionPositive();
        }
        else if (args.eventType == ResearchEventType.ResearchCompleted && args is ResearchUpgradeEventArgs upgrade)
        {
            sound.PlayStingerResearchCompleted(upgrade.instantComplete);
        }
    }

    private static void OnInsufficientCostEvent(object? sender, InsufficientCostEventArgs args) => SoundManager.Instance?.PlayActionNegative();

    private static void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        // Ownership is tested last, so the player lookup is skipped when there is no sound manager
        // or the event is marked silent. Marches of other players stop here.
        if (SoundManager.Instance is not { } sound || args.silent || !IsOwnMarch(args))
        {
            return;
        }

        switch (args.eventType)
        {
            // Setting out, being recalled and turning back share one stinger, since in each case
            // the march begins to move along a new leg; arrival and completion share the other.
            case MarchEventArgs.MarchEventType.MarchStart or MarchEventArgs.MarchEventType.MarchRecall or MarchEventArgs.MarchEventType.MarchReturning:
                sound.PlayStingerWorldMapMarchBegin();
                break;
            case MarchEventArgs.MarchEventType.MarchArrival or MarchEventArgs.MarchEventType.MarchComplete:
                sound.PlayStingerWorldMapMarchEnd();
                break;
        }
    }

    /// <summary>
    /// Compares unique ids rather than references, so a different object for the same player still
    /// matches. Without a current player or a march owner the answer is false, and OnMarchEvent
    /// stays silent.
    /// </summary>
    private static bool IsOwnMarch(MarchEventArgs args) =>
        ModelSession.GetCurrentPlayer() is { } player && args.march.Owner is { } owner && owner.GetUniqueId() == player.GetUniqueId();

    private static void OnIncomingMarchEvent(object? sender, IncomingMarchEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        // The intent alone picks the sound: a hostile march warns with the same stinger as a lost
        // battle, any other one sounds like a march arriving. Neither ownership nor a silent flag
        // is looked at here, unlike in OnMarchEvent.
        if (Data.WorldMap.SharedMarchDefines.IsHostileIntent(args.marchIntent))
        {
            sound.PlayStingerWorldMapLoss();
        }
        else
        {
            sound.PlayStingerWorldMapMarchEnd();
        }
    }

    private static void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        switch (args.eventType)
        {
            case MissionEventArgs.MissionEventType.Start: sound.PlayActionPositive(); break;
            // Instant and ordinary completion differ only in the flag passed on: true here, false
            // for Complete.
            case MissionEventArgs.MissionEventType.InstantComplete: sound.PlayStingerQuestComplete(true); break;
            case MissionEventArgs.MissionEventType.Complete: sound.PlayStingerQuestComplete(false); break;
            case MissionEventArgs.MissionEventType.Collect: sound.PlayActionClaimReward(); break;
        }
    }

    // Which objective category this is comes from the game data; only its subtype text is compared.
    private const string QuestStingerCategory = "category6";

    private static void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        // A current player is required as well, so objective events raised outside a player's
        // session make no sound, not even for a collected reward.
        if (SoundManager.Instance is not { } sound || ModelSession.GetCurrentPlayer() is null)
        {
            return;
        }

        // Collecting sounds for an objective of any category; completing does so only for
        // QuestStingerCategory. A null objective or category makes the comparison false instead of
        // throwing.
        if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            sound.PlayActionClaimReward();
        }
        else if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.Complete && args.Objective?.GetCategory()?.Subtype == QuestStingerCategory)
        {
            sound.PlayStingerQuestComplete(false);
        }
    }

    private static void OnDroneEvent(object? sender, DroneEventArgs args)
    {
    }

    private static void OnCollectEvent(object? sender, CollectEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        // A collect event whose change set brought in no currency is answered with the negative
        // sound, so the player hears a response either way.
        if (args.changeSet.HasCollectedCurrency())
        {
            sound.PlayActionCollectResources();
        }
        else
        {
            sound.PlayActionNegative();
        }
    }

    private static void OnSecurableEvent(object? sender, SecurableEventArgs args)
    {
        // Other securable events are filtered out before the sound manager is looked up.
        if (args.eventType == SecurableEventType.CapitalCityStateChanged)
        {
            SoundManager.Instance?.PlayStingerLandmarkCaptured();
        }
    }

    private static void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        if (args.eventType == RallyEventType.Started)
        {
            SoundManager.Instance?.PlayStingerWorldMapRallyStarted();
        }
    }

    private static void OnTitleEvent(object? sender, TitleEventArgs args)
    {
        if (args.eventType == TitleEventType.Granted)
        {
            SoundManager.Instance?.PlayStingerAllianceTitleAssigned();
        }
    }

    private static void OnCombatResultEvent(object? sender, CombatResultEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        switch (args.resultType)
        {
            // A draw is treated as a victory; a result type not listed in this switch plays
            // nothing.
            case CombatResultEventArgs.CombatResultType.Victory or CombatResultEventArgs.CombatResultType.Draw:
                sound.PlayStingerWorldMapVictory();
                break;
            case CombatResultEventArgs.CombatResultType.Defeat:
                sound.PlayStingerWorldMapLoss();
                break;
        }
    }

    private static void OnCityEvent(object? sender, CityEventArgs args)
    {
        // Both outpost events borrow the research stinger, with false because CityEventArgs is not
        // asked for an instant completion.
        if (args.eventType is CityEventType.OutpostCreated or CityEventType.OutpostUpgraded)
        {
            SoundManager.Instance?.PlayStingerResearchCompleted(false);
        }
    }

    private static void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        // Only the start of a queue and the delivery of its units are heard; other production
        // events fall through both tests.
        if (args.eventType == ProductionEventType.Started)
        {
            sound.PlayActionPositive();
        }
        else if (args.eventType == ProductionEventType.UnitsProduced)
        {
            sound.PlayStingerProductionQueueComplete();
        }
    }

    private static void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        // Told apart by the class of the arguments rather than by an event type, so a level-up
        // must be raised with HeroLevelUpEventArgs or a class derived from it to be heard.
        if (args is HeroLevelUpEventArgs)
        {
            SoundManager.Instance?.PlayStingerChampionLevelUp();
        }
    }

    private static void OnVipEvent(object? sender, VipEventArgs args)
    {
        if (args.type == VipEventType.VipLevelUp)
        {
            SoundManager.Instance?.PlayStingerGenericLevelUp(false);
        }
    }

    private static void OnUIEvent(object? sender, UIEventArgs args)
    {
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        // The event type and the argument class must agree, because each argument class carries
        // its own kind of button sound. A ButtonClick raised with other arguments is ignored.
        if (args.eventType == UIEventType.ButtonClick && args is ButtonClickEventArgs click)
        {
            sound.PlayButtonSound(click.buttonSound);
        }
        else if (args.eventType == UIEventType.WindowButtonSound && args is WindowButtonClickEventArgs window)
        {
            sound.PlayWindowButtonSound(window.buttonSound);
        }
    }

    private static void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        // Only the start of a challenge is announced; its later events pass without a sound.
        if (args.eventType == ChallengeEventType.ChallengeStart)
        {
            SoundManager.Instance?.PlayStingerWorldEventBegin();
        }
    }

    private static void OnHeroSkillEvent(object? sender, HeroSkillEventArgs args)
    {
        if (args.eventType == HeroSkillEventType.HeroSkillPointSpent)
        {
            SoundManager.Instance?.PlayActionPositive();
        }
    }

    private static void OnTrialEvent(object? sender, TrialEventArgs args)
    {
        // Claiming a trial reward needs a current player, as objective rewards do, and uses the
        // same claim sound.
        if (ModelSession.GetCurrentPlayer() is not null && args.eventType == TrialEventType.Claimed)
        {
            SoundManager.Instance?.PlayActionClaimReward();
        }
    }
}
