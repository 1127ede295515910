using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Structures;

namespace Zorvikar.Client.Ui.Widgets;

public partial class MissingRequirementSimpleComponent
{
    /// <summary>
    /// Takes the player to the required structure: a build hint while the city has too few of them, the city view from
    /// the world map, the build menu for one never built, else the structure itself.
    /// </summary>
    protected void OnGoToStrutureClicked()
    {
        if (mold is null || Player.GetCurrentHome() is not { } city)
        {
            return;
        }

        if (city.GetStructureListByBuildingSubtype(mold.target_subtype).Count < mold.quantity)
        {
            StructureType type;
            try
            {
                type = StructureTypeConverter.Get(mold.target_subtype);
            }
            catch (ArgumentException)
            {
                // A requirement naming a structure the client does not know gives no hint rather than failing the tap.
                LogUtils.LogError("No build hint for structure " + mold.target_subtype);
                return;
            }

            WindowFactory.Instance?.GetEntry<IRequirementGuides>()?.GuideToBuild(type);
            return;
        }

        SceneState? state = GameClient.GetManager()?.GetSceneManager().GetScene()?.GetState();
        if (state is { } current && current != SceneState.Game)
        {
            if (current != SceneState.World)
            {
                RootGameScene.LoadMainGameScene();
            }
            else if (HudStateManager.Instance is { } hud)
            {
                ActivityManager.Close(false);
                hud.SetState(HudState.PlayerBase, true);
            }

            return;
        }

        if (city.GetHighestLevelStructureByBuildingType(mold.target_subtype) is not { } structure)
        {
            BaseHud.Instance?.OpenBuildMenu(StructureUtils.GetStructureFromSubtype(mold.target_subtype)?.GetMold());
            return;
        }

        GoToStructure(city, structure);
    }

    /// <summary>
    /// Shows a built structure of the city: the next blocked structure while it stands in a blocked area, the structure
    /// in the city while its tutorial has yet to build it, else its window.
    /// </summary>
    public static void GoToStructure(City city, Structure structure)
    {
        if (city.IsInBlockedArea(structure))
        {
            if (CityStructures()?.SelectNextBlocked() == true)
            {
                ActivityManager.Close(true);
            }

            return;
        }

        bool needsTutorial = !string.IsNullOrEmpty(MoldManager.GetClient()?.GetMold<StructureClient>("structure", structure.Subtype)?.required_tutorial);
        if (needsTutorial && structure.GetLevel() == 0 && CityStructures()?.Select(structure) == true)
        {
            ActivityManager.Close(true);
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetStructureUpgradeWindow();
        (window?.GetContentPanel() as IStructureContent)?.ShowStructure(structure);
        ActivityManager.Show(window, true);
    }

    /// <summary>Opens the upgrade window of the home city's highest-level structure of the required type, when there is one.</summary>
    public void ShowStructureRequirementUpgradePanel()
    {
        if (StructureUtils.GetHighestLevelStructure(Player.GetCurrentHome(), mold?.target_subtype) is not { } structure)
        {
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetStructureUpgradeWindow();
        if (window?.GetContentPanel() is IStructureContent panel)
        {
            panel.ShowStructure(structure);
            ActivityManager.Show(window, true);
        }
    }

    /// <summary>
    /// A scene-start handler: waits out the loading scene, opens the required structure's upgrade window once the game
    /// scene starts, and stops listening at any scene but the loading one.
    /// </summary>
    public void UpgradeStructureOnSceneLoad(IScene scene)
    {
        SceneState state = scene.GetState();
        if (state == SceneState.Loading)
        {
            return;
        }

        if (state == SceneState.Game)
        {
            ShowStructureRequirementUpgradePanel();
        }

        if (GameClient.GetManager()?.GetSceneManager() is { } scenes)
        {
            scenes.SceneStartEvent -= UpgradeStructureOnSceneLoad;
        }
    }

    private static ICityStructures? CityStructures() => WindowFactory.Instance?.GetEntry<ICityStructures>();
}
