/*
 * Chooses which objective of the current chapter to show and draws it in a sliding panel.
 * UpdateCurrentObjective is the usual way in: it keeps an incomplete objective, holds a complete
 * one for a few seconds, or selects the next and passes it to SetCurrentObjective.
 * DisplayObjective then collapses an open panel, is called again when the slide ends, writes the
 * text and goes on to DisplayProgress, which sets the look and opens the panel. The expanded flag
 * and the two locks steer this round trip, because a refused slide never calls back.
 */
using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

/// <summary>
/// The objectives widget: one objective of the current chapter at a time, with its progress and a go-to button, or the
/// chapter itself once every member is done. The panel slides out and fades when collapsed.
/// </summary>
public partial class HudQuestContainer : Component
{
    public const string claimChapterRewards = "claim_chapter_rewards_exclamation";

    /// <summary>The client text the complete objective's row reads until it is claimed.</summary>
    public const string objectiveCompleteClaim = "objective_complete_claim_text";
    public const float CompleteHoldSeconds = 5f;
    public const float ProgressTweenSeconds = 0.2f;
    private const float BackgroundAlpha = 0.9f;
    /// <summary>
    /// Values up to and including 1000 are written out in full; 1001 is the first to go through
    /// LargeValueFormat.
    /// </summary>
    private const int PlainValueLimit = 1000;

    /// <summary>
    /// Static, so it belongs to no single widget. Starts at 1 and is the level looked up for the
    /// chapter as well as for the displayed objective's requirements and target.
    /// </summary>
    private static readonly ContextLocal<int> chapterTargetLevelSlot = new(() => 1);
    public static int chapterTargetLevel { get => chapterTargetLevelSlot.Value; set => chapterTargetLevelSlot.Value = value; }

    public Button? questsButton;
    public Button? goToButton;
    public Button? expandedUIToggle;
    public HudExpandButtonElement? expandedUIToggleScript;
    public RectTransform? expandedUI;
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// The panel's x when open; the collapsed position is this plus the panel's width.
    /// </summary>
    public float expandedUIResetXPosition;
    public float animationTime = 0.5f;
    /// <summary>
    /// Offset of the fade from the start of the slide. It also counts towards the time at which the
    /// completion callback runs.
    /// </summary>
    public float fadeDelayTime = 0.2f;
    public SceneObject? infoRow;
    public Label? infoText;
    public Image? completionIndicator;
    public Sprite? completeSprite;
    public Sprite? incompleteSprite;
    public SceneObject? progressRow;
    public Slider? progressSlider;
    public Label? progressText;
    public SceneObject? chapterCompleteHeader;
    public SceneObject? objectiveCompleteRow;

    /// <summary>What the complete objective's row says: that it is done and its reward waits.</summary>
    public Label? objectiveCompleteText;
    public Image? backgroundImage;
    public Image? topBarImage;

    /// <summary>
    /// Starts true because the blueprint places the panel in its open position. It holds the state
    /// last asked for, not the one on screen: it changes as soon as a slide starts.
    /// </summary>
    private bool expanded = true;
    /// <summary>
    /// The latest slide, kept so that the next one can stop it; null after CleanupAnimation.
    /// </summary>
    private Sequence? sequence;
    private Objective? currentObjective;
    private bool tutorialLock;
    private bool displayLock;
    /// <summary>
    /// Set once in OnDestroy and read by callbacks that can still arrive afterwards.
    /// </summary>
    private bool destroyed;

    public event QuestContainerStateDelegate? ContainerStateEvent;

    /// <summary>The objective on display; none before the first selection.</summary>
    public Objective? CurrentObjective => currentObjective;

    public bool IsExpanded() => expanded;

    /// <summary>While set the panel neither expands nor collapses; clearing it re-selects the objective.</summary>
    public void SetTutorialLock(bool tutorialLock)
    {
        this.tutorialLock = tutorialLock;
        if (!tutorialLock)
        {
            // Catches up on what the lock held back: an objective selected under the lock while
            // the panel was open has not been drawn yet.
            UpdateCurrentObjective(true);
        }
    }

    /// <summary>While set the panel does not expand; it may still collapse.</summary>
    public void SetDisplayLock(bool displayLock) => this.displayLock = displayLock;

    /// <summary>Slides the panel in (show) or out; refused, without calling back, when unchanged or locked.</summary>
    public void ShowExpandedUI(bool show, Action? onComplete, bool instant)
    {
        if (show == expanded || tutorialLock || (show && displayLock))
        {
            return;
        }

        // Stops the slide under way first, so that two tweens do not pull the same panel in
        // different directions.
        CleanupAnimation();
        if (expandedUIToggleScript?.buttonImage is { Enabled: false } arrowImage)
        {
            arrowImage.Enabled = true;
        }

        float duration = instant ? 0f : animationTime;
        Sequence slide = Tweens.Sequence().SetTarget(this).SetLink(SceneObject);
        if (expandedUI != null)
        {
            // With the blueprint's sizes, x goes to 48 when showing and to 48 + 380 = 428 when
            // hiding.
            float x = show ? expandedUIResetXPosition : expandedUIResetXPosition + expandedUI.Rect.Width;
            RectTransform panel = expandedUI;
            slide.Append(Tweens.To(() => panel.AnchoredPosition.X, v => panel.AnchoredPosition = panel.AnchoredPosition with { X = v }, x, duration).SetTarget(panel).SetEase(Tween.DefaultEase));
        }

        if (canvasGroup != null)
        {
            // The fade starts later than the slide but lasts as long, so by default it runs from
            // 0.2 to 0.7 seconds while the slide ends at 0.5.
            slide.Insert(fadeDelayTime, canvasGroup.Fade(show ? 1f : 0f, duration));
        }

        if (onComplete != null)
        {
            // Runs when the fade ends, 0.7 seconds in by default. An instant change has a duration
            // of 0 but still calls back only after the fade delay of 0.2.
            slide.InsertCallback(fadeDelayTime + duration, onComplete);
        }

        slide.Play();
        sequence = slide;
        // Changed at the start of the slide, so that DisplayObjective, called back at its end,
        // finds the panel collapsed and goes on to write the text.
        expanded = show;
        expandedUIToggleScript?.ToggleExpanded(show, false);
        ContainerStateEvent?.Invoke(show);
    }

    public void CleanupAnimation()
    {
        if (sequence is { IsActive: true })
        {
            sequence.Kill(false);
        }

        sequence = null;
    }

    /// <summary>Moves on from an objective once it is collected, or holds a complete one before moving on; forced, re-selects anyway.</summary>
    public void UpdateCurrentObjective(bool forceUpdate)
    {
        Player? player = Player.GetCurrentPlayer();
        bool collected = false;
        if (currentObjective != null)
        {
            // Collected means the player's record has reached the objective's level; a record at a
            // lower level does not count, and neither does a missing player or record.
            collected = player?.GetObjective(currentObjective.Subtype) is { } record && record.Level >= currentObjective.Level;
        }
        else if (forceUpdate)
        {
            LogUtils.LogWarning("Null current objective" + forceUpdate);
        }

        // Comes before the forced case, so even a forced update lets a complete, unclaimed
        // objective have its hold. The routine receives the flag and applies it afterwards.
        if (currentObjective != null && currentObjective.IsComplete() && !collected)
        {
            // The hold needs an active, enabled component to run on. A hidden widget keeps its
            // objective until a later update.
            if (SceneObject.ActiveInHierarchy && Enabled)
            {
                StartRoutine(DisplayPreviousObjectiveComplete(forceUpdate));
            }

            return;
        }

        // What remains is no objective, a collected one or an incomplete one; the incomplete one
        // is replaced only when forced.
        if (currentObjective == null || collected || forceUpdate)
        {
            SetCurrentObjective(GeNextIncompleteChapterObjective(), forceUpdate, false);
        }
    }

    public void SetCurrentObjective(Objective? objective, bool force, bool tutorial)
    {
        // Objectives are compared by reference, and GeNextIncompleteChapterObjective builds a new
        // one each time, so the same subtype selected again counts as a change and is redrawn. The
        // tutorial lock stops only calls marked as tutorial, and force overrides both tests.
        if ((!(tutorialLock && tutorial) || force) && (!ReferenceEquals(objective, currentObjective) || force))
        {
            currentObjective = objective;
            DisplayObjective();
        }
    }

    /// <summary>The first member of the current chapter not yet complete, else the chapter itself; built afresh on every call.</summary>
    public Objective? GeNextIncompleteChapterObjective()
    {
        MoldManager? molds = MoldManager.Get();
        string? chapterSubtype = SharedChapterUtils.GetCurrentChapter();
        if (molds?.GetMold<ObjectiveMold>(chapterSubtype) is not { } chapter)
        {
            LogUtils.LogWarning("No chapters found.");
            return null;
        }

        // The requirements at this level are the chapter's members, and their order decides which
        // one is shown first.
        if (chapter.GetLevelAt(chapterTargetLevel)?.requirements is not { } requirements)
        {
            return null;
        }

        foreach (var requirement in requirements)
        {
            if (requirement == null)
            {
                continue;
            }

            if (requirement.subtype != "objective")
            {
                LogUtils.LogWarning("Non objective requirement: " + requirement.subtype + " for " + requirement.target_subtype + " in objective: " + chapter.subtype + ".");
                continue;
            }

            // An unknown member is passed over, whereas a known member without the required level
            // ends the search below with null.
            if (molds.GetMold<ObjectiveMold>(requirement.target_subtype) is not { } member)
            {
                continue;
            }

            if (member.GetLevelAt(requirement.level) is not { } level)
            {
                LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unable to get objective level {0} for {1}", requirement.level, member.subtype));
                return null;
            }

            if (!ObjectiveUtils.IsObjectiveLevelComplete(level))
            {
                return new Objective(member);
            }
        }

        // Reached when no member is left incomplete, so the chapter itself becomes the objective
        // to show and claim.
        return new Objective(chapter);
    }

    /// <summary>Shows the objective's name with its target; an open panel first collapses so that the text changes out of view.</summary>
    public void DisplayObjective()
    {
        if (currentObjective == null)
        {
            return;
        }

        if (expanded)
        {
            // The method passes itself as the callback and does its work on the second call, when
            // expanded is false. Under a tutorial lock the slide is refused and the callback
            // dropped, so the old text stays until the lock is cleared.
            ShowExpandedUI(false, DisplayObjective, false);
            return;
        }

        // The target fills the placeholder in the objective's name, so it has to be formatted
        // before the text is set.
        int value = PriorityObjective.GetObjectiveValue(currentObjective.Subtype, chapterTargetLevel);
        string valueText = value > PlainValueLimit ? FormatUtils.LargeValueFormat(value) : value.ToString(CultureInfo.InvariantCulture);
        if (LanguageContext.GetServerLanguageEntry(currentObjective.Name) is not { } format)
        {
            LogUtils.LogWarning("Objective name missing for " + currentObjective.Subtype);
            // The panel has been collapsed by now and stays so, since only DisplayProgress opens
            // it again.
            return;
        }

        if (infoText != null)
        {
            SetInfoText(StringUtils.SafeFormat(format, valueText));
        }

        DisplayProgress();
    }

    /// <summary>Shows the chapter ready to claim, or the objective's progress by the kind of its first requirement, then expands.</summary>
    public void DisplayProgress()
    {
        if (currentObjective == null || MoldManager.Get()?.GetMold<ObjectiveMold>(currentObjective.Subtype) is not { } mold)
        {
            return;
        }

        if (SharedChapterUtils.IsChapterReadyToClaim(currentObjective.Subtype))
        {
            // Returns without asking for the panel to open; of the paths here, only the one
            // through the switch does that.
            SetChapterComplete();
            return;
        }

        // Sets the look before the requirement is read, because it turns the progress row on and
        // the default case below must be able to turn it off again.
        SetObjectiveInProgress();
        if (mold.GetLevelAt(chapterTargetLevel)?.requirements is not { Length: > 0 } requirements || requirements[0] is not { } requirement)
        {
            LogUtils.LogWarning("Invalid objective level or  objective requirements for " + currentObjective.Subtype);
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        int target = PriorityObjective.GetObjectiveValue(currentObjective.Subtype, chapterTargetLevel);
        switch (requirement.subtype)
        {
            case "counter":
                // The counter's quantity is measured against the target value; without a player it
                // reads as 0.
                ShowProgressBar(player?.GetCounterQuantity(requirement.target_subtype) ?? 0, target);
                break;
            case "research":
                // Progress in research is its level, and a research the player does not have yet
                // counts as level 0.
                ShowProgressBar(player?.GetResearch().Find(r => r.Subtype == requirement.target_subtype)?.GetLevel() ?? 0, target);
                break;
            case "structure":
                (long current, long total) = StructureProgress(requirement.target_subtype, requirement.quantity, requirement.level);
                ShowProgressBar(current, total);
                break;
            default:
                // Other kinds of requirement have no measure to draw, so the row is hidden and the
                // name stands alone; the panel still opens.
                progressRow?.SetActive(false);
                break;
        }

        // Second half of the round trip begun in DisplayObjective. A tutorial or display lock
        // refuses it, leaving the new text in place behind a collapsed panel.
        ShowExpandedUI(true, null, false);
    }

    public void ShowProgressBar(long current, long total)
    {
        progressRow?.SetActive(true);
        if (progressText != null)
        {
            progressText.Text = FormatUtils.DisplayShortenedValue(current) + "/" + FormatUtils.DisplayShortenedValueWithDecimals(total);
        }

        // Starting from 1f keeps the division in floating point, where whole numbers would cut it
        // to 0: 3 of 4 gives 0.25 * 3 = 0.75.
        float fill = 1f / total * current;
        if (progressSlider != null && progressSlider.Value != fill)
        {
            // The local copy lets the tween keep to this slider even if the field is changed while
            // it runs.
            Slider slider = progressSlider;
            Tweens.To(() => slider.Value, v => slider.Value = v, fill, ProgressTweenSeconds).SetTarget(slider).SetLink(slider.SceneObject);
        }
    }

    public void SetObjectiveInProgress()
    {
        SetLook(incompleteSprite, progress: true, chapter: false, complete: false);
        SetColours(ColorDefines.secondary30Color, ColorDefines.primary80Color);
    }

    public void SetObjectiveComplete()
    {
        // The objective's name stays in the info row; only the progress row gives way to the claim
        // text.
        SetLook(completeSprite, progress: false, chapter: false, complete: true);
        if (objectiveCompleteText != null)
        {
            objectiveCompleteText.Text = LanguageContext.GetScriptText(objectiveCompleteClaim, objectiveCompleteClaim);
        }

        SetColours(ColorDefines.rowAlternateBackgroundColor, ColorDefines.success80Colour);
    }

    public void SetChapterComplete()
    {
        SetLook(completeSprite, progress: false, chapter: true, complete: false);
        if (infoText != null)
        {
            // Replaces the objective's name that DisplayObjective has just written, going through
            // SetInfoText so that a long translation is shrunk to fit as well.
            SetInfoText(LanguageContext.GetScriptText(claimChapterRewards, claimChapterRewards));
        }

        SetColours(ColorDefines.rowAlternateBackgroundColor, ColorDefines.success80Colour);
    }

    /// <summary>Whether the objective is complete and the player has no record of it at its level yet.</summary>
    public bool IsObjectiveCollectable() => IsObjectiveCollectable(currentObjective);

    /// <summary>
    /// Uses the same test for collected as UpdateCurrentObjective; the two have to agree, or the
    /// panel could hold an objective that the button will not claim.
    /// </summary>
    public bool IsObjectiveCollectable(Objective? objective)
    {
        if (objective == null)
        {
            return false;
        }

        bool collected = Player.GetCurrentPlayer()?.GetObjective(objective.Subtype) is { } record && record.Level >= objective.Level;
        return objective.IsComplete() && !collected;
    }

    protected IEnumerator DisplayPreviousObjectiveComplete(bool forceUpdate)
    {
        SetObjectiveComplete();
        yield return new WaitForSeconds(CompleteHoldSeconds);
        // Selected after the wait, not before it, so that whatever was completed during the hold
        // is taken into account.
        SetCurrentObjective(GeNextIncompleteChapterObjective(), forceUpdate, false);
    }

    // Level: the highest level seen; quantity: every structure; both: those at the level; stopping once the total is reached.
    private static (long Current, long Total) StructureProgress(string? subtype, int quantity, int level)
    {
        // With quantity 1 and level 5, structures at levels 3 and 4 give 4 of 5. With quantity 3
        // and level 2, structures at levels 1, 2 and 4 give 2 of 3, the first being too low.
        long total = quantity <= 1 ? level : quantity;
        long current = 0;
        foreach (Structure structure in Player.GetCurrentHome()?.GetStructureListByBuildingSubtype(subtype) ?? [])
        {
            if (quantity <= 1)
            {
                current = Math.Max(current, structure.GetLevel());
            }
            else if (level < 2 || structure.GetLevel() >= level)
            {
                current++;
            }

            if (current >= total)
            {
                // Caps the result, so a structure above the asked level still reads as exactly
                // full: level 7 for a target of 5 gives 5 of 5.
                return (total, total);
            }
        }

        return (current, total);
    }

    /// <summary>
    /// Sets every switchable part on each call, so no state has to know which one came before it.
    /// </summary>
    private void SetLook(Sprite? tick, bool progress, bool chapter, bool complete)
    {
        if (completionIndicator != null)
        {
            completionIndicator.Sprite = tick;
        }

        infoText?.SceneObject.SetActive(true);
        progressRow?.SetActive(progress);
        chapterCompleteHeader?.SetActive(chapter);
        objectiveCompleteRow?.SetActive(complete);
    }

    private void SetColours(Color background, Color topBar)
    {
        if (backgroundImage != null)
        {
            // The alpha is fixed at 0.9 whatever colour is passed, while the top bar keeps the
            // alpha of its own colour.
            backgroundImage.Color = background with { A = BackgroundAlpha };
        }

        if (topBarImage != null)
        {
            topBarImage.Color = topBar;
        }
    }
}
