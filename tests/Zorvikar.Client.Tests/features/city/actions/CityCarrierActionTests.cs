/*
 * Runs the radial panel's HandleAction inside a window rig and checks what it opens. One rig comes
 * with a carrier and the roster's content, the other is a plain game window rig, so the same
 * action can be seen opening the roster or leaving no activity current.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Tests.Features.Carriers;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView.Actions;

/// <summary>The radial's carrier actions open the roster on one race through the roster's content; without that content they open nothing.</summary>
public sealed class CityCarrierActionTests
{
    [Theory]
    [InlineData(CityTileActionType.ViewPellans, true)]
    [InlineData(CityTileActionType.ViewZuvoravs, false)]
    public void TheCarrierActionOpensTheRosterOnItsRaceOwnedAndRecruitable(CityTileActionType action, bool pellans)
    {
        using var rig = new CarrierWindowRig(CarrierWindowRig.Owned("kethra", 7, 1, 0));

        new SceneObject("Radial").AddComponent<CityViewActionsPanel>().HandleAction(action);
        // The window is read only after 60 frames, which give it time to open.
        rig.Engine.StepFrames(60);

        ZorvikWindow window = rig.Factory.GetCarrierListWindow()!;
        CarrierListPanel roster = window.GetContentPanel<CarrierListPanel>()!;
        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.Equal((pellans, !pellans, true, true), (roster.pellansToggled, roster.zuvoravsToggled, roster.ownedToggled, roster.recruitableToggled));
        // Names are joined in display order through indexesShown. sevra and grell are listed
        // although only kethra was given as owned, in line with both ownership toggles being on.
        Assert.Equal(pellans ? "sevra" : "kethra grell", string.Join(" ", roster.indexesShown.Select(index => roster.carrierListElements[index].Model!.Subtype)));
    }

    [Fact]
    public void WithoutTheRostersContentTheCarrierActionOpensNothing()
    {
        using var rig = new GameWindowRig();

        new SceneObject("Radial").AddComponent<CityViewActionsPanel>().HandleAction(CityTileActionType.ViewPellans);
        rig.Engine.StepFrames(10);

        Assert.Null(ActivityManager.GetCurrentActivity());
    }
}
