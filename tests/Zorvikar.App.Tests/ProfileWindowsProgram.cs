using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --profile-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown, the HUD's player icon opens the own profile, which turns to the tab KIND names
/// ("profile", "skills", "records" or "bonuses"), or opens the rename, portrait or block-list window ("rename", "avatar", "blocklist"),
/// or the core skill tree from the skills page ("tree") and its reset pop-up ("reset"); the screen is written to FILE a
/// moment later. The player is given the data set's 30 player levels, two blocked players, the alliance 501 and a
/// spent core skill first.
/// </summary>
public static class ProfileWindowsProgram
{
    public const string Option = "--profile-windows";

    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, GiveLadder);

    // For the bonuses page the seeded player takes the data set's thirty player levels in place of its own ladder of four.
    private static void GiveLadder(LocalGameServer server)
    {
        var ladder = new JsonArray();
        for (int n = 1; n <= 30; n++)
        {
            string subtype = "player_level_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            JsonObject level = JsonNode.Parse(server.World.Definitions.DocumentsOf("vip_level").Single(document => document.Key == subtype).Value.GetRawText())!.AsObject();
            level["subtype"] = subtype;
            ladder.Add(level);
        }

        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["vip_levels"] = ladder;
            state["alliance"] = 501;
            state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "leader", "position": 4, "permissions": [{"subtype": "leave"}]}""");
            state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (string?)s["subtype"] == "hall_of_hunters")["heroes"]![0]!["skills"] =
                JsonNode.Parse("""[{"subtype": "infantry_production_1", "level": 1}]""");
            state["blocked_players"] = JsonNode.Parse(
                """[{"type": "blocked_player", "target": 1003, "blocked_ts": 1767200000, "_target_name": "Third"}, {"type": "blocked_player", "target": 1777, "blocked_ts": 1767250000}]""");
        });
    }

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown())
        {
            return false;
        }

        if (!opened)
        {
            if (BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>() is not { } icon)
            {
                return false;
            }

            opened = true;
            icon.OpenPlayerWindow();
            return false;
        }

        if (kind is "tree" or "reset" && ActivityUtils.GetActivePanel() is HeroSkillsTreePanel tree)
        {
            if (kind == "reset")
            {
                tree.resetSkillsButton?.Button?.Press();
            }

            return true;
        }

        if (ActivityUtils.GetActivePanel() is not OwnProfilePanel profile)
        {
            return false;
        }

        if (kind is "rename" or "avatar" or "blocklist")
        {
            return OpenEditWindow(profile, kind);
        }

        if (kind is "tree" or "reset")
        {
            OpenSkillTree(profile);
            return false;
        }

        profile.OnPlayerProfileTabClick(kind switch
        {
            "skills" => PlayerProfileTabType.Skills,
            "records" => PlayerProfileTabType.Records,
            "bonuses" => PlayerProfileTabType.VIP,
            _ => PlayerProfileTabType.Profile,
        });
        profile.tabContainer?.SetEnabledTab(profile.GetTabIndex(profile.lastTabType));
        return true;
    }

    // The skills page's core card opens the tree; the tree's reset button then opens its pop-up.
    private static void OpenSkillTree(OwnProfilePanel profile)
    {
        if (profile.skillState?.PageInstance?.coreSkillsCategoryElement?.researchTreeButton is { } button)
        {
            button.Press();
        }
        else if (profile.lastTabType != PlayerProfileTabType.Skills)
        {
            profile.OnPlayerProfileTabClick(PlayerProfileTabType.Skills);
        }
    }

    // The profile page's own openers, once its page is filled: the name's rename button, the avatar's edit button
    // and the block list button.
    private static bool OpenEditWindow(OwnProfilePanel profile, string kind)
    {
        if (profile.expandedState?.PageInstance is not { } page || page.scrollElementsList.Count == 0)
        {
            return false;
        }

        switch (kind)
        {
            case "rename":
                page.scrollElementsList.OfType<ProfilePlayerNameComponent>().Single().OnActionClick();
                break;
            case "avatar":
                page.scrollElementsList.OfType<PlayerAvatarComponent>().Single().editButton?.Press();
                break;
            default:
                PlayerProfileExpandedContainer.OpenBlockList();
                break;
        }

        return true;
    }
}
