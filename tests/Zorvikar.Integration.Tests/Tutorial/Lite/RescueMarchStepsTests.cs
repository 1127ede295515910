using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.WorldMap;
using static Zorvikar.Integration.Tests.Tutorial.Lite.GuidePointers;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

/// <summary>The steps of a rescue march, each run as the one step of a guide of the test's, in the program against the local server on its world map.</summary>
public sealed class RescueMarchStepsTests : IDisposable
{
    // The data set's stranded outpost.
    private const int RescueX = 180;
    private const int RescueY = 70;

    private readonly LoadingServer local = new("lite-rescue-march-steps");
    private readonly LoadingRig rig;

    public RescueMarchStepsTests()
    {
        rig = ProgramWorldScene.StartInCity(local);
        ProgramWorldScene.Show(rig);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ThePlusStepWaitsForTheMarchWindowThenPointsAtTheEmptySlotsAddButtonWhosePressCompletesIt()
    {
        PressPlusButtonSoftAction? step = null;
        var guide = new OneStepGuide(parent => step = new PressPlusButtonSoftAction(parent));
        Assert.True(guide.Start());
        Assert.True(guide.IsInProgress, "no march window yet: the step waits");

        Assert.True(MarchUIUtils.OpenMarchWindow(MarchIntent.Collect, Player.GetCurrentPlayer()!.GetRealmUid(), RescueX, RescueY));
        ClickPointer(rig, guide, typeof(PressPlusButtonSoftAction));

        Assert.True(guide.IsCompleted);
        Assert.Null(rig.Find<SoftTutorialIndicatorOverlay>());
        Assert.Same(step!.marchPanel!.collectState!.CarrierContainer!.noCarriersPanel!.addButton, step.addButton);
        rig.StepUntil(() => ActivityUtils.GetActivePanel<MarchCarrierSelectPanel>() != null, "the carrier choice the press opens", Soon);
    }
}
