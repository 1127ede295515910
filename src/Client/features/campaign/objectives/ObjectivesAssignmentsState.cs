/*
 * Shows the assignments container inside the page area that ObjectivesPanel hands over through
 * Init. The panel calls Init before it makes this state current, because UpdateUI builds nothing
 * without a page area. Entering the page then removes any older container, instantiates a new one
 * and passes it the panel context. The class runs this cycle itself instead of deriving from
 * ObjectivesPageState, and takes only the header key from there.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Campaign.Assignments;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The Assignments page: a fresh container of the player's timed missions each time the page is entered, destroyed
/// when it is left, so its refresh countdown starts again.
/// </summary>
public sealed class ObjectivesAssignmentsState : PanelState, IObjectivesPage
{
    public const string progressUpper = "assignments_upper";

    public Blueprint<ObjectiveAssignmentsContainer>? objectiveAssignmentsContainerBlueprint { get; set; } = ObjectiveAssignmentsContainer.Blueprint;

    public ObjectiveAssignmentsContainer? objectiveAssignmentsInstance { get; private set; }

    public RectTransform? contentTransform { get; private set; }

    public void Init(IPanelContext? panelContext, RectTransform? pageArea)
    {
        Init(panelContext);
        contentTransform = pageArea;
    }

    /// <summary>
    /// Does not remove an older container itself: OnTransition calls DestroyContainer first, and
    /// without that the former one would stay under the page area with no reference left to destroy
    /// it by.
    /// </summary>
    public void UpdateUI()
    {
        if (objectiveAssignmentsContainerBlueprint == null || contentTransform == null)
        {
            return;
        }

        objectiveAssignmentsInstance = objectiveAssignmentsContainerBlueprint.Instantiate(contentTransform.SceneObject);
        objectiveAssignmentsInstance.SceneObject.SetActive(true);
        objectiveAssignmentsInstance.Init(context);
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        DestroyContainer();
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => DestroyContainer();

    protected override void SetHeader(bool animate)
    {
        // The type argument only gives access to the constant, which is the same for each T. With
        // both fallback texts the header reads "Objectives // ASSIGNMENTS".
        string text = StringUtils.SafeFormat(LanguageContext.GetScriptText(ObjectivesPageState<Component>.objectiveHeader, "Objectives // {0}"),
            LanguageContext.GetScriptText(progressUpper, "ASSIGNMENTS"));
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text, true);
        }
    }

    private void DestroyContainer()
    {
        if (objectiveAssignmentsInstance != null)
        {
            EngineUtils.SafeDestroy(objectiveAssignmentsInstance.SceneObject);
            objectiveAssignmentsInstance = null;
        }
    }
}
