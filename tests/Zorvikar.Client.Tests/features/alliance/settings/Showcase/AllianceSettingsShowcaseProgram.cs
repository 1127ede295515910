/*
 * Draws one of three alliance setting screens for a made-up player and hands the picture-taking to
 * ShowcaseWindow. Run picks the screen from the third argument and passes Build as the set-up
 * step. Build logs a coleader into a PlayerWorld, fills the alliance cache, and registers a frame
 * callback that opens the windows once the city is running. Everything the windows read is
 * therefore in place before the first frame that shows them.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Alliance.Settings.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --alliance-settings-showcase FILE</c>
/// opens the member window's settings page over the city with the message-of-the-day popup on it; with "ranks" after the
/// file, the ranks and permissions window of the data set's ranks instead; with "menu", the page alone. Then it writes the screen to FILE.
/// </summary>
public static class AllianceSettingsShowcaseProgram
{
    /// <summary>
    /// Also used by the screen tests to start the program, as are Width and Height, so that the
    /// drawn and the expected size agree.
    /// </summary>
    public const string Option = "--alliance-settings-showcase";
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// Has to stay above 6, the last frame on which Build's callback acts; the frames after that
    /// let the popup finish opening.
    /// </summary>
    private const int Frames = 40;

    /// <summary>
    /// The names are text keys starting with "~", not finished texts. The permission sets differ
    /// between the four ranks, so the matrix shows both set and empty cells.
    /// </summary>
    private const string Ranks = """
        {"alliance_rank": {"_subtypes": {
          "member": {"name": "~alliance_rank_member", "position": 1, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}, {"subtype": "rally"}]},
          "officer": {"name": "~alliance_rank_officer", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}, {"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "build"}, {"subtype": "rally"}]},
          "coleader": {"name": "~alliance_rank_coleader", "position": 3, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}, {"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "build"}, {"subtype": "edit"}, {"subtype": "promote"}, {"subtype": "demote"}, {"subtype": "rally"}]},
          "leader": {"name": "~alliance_rank_leader", "position": 4, "permissions": [{"subtype": "mutiny"}, {"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "build"}, {"subtype": "edit"}, {"subtype": "promote"}, {"subtype": "demote"}, {"subtype": "change_leader"}, {"subtype": "rally"}]}}},
         "alliance_permission": {"_subtypes": {"leave": {"name": "~alliance_permission_leave"}, "mutiny": {"name": "~alliance_permission_mutiny"},
           "rally": {"name": "~alliance_permission_rally"}, "invite": {"name": "~alliance_permission_invite"}, "kick": {"name": "~alliance_permission_kick"},
           "build": {"name": "~alliance_permission_build"}, "edit": {"name": "~alliance_permission_edit"}, "promote": {"name": "~alliance_permission_promote"},
           "demote": {"name": "~alliance_permission_demote"}, "change_leader": {"name": "~alliance_permission_change_leader"}}}}
        """;

    /// <summary>
    /// Passes on at most the option and the file, because the third argument is meant for Build;
    /// Math.Min keeps the slice valid when fewer are given. A third argument other than "ranks" or
    /// "menu" gives the page with the popup, just as none does.
    /// </summary>
    public static int Run(string[] args) =>
        ShowcaseWindow.Run(args[..Math.Min(args.Length, 2)], Option, "Alliance settings", (Width, Height), Frames,
            engine => Build(engine, args.Length > 2 && args[2] == "ranks", args.Length > 2 && args[2] == "menu"));

    private static void Build(EngineLoop engine, bool ranks, bool menuOnly)
    {
        var world = new PlayerWorld(Ranks);
        // The player's rank carries its own permission list. Edit has to be in it, since the
        // callback below presses an edit button.
        Player player = world.Login("""
            {"type": "player", "subtype": "player", "uid": 1, "name": "Helper", "realm": 5, "home_realm": 5, "alliance": 9,
             "alliance_rank": {"type": "alliance_rank", "subtype": "coleader", "name": "~alliance_rank_coleader", "position": 3,
               "permissions": [{"subtype": "edit"}, {"subtype": "leave"}, {"subtype": "mutiny"}]}}
            """);
        world.Molds.SetSchema(Zorvikar.Client.Data.Documents.Schema.SchemaParser.ParseSchema(
            """{"alliance": {"name": ["str", 3, 16], "tag": ["str", 3, 4], "motd": ["str", 1, 256], "description": ["str", 1, 256]}}"""u8)!, 1);
        // In this raw string double braces insert values and single ones are JSON. The icon packs
        // four bytes into one number, lowest first: 0, 3, 17 and 5 give 85000960. The message was
        // changed 5400 seconds ago, so its age is 90 minutes whenever the program runs against the
        // fixed server time.
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance(world.Read<AllianceMold>($$"""
            {"subtype": "alliance", "uid": 9, "tag": "ABC", "name": "Alpha Bravo", "status": 2, "language": "en-US", "max_members": 50,
             "icon": {{0 | (3 << 8) | (17 << 16) | (5 << 24)}}, "motd": "Rally at dawn by the north gate.", "motd_changed_ts": {{PlayerWorld.ServerTime - 5400}}}
            """));
        // The same alliance object goes to the player and into the cache container for uid 9, so
        // both lead to one state. The member list is filled here too, with the player alone, as no
        // server answers in this program.
        player.NetworkAlliance = alliance;
        AllianceContainer container = world.Session.GetAllianceSystemCache().GetContainer(9);
        container.SetAlliance(alliance);
        container.SetMembers([player]);
        // Called with the frame number. The window opens on frame 2 and the popup follows on frame
        // 6, which leaves the settings page four frames to come into being.
        AllianceShowcaseCity.Open(engine, world, frame =>
        {
            if (frame == 2 && ranks)
            {
                ActivityManager.Show(WindowFactory.Instance!.GetAllianceRanksAndPermissionsWindow(), PanelType.Window, false);
            }
            else if (frame == 2)
            {
                // The settings page is selected before the window is shown, so no other tab
                // appears first.
                WindowResult<ZorvikContentPanel> made = WindowFactory.Instance!.GetHasAllianceWindow()!.Value;
                ((HasAlliancePanel)made.contentPanel).ShowAllianceSettings();
                ActivityManager.Show(made.window, PanelType.Window, false);
            }
            else if (frame == 6 && !ranks && !menuOnly && ActivityUtils.GetActivePanel() is HasAlliancePanel window)
            {
                // Presses the button directly, without a pointer. If the member window is not the
                // active panel on this frame, the condition fails and no popup opens.
                window.allianceSettingsState!.allianceSettingsPanelInstance!.editMotdButton!.Button!.Press();
            }
        });
    }
}
