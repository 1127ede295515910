using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer.Tests.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Structures;

/// <summary>
/// The program, headless, against the local server: the blocked expansions round the city are cleared in their fixed
/// order, north first; the radial's clear on another one selects the north instead and says so, under the error title.
/// </summary>
public sealed class BlockedExpansionByMouseTests : IDisposable
{
    private const long NorthUid = 6010;
    private const long EastUid = 6012;

    private LoadingServer local = new("blocked-expansion");
    private DataSetCopy? data;
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        loaded?.Dispose();
        local.Dispose();
        data?.Dispose();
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
        Assert.Equal(Client.Core.Language.LanguageContext.GetScriptText("error_header_text", "?"), CriticalBox()!.TitleText!.Text);
        Assert.DoesNotContain(Rig.Log.Warnings, warning => warning.StartsWith("Language entry for", StringComparison.Ordinal));
        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path.StartsWith("/structure/", StringComparison.Ordinal));
    }

    // The north expansion is given a second level that clears it in ten minutes: the next one in order is sent to be
    // cleared on its timer, on both sides, and the city's selection is dropped.
    [Fact]
    public void ClearingTheNextExpansionStartsItsClearanceOnBothSidesAndDropsTheSelection()
    {
        local.Dispose();
        data = DataSetCopy.Make(documents =>
            documents["structure"]!["_subtypes"]!["blocked_north"]!["levels"]!.AsArray().Add(new JsonObject { ["power"] = 0, ["upgrade_cost"] = 600 }));
        local = new LoadingServer("blocked-expansion-next", dataSet: data.Folder);
        loaded = StartCity(local);
        CityViewActionsPanel radial = SelectForRadial(Rig, NorthUid);

        Click(Rig, radial.GetButton(CityTileActionType.DemolishBlockedStructure)!.button!, "the radial's clear");

        Rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/upgrade"), "the clearance's answer");
        Assert.Equal(0, Assert.Single(local.Server.Answers, answer => answer.Call.Path == "/structure/upgrade").ErrorCode);
        Assert.True(Instance(NorthUid).Structure!.IsUpgrading());
        Assert.True((long)ServerStructure(local, NorthUid)["upgrade_ts"]! > 0);
        Assert.Null(CityTileSelectionController.Instance!.Selection.SelectedStructureInstance);
        Assert.Empty(Rig.Desyncs);
    }
}
