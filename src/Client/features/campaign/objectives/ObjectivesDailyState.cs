/*
 * Fills the hooks of ObjectivesPageState for the daily trials: the base class instantiates the
 * blueprint on entry, hands the new container to InitContent, formats the header from the caption
 * and destroys the container on leaving.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The Daily page: the daily-trial list with its header.</summary>
public sealed class ObjectivesDailyState : ObjectivesPageState<ObjectiveDailyTrialContainer>
{
    public const string dailyUpper = "daily_upper";

    public ObjectiveDailyTrialContainer? ObjectiveDailyTrialContainer => LiveContent;

    protected override Blueprint<ObjectiveDailyTrialContainer> ContentBlueprint => ObjectiveDailyTrialContainer.Blueprint;

    protected override string CaptionKey => dailyUpper;

    protected override string CaptionFallback => "DAILY";

    protected override void InitContent(ObjectiveDailyTrialContainer content) => content.Init(context);
}
