using Zorvikar.Client.Core.Transitions;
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
        Load();
        CityViewActionsPanel radial = Select(EastUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishBlockedStructure)!.button!, "the radial's clear");

        Rig.StepUntil(() => CriticalBox() != null, "the out-of-order message");
        Assert.Same(Instance(NorthUid), CityTileSelectionController.Instance!.Selection.SelectedStructureInstance);
        string north = Client.Ui.Widgets.Text.SharedUILanguageUtils.SafeGetServerName(Instance(NorthUid).Structure)!;
        Assert.Contains(north, CriticalBox()!.MessageText!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    // The tap on the expansion is the selection controller's; the radial that it brings up is clicked.
    private CityViewActionsPanel Select(long uid)
    {
        CityTileSelectionController.Instance!.SelectStructure(Instance(uid));
        Rig.StepUntil(() => Radial() is { buttonsLoaded: true } radial && radial.SelectedStructureInstance == Instance(uid), "the expansion's radial");
        Settle(Rig);
        return Radial()!;
    }

    private static CityViewActionsPanel? Radial() => CityTileSelectionController.Instance?.GetActionPanel();

    private void Load()
    {
        loaded = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned(),
            "the city with its structures, uncovered");
    }
}
