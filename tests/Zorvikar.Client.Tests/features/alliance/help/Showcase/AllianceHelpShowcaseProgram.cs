using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Inbox.Showcase;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Help.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-help-showcase FILE</c>
/// opens the help window over the city on the allies' tab, with a building, a research and a healing request of other
/// members and an item request (or the item request alone), then writes the screen to FILE.
/// </summary>
public static class AllianceHelpShowcaseProgram
{
    public const string Option = "--alliance-help-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    private const int Frames = 14;

    private const string Documents = """{"item": {"_subtypes": {"speedup_1h": {"name": "~speedup_1h_name", "rarity": 1}}}}""";

    private static readonly string[] Requests =
    [
        """{"id": 1, "subtype": "structure", "level": 4, "limit": 10, "player": 40, "_player_name": "Ava", "helpers": [{"player": 41, "quantity": 1}]}""",
        """{"id": 2, "subtype": "research", "level": 2, "limit": 10, "player": 41, "_player_name": "Bo"}""",
        """{"id": 3, "subtype": "production_queue", "limit": 5, "player": 40, "_player_name": "Ava"}""",
        """{"id": 4, "subtype": "item", "target_subtype": "speedup_1h", "limit": 3, "player": 41, "_player_name": "Bo"}""",
    ];

    // After the file, "items" opens the window on the item requests alone, as the information page's item button does.
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance help", (Width, Height), Frames, engine => Build(engine, args.Length > 2 && args[2] == "items"));

    private static void Build(EngineLoop engine, bool itemsOnly)
    {
        var world = new PlayerWorld(Documents);
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
             "items": [{"subtype": "speedup_1h", "quantity": 6}]}
            """);
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 9, "name": "Alpha Bravo"}"""));
        foreach (string request in Requests)
        {
            alliance.GetHelpRequests().Add(new AllianceHelpRequest(world.Read<AllianceHelpRequestMold>(request)));
        }

        player.NetworkAlliance = alliance;
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            if (frame == 2)
            {
                WindowResult<ZorvikContentPanel> made = WindowFactory.Instance!.GetAllianceAssistWindow()!.Value;
                var panel = (AllianceAssistPanel)made.contentPanel;
                panel.SetContentsType(!itemsOnly, true);
                panel.ShowAssistAllies(false);
                ActivityManager.Show(made.window, PanelType.Popup, false);
            }
        });
    }
}
