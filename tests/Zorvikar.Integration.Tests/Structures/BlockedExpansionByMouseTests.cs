using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the blocked expansions round the city are cleared in their fixed
/// order, north first; the radial's clear on another one selects the north instead and says so.
/// </summary>
public sealed class BlockedExpansionByMouseTests : IDisposable
{
    private const long NorthUid = 6010;
    private const long EastUid = 6012;

    private readonly LoadingServer local = new("blocked-expansion");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ClearingAnExpansionOutOfOrderSelectsTheNextOneAndNamesIt()
    {
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, EastUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishBlockedStructure)!.button!, "the radial's clear");

        Rig.StepUntil(() => CriticalBox() != null, "the out-of-order message");
        Assert.Same(Instance(NorthUid), CityTileSelectionController.Instance!.Selection.SelectedStructureInstance);
        string north = Client.Ui.Widgets.Text.SharedUILanguageUtils.SafeGetServerName(Instance(NorthUid).Structure)!;
        Assert.Contains(north, CriticalBox()!.MessageText!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }
}
