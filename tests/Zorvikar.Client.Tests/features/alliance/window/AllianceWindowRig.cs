using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Window;

using Alliance = Zorvikar.Client.Data.Model.Alliances.Alliance;

/// <summary>
/// A logged-in member (uid 1, "Helper") of alliance 9 on a game canvas with the HUD's alliance button, the window
/// factory with every feature's content and the game's presenters; the alliance is held in the session's cache.
/// </summary>
internal sealed class AllianceWindowRig : IDisposable
{
    public const long AllianceUid = 9;

    private readonly UIColorPalette? previousPalette;

    public AllianceWindowRig(string rank = "leader", string permissions = "\"edit\"", string documents = "{}", string playerFields = "")
    {
        World = new PlayerWorld(documents);
        string granted = string.Join(", ", permissions.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => "{\"type\": \"alliance_permission\", \"subtype\": " + p.Trim() + "}"));
        Player = World.Login($$$"""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": {{{AllianceUid}}}, "power": 700,
             "alliance_rank": {"type": "alliance_rank", "subtype": "{{{rank}}}", "position": 4, "permissions": [{{{granted}}}]}{{{playerFields}}}}
            """);
        Alliance = new Alliance(World.Read<AllianceMold>($$"""
            {"subtype": "alliance", "uid": {{AllianceUid}}, "tag": "ABC", "name": "Alpha Bravo", "status": 2, "language": "en-US", "max_members": 50,
             "icon": {{0 | (3 << 8) | (17 << 16) | (5 << 24)}}, "description": "We help.", "motd": "Rally at dawn"}
            """));
        Player.NetworkAlliance = Alliance;
        Container.SetAlliance(Alliance);
        previousPalette = ColorUtils.GetPalette();
        ColorUtils.SetPalette(new UIColorPalette());
        Scene = TestCanvasScene.Show(Engine, World.Game, 1920, 1080);
        Factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(Factory);
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public TestEngine Engine { get; } = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public PlayerWorld World { get; }

    public Player Player { get; }

    public Alliance Alliance { get; }

    public GameScene Scene { get; }

    public WindowFactory Factory { get; }

    public AllianceContainer Container => World.Session.GetAllianceSystemCache().GetContainer(AllianceUid);

    public IReadOnlyCollection<NetCommand> Queued => World.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands();

    public Player Member(long uid, string name, string rank = "member", long power = 100) => World.Parse(MemberJson(uid, name, rank, power))!;

    public static string MemberJson(long uid, string name, string rank = "member", long power = 100) => $$$"""
        {"type": "player", "subtype": "player", "uid": {{{uid}}}, "name": "{{{name}}}", "alliance": {{{AllianceUid}}}, "power": {{{power}}},
         "alliance_rank": {"type": "alliance_rank", "subtype": "{{{rank}}}"}}
        """;

    /// <summary>Answers the queued member lookup with these members, as the server would, and runs the answer.</summary>
    public void AnswerMembers(params string[] members) =>
        Answer("/alliance/lookup_members", "{\"data\": {\"results\": [" + string.Join(", ", members) + "]}}");

    /// <summary>The last command sent on the path, queued or waiting for its answer; null without one.</summary>
    public NetCommand? Sent(string path)
    {
        NetCommandHandler handler = World.Game.GetNetworkHandler().GetCommandHandler();
        return (handler.GetRequestQueue().GetProcessingRequests()?.Select(request => request.NetCommand) ?? []).Concat(Queued)
            .LastOrDefault(command => command?.Command == path);
    }

    /// <summary>Answers the last command on the path with the reply, as the server would, and runs the answer.</summary>
    public void Answer(string path, string reply)
    {
        NetCommand command = Sent(path)!;
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse(reply) });
        RunAnswer();
    }

    /// <summary>Refuses the last command on the path with the error, as the server would, and runs the refusal.</summary>
    public void Refuse(string path, Error error)
    {
        NetCommand command = Sent(path)!;
        command.OnFailure(new NetCommandRequest(1, 0, command) { Error = error });
        RunAnswer();
    }

    private void RunAnswer()
    {
        for (int i = 0; i < 4; i++)
        {
            World.Dispatch();
            Engine.Step();
        }
    }

    /// <summary>Banner and symbol palettes of 12 colours, and the server's emblem sizes: 8 banners, 24 symbols.</summary>
    public void UseEmblemData()
    {
        string colours = "[" + string.Join(", ", Enumerable.Range(0, 12).Select(i => $"\"#{i * 16:x2}2040\"")) + "]";
        MoldManager client = MoldManagerInit.ClientInit();
        DocumentFiles.Load(client, "{\"alliance_palette\": {\"_subtypes\": {\"banner\": {\"colours\": " + colours + "}, \"symbol\": {\"colours\": " + colours + "}}}}");
        World.Game.SetClientMoldManager(client);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""
            {"game": {"modular_banner_icons": 8, "modular_symbol_icons": 24, "modular_banner_colors": 12, "modular_symbol_colors": 12}}
            """));
        World.Session.SetServerConfig(config);
    }

    /// <summary>The alliance record's text limits as the data set's schema has them, and the languages offered.</summary>
    public void UseAllianceSchema()
    {
        World.Molds.SetSchema(Zorvikar.Client.Data.Documents.Schema.SchemaParser.ParseSchema(
            """{"alliance": {"name": ["str", 3, 16], "tag": ["str", 3, 4], "discord": ["str", 2, 32]}}"""u8)!, 1);
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"client": {"supported_languages": ["en-US", "de-DE"]}}"""));
        World.Session.SetServerConfig(config);
    }

    /// <summary>Clicks the HUD's alliance button and steps until the window's current page has been built.</summary>
    public HasAlliancePanel OpenByHud()
    {
        HudAllianceButton button = HudAllianceButton.Blueprint.Instantiate<HudAllianceButton>(Scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        Engine.Step();
        Engine.Click(button.button!);
        Assert.True(Engine.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.SceneObject.ActiveInHierarchy: true }), "the alliance window on its information page");
        World.Dispatch();
        Engine.StepFrames(3);
        return (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
    }

    public void Dispose()
    {
        ColorUtils.SetPalette(previousPalette);
        World.Dispose();
        Engine.Dispose();
    }
}
