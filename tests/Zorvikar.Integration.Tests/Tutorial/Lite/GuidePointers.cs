using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>A guide's pointer as the player sees it: the current step's, when the step is of the kind asked for.</summary>
internal static class GuidePointers
{
    /// <summary>Game time enough for a pointer to load and a window to open.</summary>
    public static readonly TimeSpan Soon = TimeSpan.FromSeconds(60);

    public static SoftTutorialIndicatorOverlay? Pointer(SoftTutorialAction guide, Type step) =>
        guide.currentAction is OverlaySoftAction shown && shown.GetType() == step && EngineObject.IsAlive(shown.GetOverlay()) ? shown.GetOverlay() : null;

    /// <summary>A pointer that presses: it is clicked where it stands, and the press reaches the control beneath it.</summary>
    public static void ClickPointer(LoadingRig rig, SoftTutorialAction guide, Type step)
    {
        rig.StepUntil(() => Pointer(guide, step) is { IsMimicking: true } || !guide.IsInProgress, "the pointer of " + step.Name, Soon);
        Assert.True(guide.IsInProgress, step.Name + " ended the guide");
        SoftTutorialIndicatorOverlay pointer = Pointer(guide, step)!;
        rig.StepFrames(30);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(pointer.button!) == null, "the pointer of " + step.Name + " clickable", Soon);
        rig.Engine.Click(pointer.button!);
        rig.StepFrames(2);
    }
}
