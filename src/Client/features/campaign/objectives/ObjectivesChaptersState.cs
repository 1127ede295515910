using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The Operations page: the current chapter with its objectives. Collecting a chapter moves the page to the next
/// chapter; once only the final all-chapters objective is left, its book reward is shown and claimed.
/// </summary>
public sealed class ObjectivesChaptersState : ObjectivesPageState<ObjectiveChaptersContainer>
{
    public const string missionsUpper = "missions_upper";
    public const string bookComplete = "book_complete";
    public const string CompleteAllSuffix = SharedObjectiveUtils.CompleteAllSuffix;

    private bool destroyed;

    public ObjectiveChaptersContainer? objectivesOperationsContainer => LiveContent;

    protected override Blueprint<ObjectiveChaptersContainer> ContentBlueprint => ObjectiveChaptersContainer.Blueprint;

    protected override string CaptionKey => missionsUpper;

    protected override string CaptionFallback => "OPERATIONS";

    // The page listens for its whole life, also while another tab is current; without content it ignores events.
    protected override void Awake() => PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent += OnObjectiveEvent);

    protected override void OnDestroy()
    {
        destroyed = true;
        PlayerEvents.HandlePlayerEvents(events => events.ObjectiveEvent -= OnObjectiveEvent);
    }

    /// <summary>The document of the current chapter; none once every chapter is held.</summary>
    public static ObjectiveMold? GetCurrentOperation() => MoldManager.Get()?.GetMold<ObjectiveMold>(SharedChapterUtils.GetCurrentChapter());

    protected override void InitContent(ObjectiveChaptersContainer content) => content.Init(context, GetCurrentOperation());

    public void OnObjectiveEvent(object? sender, ObjectiveEventArgs e)
    {
        if (destroyed || LiveContent is not { } container)
        {
            return;
        }

        string? current = SharedChapterUtils.GetCurrentChapter();
        if (string.IsNullOrEmpty(current))
        {
            return;
        }

        if (e.Objective?.Category?.Subtype != ObjectiveCategoryTypeConverter.Get(ObjectiveCategoryType.Chapter) || e.EventType != ObjectiveEventArgs.ObjectiveEventType.Collect)
        {
            return;
        }

        if (current.EndsWith(CompleteAllSuffix, StringComparison.Ordinal))
        {
            if ((Objective?)MoldManager.Get()?.GetMold<ObjectiveMold>(current) is { } final)
            {
                ShowClaimBook(final);
            }
        }
        else if (current != container.CurrentObjective?.Subtype)
        {
            container.Init(context, MoldManager.Get()?.GetMold<ObjectiveMold>(current));
        }
    }

    /// <summary>The reward window with the final book's reward; the claim is made when ready, the window shown either way.</summary>
    public void ShowClaimBook(Objective chapterCompleteObjective)
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetRewardWindow();
        var rewards = new List<Reward>();
        if (chapterCompleteObjective.GetLevelAt(ObjectiveChaptersContainer.chapterRewardLevel)?.Reward is { } reward)
        {
            rewards.Add(reward);
        }

        (window?.GetContentPanel() as IRewardContent)?.Init(RewardPanelType.Quest, LanguageContext.GetScriptText(bookComplete, "Book complete"), null, rewards, 1);
        ActivityManager.NewActivity(window, true);
        if (SharedChapterUtils.IsChapterReadyToClaim(chapterCompleteObjective.Subtype))
        {
            ClaimObjective(chapterCompleteObjective.Subtype!, ObjectiveChaptersContainer.chapterRewardLevel);
        }
    }

    public static void ClaimObjective(string objectiveSubtype, int targetLevel)
    {
        if (!new ObjectiveCollectTaskZorvik(objectiveSubtype, targetLevel).Execute())
        {
            FrameworkLogger.Warning("claim chapter book failed");
        }
    }
}
