/*
 * Fills one row of the help list for a request tied to a timer and sends the player's help when
 * the button is clicked. OnInit splits on whose request it is: the player's own shows its helpers
 * and no button, another member's shows the name and an active button. InfoText words the info
 * line from subtype and level. The request, the widgets and the progress handling come from the
 * base class.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;


namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>A timer request's row: the requester's portrait, the timer it is for, and the helps against the limit.</summary>
public sealed class AllianceAssetAllyElementPlayer : AllianceAssistAllyElement
{
    /// <summary>
    /// Used for a structure above level 0 and filled with the next level, so level 4 reads as an
    /// upgrade to 5.
    /// </summary>
    public const string infoTextUpgrade = "lvl_x_upgrade";
    /// <summary>
    /// Used when the structure's level is not above 0; the level goes in as it is, with nothing
    /// added.
    /// </summary>
    public const string infoTextBuilding = "lvl_x_building";

    public PlayerAvatarComponent? avatarComponent { get; set; }

    /// <summary>The info line of a timer request, or null for a subtype that has none.</summary>
    public static string? InfoText(string? subtype, int level) => subtype switch
    {
        "structure" when level > 0 => Format(infoTextUpgrade, "Upgrade to Lvl {0}", level + 1),
        "structure" => Format(infoTextBuilding, "Build Lvl {0}", level),
        "research" => LanguageContext.GetScriptText("timer_action_researching", "Researching") + " "
            + LanguageContext.GetScriptText("level_abbreviated_text", "Lvl") + " " + (level + 1),
        "production_queue" => LanguageContext.GetScriptText("timer_action_troop_healing", "Healing Troops"),
        _ => null,
    };

    protected override void OnInit(bool self)
    {
        if (assist == null)
        {
            return;
        }

        if (self)
        {
            sourcePlayerNameText.SafeSetText(LanguageContext.GetScriptText(myRequest, "My Request"));
            assistButton?.SceneObject.SetActive(false);
            ShowHelpers();
        }
        else
        {
            sourcePlayerNameText.SafeSetText(Format(requestAssistanceFormat, "Help {0}", Player.GetDisplayName(assist.PlayerName, assist.Player)));
            SetButtonText(assistText, "Help");
            assistButton?.SceneObject.SetActive(true);
            helperSection?.SetActive(false);
        }

        // A subtype without an info text skips the portrait as well as the line.
        if (InfoText(assist.Subtype, assist.Level) is { } info)
        {
            avatarComponent?.Init(Context, new AllianceHelpRequestModel(assist), AvatarDisplayType.None);
            assistInfoText.SafeSetText(info);
        }
    }

    protected override void UpdateAssistBarValues()
    {
        if (assist != null)
        {
            SetBar(assist.GetHelpers().Count, assist.Limit);
        }
    }

    /// <summary>
    /// True means that the help was attempted, even if the task failed; false means that the
    /// request, the player or the alliance was missing.
    /// </summary>
    protected override bool OnButtonClicked()
    {
        if (assist == null || Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || player.NetworkAlliance == null)
        {
            return false;
        }

        if (new AllianceHelpSingleTask(assist).Execute())
        {
            // Only a successful task refreshes the bar and starts clearing the row; a failed one
            // just logs a warning.
            UpdateAssistProgress();
            StartClearComponent();
        }
        else
        {
            LogUtils.LogWarning("Failed to Assist");
        }

        return true;
    }

    protected override void OnDisableUI() => sourcePlayerNameText?.SceneObject.SetActive(false);
}
