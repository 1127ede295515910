using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city: a structure tapped away from the screen's middle gets its radial menu under
/// itself and its name at its far corner, not at the middle of the screen.
/// </summary>
public sealed class CityRadialPlacementTests : IDisposable
{
    private const long Garrison = 5990;

    private readonly LoadingServer local = new("radial-placement");
    private readonly LoadingRig rig;

    public CityRadialPlacementTests()
    {
        rig = StartCity(local);
    }

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheRadialOfAStructureOffTheMiddleStandsUnderTheStructure()
    {
        StructureInstance garrison = Instance(Garrison);
        Vector2 middle = new(rig.Engine.Engine.Screen.Width / 2f, rig.Engine.Engine.Screen.Height / 2f);
        Vector2 centre = garrison.GetStructureCenter();
        Vector2 under = Screen(new Vector3(centre.X, 0f, centre.Y));
        Assert.True(Vector2.Distance(under, middle) > 100f, $"the garrison stands off the middle: {under}");

        CityViewActionsPanel radial = TapForRadial(local, rig, Garrison);
        Settle(rig);

        Vector2 buttons = rig.Engine.WindowPointOf(radial.selectionContainerTransform!, Vector2.Zero);
        Assert.True(Vector2.Distance(buttons, under) < 2f, $"the buttons' anchor {buttons} stands at {under}, under the garrison");
        Vector2 label = rig.Engine.ShownElementWithText(radial.selectedName!.Text).Centre;
        Assert.True(Vector2.Distance(label, middle) > 60f, $"the garrison's name {label} stands away from the middle");
    }
}
