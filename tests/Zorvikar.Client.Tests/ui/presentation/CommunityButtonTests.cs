/*
 * Checks what a click on a community button sets off: a tutorial command, a UI event and, where an
 * address is configured, an opened page. The constructor logs a player in, queues outgoing
 * commands for inspection, sets the server config and records UI events in heard. The tutorial
 * part depends on a canvas scene being shown, so one test shows it before clicking and the other
 * leaves it out.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>A community button over the game scene: the reward tutorial, the page and the click event.</summary>
public sealed class CommunityButtonTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Both tutorials have two steps, so a finished one can be told by its step index, 1.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"tutorial": {"step": 0, "_subtypes": {
          "discord_social_reward_tutorial": {"steps": [{}, {}]},
          "twitch_social_reward_tutorial": {"steps": [{}, {}]}}}}
        """);

    private readonly QueuedCommands commands;
    private readonly List<UIEventArgs> heard = [];

    public CommunityButtonTests()
    {
        world.Login();
        commands = new QueuedCommands(world.Game);
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var config = new ServerConfig();
        // Only the Discord address is configured, which is what separates the two buttons when
        // opened pages are checked.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"social": {"discord": "https://chat.example/invite"}}"""));
        world.Session.SetServerConfig(config);
        world.Events.UIEvent += (_, e) => heard.Add(e);
    }

    /// <summary>
    /// Torn down in reverse order of creation, the world before the engine it was started after.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    public static TheoryData<Action, string, SocialCommunityType> Buttons => new()
    {
        { CommunityPageLinks.OnDiscordClick, "discord_social_reward_tutorial", SocialCommunityType.Discord },
        { CommunityPageLinks.OnTwitchClick, "twitch_social_reward_tutorial", SocialCommunityType.Twitch },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EveryClickOverTheGameSceneCompletesTheRewardTutorialAndTellsWhichButton(Action click, string tutorial, SocialCommunityType community)
    {
        TestCanvasScene.Show(engine, world.Game);

        click();
        click();
        world.Dispatch();

        // The second click sends its command again although the tutorial is already complete; the
        // step checked next stays at 1, the last index.
        Assert.Equal(["tutorial_subtype=" + tutorial, "tutorial_subtype=" + tutorial], commands.Take().Select(command => command.Params));
        Assert.Equal(1, Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.GetTutorials().Single(t => t.tutorialSubtype == tutorial).Step);
        var clicks = heard.OfType<SocialButtonClickEventArgs>().ToList();
        Assert.Equal(2, clicks.Count);
        // Equal counts show that no UI event of another kind was raised.
        Assert.Equal(heard.Count, clicks.Count);
        Assert.All(clicks, e => Assert.Equal((UIEventType.ButtonClick, ButtonSound.Secondary, community), (e.eventType, e.buttonSound, e.communityType)));
        // Two clicks open the Discord page twice. Twitch has no address in the config, so it opens
        // nothing, yet its command and event still go out.
        Assert.Equal(community == SocialCommunityType.Discord ? ["https://chat.example/invite", "https://chat.example/invite"] : [], engine.Backend.OpenedUrls);
    }

    [Fact]
    public void WithoutACanvasSceneTheClickSendsNoTutorial()
    {
        CommunityPageLinks.OnDiscordClick();

        Assert.Empty(commands.Take());
        // The page does not depend on the scene: it opens even though no tutorial command was
        // sent.
        Assert.Equal(["https://chat.example/invite"], engine.Backend.OpenedUrls);
    }
}
