/*
 * Connects the objectives widget to the game's events and to its buttons. Awake subscribes and
 * picks a first objective; OnDestroy undoes the subscriptions. The event handlers filter out what
 * does not concern the widget and end in UpdateCurrentObjective, which decides whether to keep,
 * hold or replace the objective; passing true asks for a new selection even when the present one
 * is still incomplete. The go-to button claims, opens the objectives window or starts a guide,
 * depending on the objective's state. A claim carries on in RewardClaimCadence on a runner outside
 * the widget, so its last step checks destroyed.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

// What the widget listens to and what its buttons do.
public partial class HudQuestContainer
{
    protected override void Awake()
    {
        questsButton?.OnClick.AddListener(OnQuestsClick);
        goToButton?.OnClick.AddListener(OnObjectiveClick);
        expandedUIToggle?.OnClick.AddListener(OnToggleButtonClick);
        if (PlayerEvents.Get() is { } events)
        {
            events.ObjectiveEvent += OnObjectiveEvent;
            events.ResearchEvent += OnResearchEvent;
            events.StructureEvent += OnStructureEvent;
            events.CounterEvent += OnCounterEvent;
            events.TutorialEvent += OnTutorialEvent;
        }

        ActivityManager.GetActivityManager().LastActivityEnded += OnActivityEnded;

        // The chapters come with the objectives path, which may be read in after the panel wakes: it picks its objective then.
        if (!IsObjectiveCacheReady() && SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache is { } cache)
        {
            cache.PriorityObjectives.AddObjectivesLoaded(OnObjectivesLoaded);
        }

        // This may find nothing yet. The objective then stays null, and Start, OnObjectivesLoaded
        // or a later event tries again.
        UpdateCurrentObjective(false);
    }

    /// <summary>
    /// A second attempt for a widget that found nothing in Awake. If Awake chose an objective that
    /// is still incomplete, this changes nothing.
    /// </summary>
    protected override void Start() => UpdateCurrentObjective(false);

    protected override void OnDestroy()
    {
        // Set before the handlers are unhooked, so that a callback or claim routine still on its
        // way stops at its destroyed check.
        destroyed = true;
        CleanupAnimation();
        if (PlayerEvents.Get() is { } events)
        {
            events.ObjectiveEvent -= OnObjectiveEvent;
            events.ResearchEvent -= OnResearchEvent;
            events.StructureEvent -= OnStructureEvent;
            events.CounterEvent -= OnCounterEvent;
            events.TutorialEvent -= OnTutorialEvent;
        }

        // Asked first, so that teardown does not depend on an activity manager still being there.
        if (ActivityManager.HasActivityManager())
        {
            ActivityManager.GetActivityManager().LastActivityEnded -= OnActivityEnded;
        }

        // Requested whether or not Awake subscribed, since Awake does so only if the cache was not
        // ready at that moment.
        SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache?.PriorityObjectives.RemoveObjectivesLoaded(OnObjectivesLoaded);
    }

    /// <summary>Opens the objectives window on its operations tab.</summary>
    public void OnQuestsClick() => OpenObjectives();

    /// <summary>The objectives window on its operations tab, as the objectives button and the objectives key open it.</summary>
    public static void OpenObjectives()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetObjectivesWindow();
        (window?.GetContentPanel() as IObjectivesContent)?.Init(ObjectivesTabType.Operations);
        ActivityManager.NewActivity(window, true);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    /// <summary>Claims a complete objective, opens the objectives for a chapter that cannot be claimed, else guides towards the objective.</summary>
    public void OnObjectiveClick()
    {
        if (currentObjective is not { } objective)
        {
            return;
        }

        // Tested before the category, so a chapter that can be claimed is claimed here and only
        // one that cannot goes on to open the window.
        if (IsObjectiveCollectable(objective))
        {
            var task = new ObjectiveCollectTaskZorvik(objective.Subtype!, chapterTargetLevel);
            if (task.Execute())
            {
                // On the process-wide runner, so that the trail and the event that follows it outlive a hidden HUD.
                Cadencer.Start(RewardClaimCadence(task));
            }
            else
            {
                LogUtils.LogWarning("Unable to collect objective " + objective.Subtype);
            }

            return;
        }

        if (ObjectiveCategoryTypeConverter.Get(objective.Category?.Subtype) == ObjectiveCategoryType.Chapter)
        {
            OnQuestsClick();
            return;
        }

        // The guide starts only from an open panel, which is then collapsed out of the way. With
        // the panel collapsed, the click does nothing and plays no sound.
        if (expanded)
        {
            WindowFactory.Instance?.GetEntry<IObjectiveGuide>()?.Start(objective.Subtype, chapterTargetLevel);
            ShowExpandedUI(false, null, false);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
        }
    }

    public void OnToggleButtonClick()
    {
        ShowExpandedUI(!expanded, null, false);
        // Plays even when a lock made ShowExpandedUI refuse the change.
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    /// <summary>The main menu hides the arrow and collapses the panel while it is open, and brings both back when it closes.</summary>
    public void OnOpenMainMenu(bool open)
    {
        if (expandedUIToggleScript?.buttonImage is { } arrowImage)
        {
            // This fade is not part of the panel's sequence, so CleanupAnimation does not stop it
            // when the panel is slid right after.
            arrowImage.Fade(open ? 0f : 1f, animationTime).SetLink(SceneObject);
        }

        if (expandedUIToggleScript?.button is { } arrow)
        {
            arrow.Enabled = !open;
        }

        // The locks hold here too: closing the menu under a tutorial or display lock brings back
        // the arrow but not the panel.
        ShowExpandedUI(!open, null, false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    /// <summary>Flies the reward's currencies from the objective line to the header, then tells everyone the collection has played.</summary>
    public IEnumerator RewardClaimCadence(ObjectiveCollectTask task)
    {
        yield return HudQuestDefines.WaitRewardClaimFadeTime;
        if (task.GetReward() is { } reward)
        {
            var types = new List<CurrencyType>();
            foreach (var currency in reward.GetHudCurrencies())
            {
                // A currency whose subtype has no matching type is left out of the trail.
                if (CurrencyTypeConverter.TryGet(currency.Subtype, out CurrencyType type))
                {
                    types.Add(type);
                }
            }

            HudCurrencyTrail.AddMultiCurrencyTrailBurst(null, types, InfoTextScreenPoint(), HudCurrencyTrail.DefaultAmount);
            // Gives the trail its time before the closing wait. A task without a reward skips both
            // the burst and this delay.
            yield return new WaitForSeconds(HudCurrencyTrail.GetTrailDelay(HudCurrencyTrail.DefaultAmount));
        }

        yield return new WaitForSeconds(HudQuestDefines.RewardClaimFadeTime);
        // Fired whether or not the widget still exists; only the refresh below depends on that.
        CorePlayerEvents.FireObjectiveEvent(new ObjectiveEventArgs(task.GetCachedObjective(), null, ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted));
        if (!destroyed)
        {
            UpdateCurrentObjective(false);
        }
    }

    private Vector3 InfoTextScreenPoint()
    {
        // Without a label the trail starts from the screen's zero point instead of failing.
        if (infoText == null)
        {
            return Vector3.Zero;
        }

        Vector2 screen = RectTransformUtility.WorldToScreenPoint(CameraManager.Instance?.UICamera, infoText.Transform.Position);
        return new Vector3(screen, 0f);
    }

    private void OnObjectiveEvent(object? sender, ObjectiveEventArgs args)
    {
        if (destroyed)
        {
            return;
        }

        // With nothing on display there is nothing to compare the event with, so it simply prompts
        // a new selection.
        if (currentObjective == null)
        {
            UpdateCurrentObjective(true);
            return;
        }

        string? chapterSubtype = SharedChapterUtils.GetCurrentChapter();
        if (chapterSubtype == null)
        {
            LogUtils.LogWarning("There is no chapter to display");
        }
        else if (ObjectiveCategoryTypeConverter.Get(args.Objective?.Category?.Subtype) == ObjectiveCategoryType.Chapter)
        {
            // For a chapter, only its collection refreshes here. Completion of the chapter on
            // display is caught by the last check of this method.
            if (args.EventType == ObjectiveEventArgs.ObjectiveEventType.Collect)
            {
                UpdateCurrentObjective(false);
            }
        }
        else if (MoldManager.Get()?.GetMold<ObjectiveMold>(chapterSubtype)?.GetLevelAt(1)?.requirements is { } members
            && Array.Exists(members, m => m?.subtype == "objective" && m.target_subtype == args.Objective?.Subtype))
        {
            // The event is about a member of the current chapter. Unforced, so an incomplete
            // objective on display stays, while a collected one is replaced.
            UpdateCurrentObjective(false);
        }

        // Evaluated after the calls above, which may have replaced currentObjective, so it
        // concerns the objective on display by now.
        if (args.Objective?.Subtype == currentObjective?.Subtype
            && args.EventType is ObjectiveEventArgs.ObjectiveEventType.Complete or ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted)
        {
            UpdateCurrentObjective(false);
        }
    }

    private void OnCounterEvent(object? sender, CounterEventArgs args)
    {
        if (destroyed || !IsObjectiveCacheReady() || args.eventType is not (CounterEventType.Created or CounterEventType.Updated))
        {
            return;
        }

        // Two passes: this one moves on or starts the hold if the objective is now complete, and
        // the forced one below redraws an objective that counts this counter. Going from 3 to 4 of
        // 10, this call changes nothing and the second one brings the bar to 4/10.
        UpdateCurrentObjective(false);
        if (IsObjectivePartOfChapter("counter", args.counter.Subtype))
        {
            UpdateCurrentObjective(true);
        }
    }

    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        // The part-of-chapter test comes last because it logs a warning when there is no objective
        // to compare with.
        if (!destroyed && args.eventType == ResearchEventType.ResearchCompleted && IsObjectiveCacheReady() && IsObjectivePartOfChapter("research", args.research.Subtype))
        {
            UpdateCurrentObjective(true);
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // Matches the structure's subtype only; whether its level or number is enough is worked
        // out in StructureProgress when the objective is drawn again.
        if (!destroyed && args.eventType == StructureEventType.StructureConstructionCompleted && IsObjectiveCacheReady() && IsObjectivePartOfChapter("structure", args.structure.Subtype))
        {
            UpdateCurrentObjective(true);
        }
    }

    private void OnTutorialEvent(object? sender, EventArgs args)
    {
        // The event hands over plain EventArgs, so the pattern tests the type as well as the kind
        // of tutorial event.
        if (!destroyed && args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted })
        {
            UpdateCurrentObjective(true);
        }
    }

    private void OnObjectivesLoaded()
    {
        if (!destroyed)
        {
            UpdateCurrentObjective(false);
        }
    }

    private void OnActivityEnded(IActivity activity)
    {
        if (!destroyed)
        {
            // Forced, so an objective that is still incomplete is also drawn again, with the
            // progress made during the activity.
            UpdateCurrentObjective(true);
        }
    }

    /// <summary>Whether the objective on display asks, first, for this counter, research or structure.</summary>
    public bool IsObjectivePartOfChapter(string kind, string? subtype)
    {
        // Only the first requirement is compared, the same one DisplayProgress draws the bar from.
        // A missing objective, level or requirement list logs a warning and counts as no match.
        if (currentObjective == null)
        {
            LogUtils.LogWarning("No current objective to compare against.");
            return false;
        }

        if (currentObjective.GetLevelAt(chapterTargetLevel) is not { } level)
        {
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Current objective has no level at {0}.", chapterTargetLevel));
            return false;
        }

        if (level.GetRequirements() is not { Count: > 0 } requirements)
        {
            LogUtils.LogWarning(currentObjective.Subtype + " has no requirements.");
            return false;
        }

        return requirements[0].Subtype == kind && requirements[0].TargetSubtype == subtype;
    }

    /// <summary>
    /// A missing manager, a missing cache and a cache not yet initialised all count as not ready.
    /// </summary>
    private static bool IsObjectiveCacheReady() => SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache is { IsInitialised: true };
}
