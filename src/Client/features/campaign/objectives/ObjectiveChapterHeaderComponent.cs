/*
 * Shows the current chapter above its objective rows and lets the player claim it. Init stores the
 * chapter and its level, fills the texts and portrait from the client's objective books, and hands
 * the chapter to the progress container, which draws the counts and the claimable look. After
 * that, objective events, heard only while the component is enabled, redraw the progress but not
 * the book's texts. A click on the reward button either starts the collect task or opens a tooltip
 * with the level's reward; both work from the stored objective and TargetLevel, so Init has to
 * come first.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The current chapter's header: the book's portrait, quote and name, the chapter's name, its progress and its reward,
/// which claims the chapter once ready and otherwise shows what it gives.
/// </summary>
public class ObjectiveChapterHeaderComponent : ZorvikContentSubComponent
{
    public const string claimMissionRewards = "claim_mission_rewards";

    /// <summary>
    /// Set by OnDestroy and never cleared; OnObjectiveEvent checks it so that an event arriving
    /// late does not touch destroyed widgets.
    /// </summary>
    private bool destroyed;

    public Image? portraitFrame { get; set; }

    public Image? pellanPortrait { get; set; }

    public Image? flagIcon { get; set; }

    public Label? pellanQuote { get; set; }

    public Label? operationName { get; set; }

    public Label? chapterName { get; set; }

    public ObjectiveChapeterProgressContainerComponent? chapterProgressContainer { get; set; }

    public Objective? objective { get; private set; }

    public int TargetLevel { get; private set; }

    public TooltipPanel? tooltipPopup { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // The click is bound once, here, so the container and its button must be assigned before
        // Awake runs; with either one null the click is left unbound without an error.
        chapterProgressContainer?.button?.Button?.OnClick.AddListener(OnRewardClick);
        if (portraitFrame != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.AvatarFrame, portraitFrame, AssetTrackers);
        }

        if (flagIcon != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.AngledFlag, flagIcon, AssetTrackers);
        }
    }

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent += OnObjectiveEvent);

    protected override void OnDisable()
    {
        PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent -= OnObjectiveEvent);
        // Closes whichever tooltip the controller holds open, without comparing it with
        // tooltipPopup.
        if (TooltipController.HasInstance() && TooltipController.Instance.GetTooltipInstance() is { } open)
        {
            TooltipController.Instance.RemoveTooltipPanel(open);
            EngineUtils.SafeDestroy(open.SceneObject);
        }
    }

    protected override void OnDestroy() => destroyed = true;

    public void Init(IPanelContext? panelContext, Objective? chapter, int level)
    {
        // The context is replaced even when the chapter is null, while objective and TargetLevel
        // then keep their earlier values.
        SetContext(panelContext);
        if (chapter == null)
        {
            return;
        }

        objective = chapter;
        TargetLevel = level;
        // Without client documents or books the chapter is stored but nothing is drawn; a later
        // objective event can still draw the progress, though not the texts.
        if (MoldManager.GetClient()?.GetMolds<ObjectiveBookClient>() is { Count: > 0 } books)
        {
            SetHeaderInfo(books);
            chapterProgressContainer?.UpdateUI(objective);
        }
    }

    /// <summary>The texts and portrait of the first book that holds the chapter; with none they stay as they were.</summary>
    public void SetHeaderInfo(List<ObjectiveBookClient> objectiveBooks)
    {
        // Matches on the stored objective, so that must be set before the call. Comparing with
        // true makes a book without a subtype list count as no match.
        ObjectiveBookClient? book = objectiveBooks.Find(b => b.objective_subtypes?.Contains(objective?.Subtype) == true);
        if (book == null || objective == null)
        {
            return;
        }

        operationName?.Text = book.name?.GetTranslation() ?? string.Empty;
        pellanQuote?.Text = book.message?.GetTranslation() ?? string.Empty;
        if (pellanPortrait != null)
        {
            // A book without art shows no frame, rather than an empty one or a blank white picture.
            AssetReferenceAtlasedSprite? sprite = book.GetSprite().GetSpriteRef() as AssetReferenceAtlasedSprite;
            pellanPortrait.Enabled = sprite != null;
            portraitFrame?.SceneObject.SetActive(sprite != null);
            if (sprite != null)
            {
                LoadSprite(sprite, pellanPortrait);
            }
        }

        // Falls back from the translated entry to the raw name, then to empty text.
        chapterName?.Text = LanguageContext.GetServerLanguageEntry(objective.Name) ?? objective.Name ?? string.Empty;
    }

    public void OnRewardClick()
    {
        // Readiness is worked out again at the click, because the container's isReadyToClaim is
        // only as recent as its last UpdateUI.
        if (SharedChapterUtils.IsChapterReadyToClaim(objective?.Subtype))
        {
            ClaimObjective();
        }
        else
        {
            ShowRewards();
        }
    }

    // The page follows the collect event, so the task's answer is not looked at here.
    public void ClaimObjective()
    {
        if (objective?.Subtype is { } subtype)
        {
            new ObjectiveCollectTaskZorvik(subtype, TargetLevel).Execute();
        }
    }

    public void ShowRewards()
    {
        if (objective == null || chapterProgressContainer?.rewardIconTransform is not { } target)
        {
            return;
        }

        if (TooltipController.HasInstance())
        {
            TooltipController.Instance.ClearTooltip();
        }

        // If the chapter has no such level the reward passed is null, and the tooltip is still
        // requested.
        tooltipPopup = TooltipPanel.ShowToolTip(context, LanguageContext.GetScriptText(claimMissionRewards, "Complete every objective of the chapter to claim:")!,
            LanguageContext.GetScriptText(DailyTrialChestComponent.rewardsHeaderText, "Rewards"), objective.GetLevelAt(TargetLevel)?.Reward, target, TooltipOrientation.Bottom, 0);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    /// <summary>Any event but one of a chapter itself refreshes the chapter's progress, while there is a current chapter.</summary>
    public void OnObjectiveEvent(object? sender, ObjectiveEventArgs e)
    {
        if (destroyed || string.IsNullOrEmpty(SharedChapterUtils.GetCurrentChapter()))
        {
            return;
        }

        if (e.Objective?.Category?.Subtype == ObjectiveCategoryTypeConverter.Get(ObjectiveCategoryType.Chapter))
        {
            return;
        }

        // Redraws the chapter stored by Init; the event's own objective only decides whether to
        // redraw.
        chapterProgressContainer?.UpdateUI(objective);
    }
}
