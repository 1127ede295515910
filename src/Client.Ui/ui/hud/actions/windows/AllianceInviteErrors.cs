using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>Why the viewer cannot invite a player into their alliance, as a profile's invite button explains it.</summary>
public static class AllianceInviteErrors
{
    public const string FailedTitle = "alliance_invite_failed_title";
    public const string UnmappedWarning = "Unmapped validation result string {0}.";

    /// <summary>The text key of each refusal; a result not listed has no text.</summary>
    public static string? GetKey(AllianceInviteTask.ValidationResult result) => result switch
    {
        AllianceInviteTask.ValidationResult.InvalidSourcePlayer => "alliance_invite_source_player_error",
        AllianceInviteTask.ValidationResult.InvalidTargetPlayer => "alliance_invite_target_error",
        AllianceInviteTask.ValidationResult.InvalidAlliance => "alliance_invite_alliance_error",
        AllianceInviteTask.ValidationResult.LacksInvitePermission => "alliance_invite_permission_warning",
        AllianceInviteTask.ValidationResult.AlreadyInvited => "alliance_server_fail_already_invited",
        AllianceInviteTask.ValidationResult.AlreadyInvitedDeclined => "alliance_invite_declined_warning",
        AllianceInviteTask.ValidationResult.AllianceClosed => "alliance_closed_warning",
        AllianceInviteTask.ValidationResult.MaxInvites => "alliance_max_invites",
        AllianceInviteTask.ValidationResult.OtherRegion => "alliance_different_region_invite",
        _ => null,
    };

    public static string GetInviteValidationString(AllianceInviteTask.ValidationResult result)
    {
        if (GetKey(result) is not { } key)
        {
            FrameworkLogger.Warning(StringUtils.SafeFormat(UnmappedWarning, (object)result.ToString()));
            return string.Empty;
        }

        return LanguageContext.GetScriptText(key, key) ?? key;
    }
}
