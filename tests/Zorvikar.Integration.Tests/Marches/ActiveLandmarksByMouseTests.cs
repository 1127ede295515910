using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Season;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Alliances;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// The program, headless, as a member of alliance 501, which holds no landmark: from the city, the HUD's alliance
/// button, the member window's territory button and the territory window's no-landmarks row open the landmark
/// window, which asks the server for the realm's securables and lists them.
/// </summary>
public sealed class ActiveLandmarksByMouseTests : IDisposable
{
    private const string Command = "/realm/securable";

    private readonly LoadingServer local = new("active-landmarks-by-mouse");
    private readonly LoadingRig rig;

    public ActiveLandmarksByMouseTests() => rig = AllianceMouse.StartAsMember(local, 501);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheTerritoryWindowsNoLandmarksRowOpensTheRealmsLandmarks()
    {
        AllianceTerritoryPanel territory = AllianceMouse.OpenTerritoryWindow(rig);
        AllianceTerritoryNoLandmarksElement? row = null;
        rig.StepUntil(() => (row = territory.SceneObject.GetComponentInChildren<AllianceTerritoryNoLandmarksElement>()) != null
            && rig.Engine.WhyNotClickable(row.button!) == null, "the territory window's no-landmarks row");
        rig.StepFrames(30);

        rig.Engine.Click(row!.button!);

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == Command)
            && ActivityUtils.GetActivePanel() is ActiveLandmarksPanel { content.landmarkElements.Count: > 0 }, "the landmark window filled", TimeSpan.FromSeconds(60));
        ActiveLandmarksContentPanel content = ((ActiveLandmarksPanel)ActivityUtils.GetActivePanel()!).content!;
        Assert.Equal([("missile_silo", 1), ("capital", 3)], content.landmarkElements.Select(element => (element.location!.Subtype, element.starCount)));
        Assert.Equal(Player.GetCurrentPlayer()!.GetRealmUid().ToString(System.Globalization.CultureInfo.InvariantCulture),
            local.Server.Calls.Last(call => call.Path == Command).Form.Get("realm_uid"));
    }
}
