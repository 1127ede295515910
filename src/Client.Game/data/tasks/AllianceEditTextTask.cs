/*
 * Applies an alliance text locally, sends it, and restores the earlier text if the server refuses.
 * Validate picks the check that fits the setting, OnExecute saves the old state and writes the new
 * one, and OnRequestFailed feeds the saved state back through the same Write. The message of the
 * day carries a change time as well, which is saved and restored with its text. A subclass extends
 * the request by overriding Parameters.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Changes a text of the player's alliance ("/alliance/edit_text": description, message of the day, language
/// or link); the rank needs "edit". The alliance takes the text at once and goes back to the one it had
/// when the server refuses.
/// </summary>
public class AllianceEditTextTask : BaseTask
{
    public const string Verb = "edit_text";

    /// <summary>
    /// Not readonly because AllianceEditMotdTask assigns it in its own constructor, which C#
    /// forbids for a readonly field of a base class.
    /// </summary>
    protected AllianceSetting setting;
    protected readonly string? settingText;
    private (Alliance Alliance, string? Text, long MotdTime)? before;

    public AllianceEditTextTask(AllianceSetting setting, string? settingText)
    {
        this.setting = setting;
        this.settingText = settingText;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || !Alliance.CheckPermission(player, AllianceEditTask.EditPermission))
        {
            return false;
        }

        // Description and language are checked by services, and a missing service counts as
        // invalid. The other two use static checks and need none.
        return setting switch
        {
            AllianceSetting.Description => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.IsValidDescription(settingText) ?? false,
            AllianceSetting.Motd => Alliance.IsValidMotd(settingText),
            AllianceSetting.Language => SharedPlayerUtils.GetServiceNoErrors<ILanguageService>()?.IsSupportedLanguage(settingText) ?? false,
            AllianceSetting.Discord => SharedAllianceUtils.IsValidDiscordLink(settingText),
            _ => true,
        };
    }

    protected override bool OnExecute()
    {
        // Without a session, a player or a looked-up alliance the task still succeeds but changes
        // nothing locally; before stays null, so a later refusal has nothing to restore.
        if (GameManager.GetGameSessionHelper() == null || Player.GetCurrentPlayer() is not { } player
            || SharedAllianceUtils.GetAllianceContainer(player)?.LookupAlliance() is not { } alliance)
        {
            return true;
        }

        // The change time is saved whatever the setting is. If a message dated 500 is replaced at
        // 900 and then refused, both the old text and the 500 come back.
        before = (alliance, Read(alliance), alliance.MessageOfTheDayChangedTime);
        Write(alliance, settingText, TimerManager.GetServerTimeSeconds());
        return true;
    }

    /// <summary>
    /// Parameters is virtual, so the push flag of the message-of-the-day subclass gets into the
    /// request without another override of this method.
    /// </summary>
    protected override NetCommand CreateNetCommand() => new(CommandInterface.Alliance + Verb, Parameters().ToString());

    /// <summary>The setting and its text; the message of the day adds whether it is pushed.</summary>
    protected virtual HttpPostParamBuilder Parameters()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("setting", (int)setting);
        parameters.AddParam("setting_text", settingText);
        return parameters;
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Passing the saved time instead of the current one keeps a refused message from looking
        // newly changed.
        if (!request.IsDesynced && before is { } was)
        {
            Write(was.Alliance, was.Text, was.MotdTime);
        }
    }

    private string? Read(Alliance alliance) => setting switch
    {
        AllianceSetting.Description => alliance.Description,
        AllianceSetting.Motd => alliance.MessageOfTheDay,
        AllianceSetting.Language => alliance.Language,
        AllianceSetting.Discord => alliance.DiscordLink,
        _ => null,
    };

    /// <summary>
    /// Serves both the change and the rollback. The motdTime argument matters for the message of
    /// the day alone; the other settings ignore it.
    /// </summary>
    private void Write(Alliance alliance, string? text, long motdTime)
    {
        AllianceEventType changed;
        switch (setting)
        {
            case AllianceSetting.Description:
                alliance.Description = text;
                changed = AllianceEventType.DescriptionChanged;
                break;
            case AllianceSetting.Motd:
                alliance.MessageOfTheDay = text;
                alliance.MessageOfTheDayChangedTime = motdTime;
                changed = AllianceEventType.MotdChanged;
                break;
            case AllianceSetting.Language:
                alliance.Language = text;
                changed = AllianceEventType.LanguageChanged;
                break;
            case AllianceSetting.Discord:
                alliance.DiscordLink = text;
                changed = AllianceEventType.DiscordLinkChanged;
                break;
            // An unhandled setting returns before the event, since nothing was changed and there
            // is no event type to report.
            default:
                return;
        }

        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceTextEventArgs(alliance, changed, text));
    }
}
