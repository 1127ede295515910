using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Loads the details of a combat report ("/player/load_combat"); the caller reads them from the reply. A
/// report the server no longer has is told to the player in a box.
/// </summary>
public class LoadDetailedCombatTask : BaseTask
{
    public const string taskCommand = "load_combat";

    private readonly long? combatUid;

    public LoadDetailedCombatTask(long? combatUid)
    {
        this.combatUid = combatUid;
    }

    /// <summary>A report needs its uid; without one there is nothing to ask for.</summary>
    public override bool Validate() => combatUid.HasValue;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("combat_uid", combatUid!.Value);
        return new NetCommand(CommandInterface.Player + taskCommand, parameters.ToString(), true);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.Error != Error.Sync
            || SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is not { } boxes
            || SharedPlayerUtils.GetServiceNoErrors<INotificationService>() is not { } notifications)
        {
            return;
        }

        string title = LanguageContext.GetScriptLanguageEntry(notifications.GetBattleBreakdownUnavailableHeaderText(), null) ?? string.Empty;
        string message = LanguageContext.GetScriptLanguageEntry(notifications.GetBattleBreakdownUnavailableBodyText(), null) ?? string.Empty;
        boxes.Show(title, message, NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
    }
}
