using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --alliance-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its
/// local server; once the city is shown, the player's alliance window opens as the HUD's alliance button opens it:
/// "info", "emblem" (its editor) and "banner" (the editor's banner page) first found an alliance through the server when the player has none; the screen is written to FILE a
/// moment later. "prompt" shows what the button opens for a player without one, "recommended" and "create" the
/// pages its buttons open, "create-error" the creation page with a name too short. "members" founds an alliance and
/// shows its members page, "kick" the kick confirmation window over it for a member named "Second"; "profile" shows
/// the profile of the data set's open alliance to a player without one, "profile-records" its records tab; "contribute"
/// founds one and opens the contribution popup from its information page.
/// </summary>
public static class AllianceWindowsProgram
{
    public const string Option = "--alliance-windows";

    private const float ShotAfterSeconds = 2f;

    private static bool founding;
    private static bool opened;
    private static int framesSinceOpened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        // The name typed as a player would, once the creation page is up: too short, so its error shows.
        if (kind == "create-error" && (WindowFactory.Instance?.GetNoAllianceWindow()?.contentPanel as NoAlliancePanel)?.createAllianceState?.CreateAlliancePanelInstance is { } page
            && page.SceneObject.ActiveInHierarchy)
        {
            page.allianceNameInput!.inputField!.Text = "ab";
            page.allianceTagInput!.inputField!.Text = "ix1";
            return true;
        }

        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // The banner page once the editor's symbol page is up, as its banner tab opens it.
        if (kind == "banner" && (WindowFactory.Instance?.GetCreateEmblemWindow()?.contentPanel as AllianceCreateEmblemPanel)?.symbolState?.panel is { } symbolPage
            && symbolPage.SceneObject.ActiveInHierarchy)
        {
            symbolPage.tabContainer?.Banner();
            return true;
        }

        if (kind is "profile" or "profile-records")
        {
            if (!opened && WindowFactory.Instance?.GetAllianceProfileWindow() is { } profile)
            {
                opened = true;
                var panel = profile.contentPanel as AllianceProfilePanel;
                panel?.ShowJoinAlliance(501);
                if (kind == "profile-records")
                {
                    panel?.ShowAllianceRecords();
                }

                ActivityManager.Show(profile.window, PanelType.Popup, true);
            }

            return opened;
        }

        if (kind is "info" or "contribute" or "emblem" or "banner" or "members" or "kick" && !player.HasAlliance())
        {
            if (!founding)
            {
                founding = new AllianceCreateTask("ABC", "Alpha Bravo", "en-US", AllianceStatus.Open, 0 | (3 << 8) | (7 << 16) | (5 << 24)).Execute();
            }

            return false;
        }

        if (kind is "recommended" or "create" or "create-error" && WindowFactory.Instance?.GetAllianceJoinPromptPanel()?.contentPanel is AllianceJoinPromptPanel prompt)
        {
            if (!opened)
            {
                opened = true;
                prompt.Open(kind != "recommended");
            }

            return kind != "create-error";
        }

        if (!opened)
        {
            opened = true;
            HudAllianceButton.OpenAllianceWindow();
            if (kind is "members" or "kick")
            {
                (WindowFactory.Instance?.GetHasAllianceWindow()?.contentPanel as HasAlliancePanel)?.ShowAllianceMembers();
            }

            if (kind == "kick" && WindowFactory.Instance?.GetAllianceKickConfirmWindow() is { } kick
                && kick.GetContentPanel() is AllianceKickConfirmationPanel confirmation)
            {
                var member = new Zorvikar.Client.Data.Documents.Players.PlayerMold();
                Zorvikar.Client.Data.Documents.JsonParserUtils.ParseObject(new Zorvikar.Client.Data.Documents.MoldManager(), member,
                    System.Text.Json.Nodes.JsonNode.Parse("""{"type": "player", "subtype": "player", "uid": 1002, "name": "Second"}"""));
                confirmation.Init(new Player(member));
                ActivityManager.Show(kick, PanelType.Popup, true);
            }

            if (kind is "emblem" or "banner")
            {
                AllianceUIUtils.StartEditEmblem(player);
            }
        }

        // The contribution popup as the information page's Contribute opens it, once the page shows the alliance.
        if (kind == "contribute")
        {
            if (++framesSinceOpened < 30)
            {
                return false;
            }

            AllianceInfoBottomRightButtonsPanel? buttons = WindowFactory.Instance?.GetHasAllianceWindow()?.contentPanel?.SceneObject
                .GetComponentInChildren<AllianceInfoBottomRightButtonsPanel>(includeInactive: false);
            buttons?.contributeButton?.button?.Press();
            return buttons is not null;
        }

        return kind != "banner";
    }
}
