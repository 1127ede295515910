using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>The roads a player takes by mouse to the alliance windows of the loaded program.</summary>
internal static class AllianceMouse
{
    /// <summary>Clicks the HUD's alliance button once it can be clicked.</summary>
    public static void ClickHudAllianceButton(LoadingRig rig)
    {
        HudAllianceButton button = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudAllianceButton>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's alliance button clickable");
        rig.Engine.Click(button.button!);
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
        rig.StepUntil(() => page.searchesStarted.LastOrDefault() == text && page.listHeaderText!.Text.EndsWith("found", StringComparison.Ordinal),
            "the search for " + text);
        rig.StepFrames(3);
    }
}
