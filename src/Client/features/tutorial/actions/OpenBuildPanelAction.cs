using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the build list for a structure at once, waiting first for the HUD when it is not there yet, and completes
/// when the build list is the open window.
/// </summary>
public class OpenBuildPanelAction : TutorialAction
{
    protected Routine? awaitHudAwakeCadence;

    private Routine? awaitBuildList;

    public OpenBuildPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (BaseHud.Instance is not null)
        {
            Open();
            return;
        }

        LogUtils.LogWarning("BaseHud instance was null! Awaiting instantiate");

        // The HUD's own start runs later in the frame it comes into being: the list opens once that frame is over.
        awaitHudAwakeCadence = TutorialCadence.AwaitThenFrameEnd(() => BaseHud.Instance is not null, Open);
    }

    public override void Unset()
    {
        awaitHudAwakeCadence = Cadencer.Stop(awaitHudAwakeCadence);
        awaitBuildList = Cadencer.Stop(awaitBuildList);
    }

    private void Open()
    {
        if (step is not ClientTutorialOpenBuildPanelSubstep substep)
        {
            LogUtils.LogError("Typed step was null or of incorrect type for Open Build Panel Action!");
            Skip();
            return;
        }

        if (StructureUtils.GetStructureFromSubtype(substep.GetStructure()) is not { } structure)
        {
            LogUtils.LogError("Structure was null for Open Build Panel Action!");
            Skip();
            return;
        }

        BaseHud.Instance?.OpenBuildMenu(structure.GetMold());
        awaitBuildList = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is BuildStructurePanel, Complete);
    }
}
