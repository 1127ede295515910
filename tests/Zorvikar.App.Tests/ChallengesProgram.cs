using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --challenges KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the challenges window opened as the HUD's events button opens it, its carousel scrolled to the running
/// challenge ("carousel"), the running challenge's card opened in its details ("card"), the ended challenge's
/// ranking ("ranking"), the missions window with its timed and video rows, the scout mission started ("missions"), or
/// the carrier window of a mission that needs a carrier, opened by its row's start, one carrier chosen ("carriers"), or
/// the missions window's alliance tab for the player without an alliance ("missions-alliance").
/// </summary>
public static class ChallengesProgram
{
    public const string Option = "--challenges";

    // The window swipes in and the carousel scrolls within two seconds.
    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) =>
        EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, (args.Length > 1 ? args[1] : null) switch
        {
            "ranking" => SeedRanking,
            "carriers" => SeedCarrierMission,
            _ => null,
        });

    private static bool rankingOpened;

    private static bool cardOpened;

    private static bool TryShow(string kind) => kind switch
    {
        "missions" => TryShowMissions(),
        "carriers" => TryShowCarriers(),
        "missions-alliance" => TryShowAllianceMissions(),
        "card" => TryShowCard(),
        "ranking" => TryShowRanking(),
        _ => TryShowCarousel(),
    };

    // The running challenge's milestone card, tapped as a player would once the carousel shows.
    private static bool TryShowCard()
    {
        if (!TryShowCarousel() || ActivityUtils.GetActivePanel() is not ChallengePanel panel)
        {
            return cardOpened && ActivityUtils.GetActivePanel() is ChallengePanel { CurrentState: ChallengeExpandedViewState };
        }

        if (!cardOpened)
        {
            ChallengeCarouselCardComponent? running = panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>())
                .FirstOrDefault(card => card?.challenge?.IsActive() == true);
            if (running != null)
            {
                panel.OpenChallenge(running);
                cardOpened = true;
            }

            return false;
        }

        return panel.CurrentState is ChallengeExpandedViewState;
    }

    // More players of the realm in the ended challenge, below the client's 1,200 points that won it.
    // The client joins the second player's alliance, so the ranking offers its members filter.
    private static void SeedRanking(LocalServer.LocalGameServer server)
    {
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = System.Text.Json.Nodes.JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        });
        foreach ((long uid, long points) in new[] { (1002L, 1150L), (1003L, 980L), (1004L, 900L), (1005L, 640L), (1006L, 75L) })
        {
            server.World.Update(server.World.FindOrMakePlayer(uid)!, json => json["challenge_contrib"] = new System.Text.Json.Nodes.JsonArray(
                new System.Text.Json.Nodes.JsonObject { ["challenge"] = 4501, ["owner"] = uid, ["points"] = points, ["end_ts"] = 1767139200 }));
        }
    }

    // The ended challenge's ranking, opened from its ranked card's details as the leaderboards button opens it.
    private static bool TryShowRanking()
    {
        if (!TryShowCarousel() || ActivityUtils.GetActivePanel() is not ChallengePanel panel)
        {
            return rankingOpened && ActivityUtils.GetActivePanel() is ChallengePanel { CurrentState: ChallengeExpandedLeaderboardState };
        }

        if (!rankingOpened)
        {
            ChallengeCarouselCardComponent? ended = panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>())
                .FirstOrDefault(card => card is { cardType: ChallengeCardType.Ranked, challenge: { } shown } && !shown.IsActive());
            if (ended != null)
            {
                panel.OpenChallenge(ended);
                panel.OpenLeaderboard(ended.challenge!);
                rankingOpened = true;
            }

            return false;
        }

        return panel.expandedLeaderboardState?.challengeLeaderboardPositioncontainer is { rankComponents.Count: > 0 };
    }

    private static bool TryShowCarousel()
    {
        if (!EditGridProgram.CityShown() || WindowFactory.Instance?.GetChallengesWindow() is not { } window || window.GetContentPanel() is not ChallengePanel panel)
        {
            return false;
        }

        if (!opened)
        {
            panel.Init();
            ActivityManager.Show(window, true);
            opened = true;
            return false;
        }

        return ActivityUtils.GetActivePanel() == panel && panel.carousel is { components.Count: > 0 };
    }

    // A patrol that needs one carrier, and a carrier that has reached its rank.
    private static void SeedCarrierMission(LocalServer.LocalGameServer server) =>
        server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["missions"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["subtype"] = "patrol_outskirts", ["complete_ts"] = 0 });
            json["march_carriers"]!.AsArray().OfType<System.Text.Json.Nodes.JsonObject>().Single(carrier => (long)carrier["id"]! == 3)["rank"] = 1;
        });

    private static bool carriersOpened;

    // The patrol's start pressed in the missions window, then the third carrier chosen.
    private static bool TryShowCarriers()
    {
        if (!carriersOpened)
        {
            if (!TryShowMissions() || ActivityUtils.GetActivePanel() is not MissionPanel panel
                || panel.repeatableState!.Rows.OfType<MissionComponent>().FirstOrDefault(row => row.Mission?.Subtype == "patrol_outskirts") is not { } row)
            {
                return false;
            }

            row.MissionStartOnClick(false);
            carriersOpened = true;
            return false;
        }

        if (ActivityUtils.GetActivePanel() is not MissionCarriersPanel picker || picker.CarrierElements.Count == 0)
        {
            return false;
        }

        if (picker.SelectedCarriers.Count == 0)
        {
            picker.OnCarrierClick(picker.CarrierElements.Single(element => element.assignedCarrier!.Id == 3));
        }

        return picker.CarrierCards.Count == 1;
    }

    private static bool TryShowAllianceMissions()
    {
        if (!TryShowMissions() || ActivityUtils.GetActivePanel() is not MissionPanel { repeatableState: { } state })
        {
            return false;
        }

        if (state.currentTab != TrialTabType.Alliance)
        {
            state.OnAllianceClick();
        }

        return state.noAllianceContianer != null;
    }

    private static bool TryShowMissions()
    {
        if (!EditGridProgram.CityShown() || WindowFactory.Instance?.GetMissionWindow() is not { } window || window.GetContentPanel() is not MissionPanel panel)
        {
            return false;
        }

        if (!opened)
        {
            new MissionStartTask(Player.GetCurrentPlayer()!.GetMissions()[0]).Execute();
            panel.Init();
            ActivityManager.Show(window, true);
            opened = true;
            return false;
        }

        return ActivityUtils.GetActivePanel() == panel && panel.repeatableState is { Rows.Count: > 0 };
    }
}
