/*
 * Builds the in-progress page as a column holding one empty scrolling list, and gives the
 * component the row blueprint and list transform that GenerateCompletedObjectiveList needs; with
 * either missing, it makes no rows.
 */
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

public partial class ObjectiveInProgressContainer
{
    /// <summary>The list of done objectives waiting to be collected.</summary>
    public static readonly Blueprint<ObjectiveInProgressContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Objective In Progress Container", root =>
    {
        RectTransform rect = ObjectivePages.Column(root);
        ObjectiveInProgressContainer container = root.AddComponent<ObjectiveInProgressContainer>();
        container.objectiveComponent = ObjectiveRows.ObjectiveRowBlueprint;
        container.objectivesTransform = ObjectivePages.List(rect, "Objectives");
        return container;
    });
}
