/*
 * Plugs the in-progress container into the ObjectivesPageState cycle, which creates it on entry
 * and drops it on leaving.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>The Progress page: the objectives done and waiting to be collected.</summary>
public sealed class ObjectivesProgressState : ObjectivesPageState<ObjectiveInProgressContainer>
{
    /// <summary>
    /// ObjectivesAssignmentsState has a constant of the same name with a different key, so code
    /// outside these classes must qualify it.
    /// </summary>
    public const string progressUpper = "progress_upper";

    public ObjectiveInProgressContainer? objectiveProgressInstance => LiveContent;

    protected override Blueprint<ObjectiveInProgressContainer> ContentBlueprint => ObjectiveInProgressContainer.Blueprint;

    protected override string CaptionKey => progressUpper;

    protected override string CaptionFallback => "PROGRESS";

    protected override void InitContent(ObjectiveInProgressContainer content) => content.Init(context);
}
