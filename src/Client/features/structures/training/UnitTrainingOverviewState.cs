/*
 * Instantiates the scene's training container under the panel's content and passes it the context,
 * the panel and the structure. SetStructure on this state only stores its arguments, so it has to
 * come before the transition that builds the container. A refresh takes one of two ways, chosen by
 * RefreshCompleteUI: a full rebuild, or a call passed on to the existing container.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The training window's overview page: the scene's training container for the structure, built on every entry and
/// destroyed on every exit. A barracks keeps its container, and the tab chosen in it, across a window refresh.
/// </summary>
public sealed class UnitTrainingOverviewState : PanelState
{
    private StructureDetailContainer? container;
    private Data.Model.Cities.City? city;
    private Structure? structure;

    public StructureDetailContainer? DetailContainer => IsAlive(container) ? container : null;

    public void SetStructure(Data.Model.Cities.City? home, Structure shown)
    {
        city = home;
        structure = shown;
    }

    public Structure? GetStructure() => structure;

    /// <summary>
    /// False for a barracks and also when no structure is set; a rebuild would put the tabs back to
    /// the first one.
    /// </summary>
    public bool RefreshCompleteUI() => structure != null && structure.GetStructureType() != StructureType.Barracks;

    public override void OnPanelRefresh()
    {
        if (RefreshCompleteUI())
        {
            UpdateUI();
        }
        else
        {
            DetailContainer?.OnPanelRefresh();
        }
    }

    public override void OnPanelActivityRemove() => DetailContainer?.OnPanelActivityRemove();

    /// <summary>
    /// Left empty because UnitTrainingPanel sets the overview's header itself after switching to
    /// this state.
    /// </summary>
    protected override void SetHeader(bool animate)
    {
    }

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        SceneObject.SetActive(true);
        UpdateUI();
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        // The chosen tab goes with the container, so coming back from the detail page starts on
        // the first tab again.
        DestroyContainer();
        SceneObject.SetActive(false);
    }

    private void UpdateUI()
    {
        DestroyContainer();
        Blueprint? blueprint = SceneResourceManager.Instance?.GetBlueprintResourceManager()?.structureUIContentResourceManager?.unitProductionContainerBlueprintNew;
        if (blueprint == null || structure == null || (contentPanel as UnitTrainingPanel)?.content is not { } parent)
        {
            return;
        }

        container = blueprint.Instantiate<StructureDetailContainer>(parent.SceneObject);
        container.SceneObject.SetActive(true);
        // The context comes before SetStructure, which already spawns rows that are given it.
        container.SetContext(context);
        // The panel passed here is the one the container later asks to open a unit's detail page.
        container.SetStructure(contentPanel as ZorvikContentPanel, structure);
    }

    private void DestroyContainer()
    {
        if (IsAlive(container))
        {
            Destroy(container.SceneObject);
        }

        container = null;
    }
}
