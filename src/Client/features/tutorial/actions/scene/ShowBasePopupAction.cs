using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions.Scene;

/// <summary>Springs the popup open over the player's base on the tutorial world map; the step ends once it stands.</summary>
public sealed class ShowBasePopupAction : TutorialAction
{
    public ShowBasePopupAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialShowBasePopupSubstep)
        {
            LogUtils.LogError("Assigned tutorial substep was not the correct type!");
            Skip();
            return;
        }

        // With no scene at all there is no base to show it over: the step is passed rather than held for ever.
        if (CoreCanvasScene.Get() is null)
        {
            LogUtils.LogError("Scene null during tutorial step!");
            Skip();
            return;
        }

        if (TutorialSceneSets.Current() is not { } scene
            || TutorialSceneSets.WorldMap(scene, "Tutorial city object was null in tutorial scene!", "Tutorial city object did not have TutorialCityObject component!") is not { } map)
        {
            Skip();
            return;
        }

        // A popup that cannot be loaded would never stand: the step is passed.
        if (!map.SpawnPopup(Complete))
        {
            Skip();
        }
    }

    public override void Unset()
    {
    }
}
