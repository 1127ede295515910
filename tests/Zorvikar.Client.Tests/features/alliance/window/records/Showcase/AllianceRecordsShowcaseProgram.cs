/*
 * Builds a fixed alliance in a test world and draws either its records page or its log over the
 * city, for a screenshot. Run separates the arguments and hands Build to the showcase window.
 * Build fills the session first, with the player, alliance, log records, members and new-record
 * counter, and only then opens the city with a callback that shows the chosen window on one frame.
 * Times are relative to the fixture's server time, so the ages drawn don't depend on the day of
 * the run.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Window.Records.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-records-showcase FILE</c>
/// opens the member window on its records page over the city; with "log" after the file, the alliance log of twelve
/// records, the three newest new. It then writes the screen to FILE.
/// </summary>
public static class AllianceRecordsShowcaseProgram
{
    public const string Option = "--alliance-records-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Must stay above 2, the frame on which Build's callback opens the window.
    /// </summary>
    private const int Frames = 20;

    private const string Documents = """
        {"counter": {"quantity": 0, "alliance": true, "_subtypes": {
          "max_power": {"name": "Highest power"}, "help_requests": {"name": "Help requests"}, "rally_created": {"name": "Rallies started"}}}}
        """;

    /// <summary>
    /// Picked by id modulo the length, so the log mixes its kinds of record: id 1 gives "leave", 2
    /// "join", 3 "create" and 4 "join" again.
    /// </summary>
    private static readonly string[] Sources = ["join", "leave", "join", "create"];

    /// <summary>
    /// The shared runner gets at most the option and the file, and the Min keeps the slice valid
    /// when fewer are given. A third argument other than exactly "log" shows the records page.
    /// </summary>
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance records", (Width, Height), Frames, engine => Build(engine, args.Length > 2 && args[2] == "log"));

    private static void Build(EngineLoop engine, bool log)
    {
        var world = new PlayerWorld(Documents);
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9, "power": 700}
            """);
        // Created 40 days and 7200 seconds (two hours) before the server time, which gives the age
        // row a fixed value.
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>($$"""
            {"subtype": "alliance", "uid": 9, "name": "Alpha Bravo", "tag": "ABC", "max_members": 50, "_members_count": 12, "_power": 1234567,
             "created_ts": {{PlayerWorld.ServerTime - (40 * 86400) - 7200}},
             "counters": [{"type": "counter", "subtype": "max_power", "quantity": 1500000}, {"type": "counter", "subtype": "help_requests", "quantity": 41},
                          {"type": "counter", "subtype": "rally_created", "quantity": 3}]}
            """));
        // A higher id is newer: 12 was sent (13 - 12) * 3600 seconds ago, one hour, and 1 was sent
        // twelve hours ago.
        string records = string.Join(", ", Enumerable.Range(1, 12).Select(id => $$"""
            {"subtype": "alliance", "id": {{id}}, "sent_ts": {{PlayerWorld.ServerTime - ((13 - id) * 3600)}}, "read": false,
             "data": [{"key": "source", "value": "{{Sources[id % Sources.Length]}}"}, {"key": "player_uid", "value": "{{id + 1}}"},
                      {"key": "player_name", "value": "Member {{id}}"}, {"key": "player_icon", "value": "1"}]}
            """));
        alliance.GetNotifications().AddRange(Notification.ParseNotifications(JsonNode.Parse("[" + records + "]"), world.Molds, true)!);
        player.NetworkAlliance = alliance;
        var container = world.Session.GetAllianceSystemCache().GetContainer(9);
        container.SetAlliance(alliance);
        // Twelve members, to agree with the alliance's _members_count.
        container.SetMembers([.. Enumerable.Range(1, 12).Select(uid => world.Parse($$"""{"type": "player", "subtype": "player", "uid": {{uid}}, "name": "Member {{uid}}", "alliance": 9}""")!)]);
        // Has to be set before the log opens, as it decides how many of the newest records show as
        // new.
        SessionCounterUtils.AddToMap(SharedAllianceUtils.NotificationCounterKey, 3);
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            // Acting on a single frame number opens the window once, not again on each later
            // frame.
            if (frame != 2)
            {
                return;
            }

            if (log)
            {
                // The log is shown directly, without the alliance window being opened first.
                AllianceWindows.ShowStandIn(WindowFactory.Instance!.GetAllianceLogWindow(), alliance, PanelType.Window, false);
                return;
            }

            Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudAllianceButton.OpenAllianceWindow();
            if (ActivityUtils.GetActivePanel() is HasAlliancePanel window)
            {
                // The tab and the page are set by separate calls. Index 4 is the records tab, so
                // it must follow any reordering of the tabs.
                window.tabContainer?.SetEnabledTab(4);
                window.ShowAllianceRecords();
            }
        });
    }
}
