/*
 * Opens the trade notice and the spoils window in a city loaded from a local server and checks
 * their texts and where the notice's button leads. Each test starts the city itself, because the
 * membership case must change the player's record on the server before the client loads it. The
 * notice is instantiated from its blueprint and clicked, and the test then steps frames until the
 * expected panel is active; the spoils window goes through WindowFactory and ActivityManager
 * instead.
 */
using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server: the trade's no-alliance notice, placed over the city since no
/// window hosts it yet, leads a player to its alliance or to alliances to join; and the window that explains spoils.
/// </summary>
public sealed class TradeNoAllianceTests : IDisposable
{
    private readonly LoadingServer local = new("trade-no-alliance");
    private LoadingRig? rig;

    public void Dispose()
    {
        // Null when a test ended before StartCity returned; the rig goes before the server it is
        // connected to.
        rig?.Dispose();
        local.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheJoinButtonOpensTheOwnAllianceOrTheAlliancesToJoin(bool member)
    {
        if (member)
        {
            local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json => json["alliance"] = 501);
        }

        rig = StartCity(local);
        // While there is no current player the left side is null, which equals neither true nor
        // false, so the case without an alliance also waits for the player.
        rig.StepUntil(() => Player.GetCurrentPlayer()?.HasAlliance() == member, "the player's alliance as the server holds it");
        TradeNoAllianceComponent notice = TradeNoAllianceComponent.Blueprint.Instantiate(CoreCanvasScene.Get()!.GetCriticalTransform()!.SceneObject);
        ((RectTransform)notice.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-260f, -100f), new Vector2(260f, 100f));
        notice.SceneObject.SetActive(true);
        rig.StepFrames(2);
        // The text is the same for members and others; the two cases part only at the click.
        Assert.Equal("Join an alliance to trade with its members.", notice.text!.Text);

        Click(rig, notice.joinButton!, "the notice's join button");

        if (member)
        {
            // An active panel is not enough here: its information page must have been instantiated
            // too.
            rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance: not null }, "the own alliance's information page");
        }
        else
        {
            rig.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel, "the alliances to join");
        }

        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheSpoilsWindowIsTitledAndExplainsSpoils()
    {
        rig = StartCity(local);
        ZorvikWindow window = WindowFactory.Instance!.GetAllianceAboutSpoilsWindow()!;
        ActivityManager.Show(window, PanelType.Window, true);
        // The content panel is cast and read below, so the wait for it to become active comes
        // first.
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceAboutSpoilsPanel, "the spoils' explanation");

        var about = (AllianceAboutSpoilsPanel)window.GetContentPanel()!;
        Assert.Equal("About Spoils", window.headerText!.Text);
        Assert.StartsWith("Spoils are caches the alliance earns together.", about.infoText!.Text, StringComparison.Ordinal);
    }
}
