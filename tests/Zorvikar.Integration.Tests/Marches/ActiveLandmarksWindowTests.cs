/*
 * Opens the landmark window twice on the same client, first with the server's normal answer and
 * then with a scripted error. Open builds and shows a window for the current player's realm, waits
 * for its content and hands it back, so the test can compare the rows of a good answer with the
 * empty state after a failed one.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>
/// The program, headless, against the local server: the landmark window opened for the player's realm, the way
/// the territory window's no-landmarks element opens it, listing the scripted realm's two securables.
/// </summary>
public sealed class ActiveLandmarksWindowTests : IDisposable
{
    private const string Command = "/realm/securable";

    private readonly LoadingServer local = new("active-landmarks");
    private readonly LoadingRig rig;

    public ActiveLandmarksWindowTests() => rig = StartCity(local);

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheWindowListsTheRealmsSecurablesWithTheirLevelsAndAFailedReopeningShowsNone()
    {
        ActiveLandmarksContentPanel content = Open(1);
        Assert.Equal([("missile_silo", "Common", 1), ("capital", "Rare", 3)],
            content.landmarkElements.Select(row => (row.location!.Subtype, row.rarityText!.Text, row.starCount)));
        Assert.Null(content.noLandmarksElement);
        // The first window is closed and given 30 frames, so that the active panel found by the
        // next Open is the new one.
        ActivityManager.Close(true);
        rig.StepFrames(30);

        // Scripted after the first opening has been answered, so the error goes to the second
        // request.
        local.Server.Script(Command, ScriptedReply.Error(10005, "Security limit"));
        content = Open(2);

        Assert.Empty(content.landmarkElements);
        Assert.NotNull(content.noLandmarksElement);
    }

    /// <summary>
    /// The argument is the running total of answers to the command, failed ones included: 1 for the
    /// first opening, 2 for the second. The match is exact, so an extra request would keep the wait
    /// from ending.
    /// </summary>
    private ActiveLandmarksContentPanel Open(int calls)
    {
        WindowResult<ZorvikContentPanel> window = WindowFactory.Instance!.GetActiveLandmarksWindow()!.Value;
        ((ActiveLandmarksPanel)window.contentPanel!).Init(Player.GetCurrentPlayer()!.GetRealmUid());
        ActivityManager.Show(window.window, PanelType.Window, true);
        // Rows or the no-landmarks element count as filled, which lets the same wait serve both
        // outcomes.
        rig.StepUntil(() => local.Server.Answers.Count(answer => answer.Call.Path == Command) == calls
            && ActivityUtils.GetActivePanel() is ActiveLandmarksPanel { content: { } shown } && (shown.landmarkElements.Count > 0 || shown.noLandmarksElement != null),
            "the landmark window filled", TimeSpan.FromSeconds(60));
        return ((ActiveLandmarksPanel)ActivityUtils.GetActivePanel()!).content!;
    }
}
