using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The creation of an alliance as a page of the no-alliance window; a page left without animation is dropped.</summary>
public sealed class CreateAllianceState : PanelState
{
    public const string createAlliance = "create_alliance";

    private CreateAlliancePanel? createAlliancePanelInstance;

    public CreateAlliancePanel? CreateAlliancePanelInstance => EngineObject.IsAlive(createAlliancePanelInstance) ? createAlliancePanelInstance : null;

    protected override void SetHeader(bool animate)
    {
        string text = LanguageContext.GetScriptText(createAlliance, "Create alliance");
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text.ToUpperInvariant(), animate);
        }
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        Drop();
        SceneObject.SetActive(true);
        CreateAlliancePanel made = CreateAlliancePanel.Blueprint.Instantiate(SceneObject);
        createAlliancePanelInstance = made;
        made.Init(context);
        made.SceneObject.SetActive(true);
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        if (!animate)
        {
            Drop();
        }

        SceneObject.SetActive(false);
    }

    private void Drop()
    {
        CreateAlliancePanelInstance?.SceneObject.SetActive(false);
        createAlliancePanelInstance = EngineUtils.SafeDestroy(createAlliancePanelInstance);
    }
}
