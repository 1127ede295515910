using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Pacts;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>The roads a player takes by mouse to the alliance windows of the loaded program.</summary>
internal static class AllianceMouse
{
    private const int PactsTab = 2;

    /// <summary>Clicks the HUD's alliance button once it can be clicked.</summary>
    public static void ClickHudAllianceButton(LoadingRig rig)
    {
        HudAllianceButton button = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudAllianceButton>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's alliance button clickable");
        rig.Engine.Click(button.button!);
    }

    /// <summary>The rank of a leader who may invite, kick, edit, promote, demote and hand over the lead.</summary>
    public const string LeaderRank = """{"type": "alliance_rank", "subtype": "leader", "position": 4, "permissions": [{"subtype": "invite"}, {"subtype": "kick"}, {"subtype": "edit"}, {"subtype": "promote"}, {"subtype": "demote"}, {"subtype": "change_leader"}]}""";

    /// <summary>The rank of a plain member, who may only leave.</summary>
    public const string MemberRank = """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""";

    /// <summary>Makes the server's first player the alliance's leader, before the program starts.</summary>
    public static void MakeLeader(LoadingServer local, long alliance) => MakeMember(local, alliance, LeaderRank);

    /// <summary>Makes the server's first player a member of the alliance in <paramref name="rank"/>, before the program starts.</summary>
    public static void MakeMember(LoadingServer local, long alliance, string rank) =>
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = alliance;
            json["alliance_rank"] = JsonNode.Parse(rank);
        });

    /// <summary>Starts the program, then the HUD's alliance button and the member window's pacts tab: the pact page once it lists the pacts.</summary>
    public static AlliancePactPanel OpenPactsPage(LoadingServer local, out LoadingRig rig, int pacts)
    {
        LoadingRig started = rig = local.Start();
        started.StepUntilTheCityUncovered();
        ClickHudAllianceButton(started);
        started.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        started.StepFrames(60);
        var window = (HasAlliancePanel)ActivityUtils.GetActivePanel()!;
        started.Engine.Click(window.tabContainer!.GetTab(PactsTab)!.GetButton()!);
        started.StepUntil(() => window.alliancePactState!.PageInstance?.ListElements.Count == pacts, "the pact list");
        started.StepFrames(10);
        return window.alliancePactState!.PageInstance!;
    }

    /// <summary>Starts the program as a plain member of the alliance and steps until the city knows its alliance.</summary>
    public static LoadingRig StartAsMember(LoadingServer local, long alliance)
    {
        MakeMember(local, alliance, MemberRank);
        LoadingRig rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && Player.GetCurrentPlayer()?.NetworkAlliance != null, "the city with the alliance");
        return rig;
    }

    /// <summary>The HUD's alliance button, then the member window's territory button: the territory window once filled.</summary>
    public static AllianceTerritoryPanel OpenTerritoryWindow(LoadingRig rig)
    {
        ClickHudAllianceButton(rig);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is HasAlliancePanel { allianceInformationState.PageInstance.alliance: not null }, "the member window");
        AllianceInformationPanel information = ((HasAlliancePanel)ActivityUtils.GetActivePanel()!).allianceInformationState!.PageInstance!;
        var button = information.rightButtonsPanel!.territoryButton!.Button!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button) == null, "the territory button clickable");
        rig.StepFrames(60);
        rig.Engine.Click(button);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceTerritoryPanel { ContentsPanel: not null }, "the territory window");
        return (AllianceTerritoryPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>Clicks the HUD's alliance button, which opens the join prompt for a player without an alliance.</summary>
    public static AllianceJoinPromptPanel OpenPrompt(LoadingRig rig)
    {
        ClickHudAllianceButton(rig);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceJoinPromptPanel prompt && rig.Engine.WhyNotClickable(prompt.createButton!) == null,
            "the join prompt");

        // The window takes clicks once its opening has played.
        rig.StepFrames(60);
        return (AllianceJoinPromptPanel)ActivityUtils.GetActivePanel()!;
    }

    /// <summary>The prompt's join button, which opens the recommended alliances.</summary>
    public static RecommendedAlliancePanel OpenRecommendedPage(LoadingRig rig)
    {
        AllianceJoinPromptPanel prompt = OpenPrompt(rig);
        rig.Engine.Click(prompt.joinButton!);
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is NoAlliancePanel { recommendedAlliancesState.RecommendedAlliancePanelInstance: { } made }
            && rig.Engine.WhyNotClickable(made.searchField!) == null, "the recommended page");
        rig.StepFrames(60);
        return ((NoAlliancePanel)ActivityUtils.GetActivePanel()!).recommendedAlliancesState!.RecommendedAlliancePanelInstance!;
    }

    /// <summary>Resets the field by its button when a search shows, types the text as a player would and steps until its results are listed.</summary>
    public static void Search(LoadingRig rig, RecommendedAlliancePanel page, string text)
    {
        if (page.resetInputButton!.SceneObject.ActiveInHierarchy)
        {
            rig.Engine.Click(page.resetInputButton);
            rig.StepUntil(() => page.task == null && page.scrollElements.Count > 0, "the recommended alliances again");
        }

        rig.Engine.Click(page.searchField!);
        rig.Engine.Type(text);
        rig.StepUntil(() => page.searchesStarted.LastOrDefault() == text && page.listHeaderText!.Text.Contains("found", StringComparison.Ordinal),
            "the search for " + text);
        rig.StepFrames(3);
    }
}
