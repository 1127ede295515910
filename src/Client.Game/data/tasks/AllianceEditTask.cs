/*
 * Applies a numeric alliance setting before the server answers and keeps the earlier value for a
 * refusal. Validate checks the rights and the value, OnExecute saves the old value and writes the
 * new one, and OnRequestFailed writes the old one back. Read and Write switch on the same setting,
 * so a setting added to one must be added to the other.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Changes a number setting of the player's alliance ("/alliance/edit": status, icon or faction); the rank
/// needs "edit". The alliance takes the value at once and goes back to the one it had when the server refuses.
/// </summary>
public class AllianceEditTask : BaseTask
{
    public const string Verb = "edit";
    public const string EditPermission = "edit";

    private readonly AllianceSetting setting;
    private readonly int settingValue;
    /// <summary>
    /// Stays null until OnExecute finds an alliance, which tells OnRequestFailed whether there is
    /// anything to put back. It holds the alliance object itself, so the rollback reaches the one
    /// that was changed even if the player has since moved to another.
    /// </summary>
    private (Alliance Alliance, int Value)? before;

    public AllianceEditTask(AllianceSetting setting, int settingValue)
    {
        this.setting = setting;
        this.settingValue = settingValue;
    }

    public AllianceEditTask(AllianceStatus status)
        : this(AllianceSetting.Status, (int)status)
    {
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || !Alliance.CheckPermission(player, EditPermission)
            || !Enum.IsDefined(setting) || SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() is not { } alliances)
        {
            return false;
        }

        // A defined setting without an arm of its own passes unchecked. Read gives 0 and Write
        // does nothing for it, so its value goes into the request but not into the model.
        return setting switch
        {
            AllianceSetting.Faction => alliances.IsValidFaction(settingValue),
            AllianceSetting.Icon => alliances.IsValidIcon(settingValue),
            AllianceSetting.Status => Enum.IsDefined((AllianceStatus)settingValue),
            _ => true,
        };
    }

    protected override bool OnExecute()
    {
        if (SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() == null)
        {
            return false;
        }

        if (AllianceTaskModel.PlayerAlliance(Player.GetCurrentPlayer()) is not { } alliance)
        {
            return true;
        }

        // The old value has to be read before Write replaces it.
        before = (alliance, Read(alliance));
        Write(alliance, settingValue);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("setting", (int)setting);
        parameters.AddParam("setting_value", settingValue);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // Going back through Write raises the event again with the old value, so listeners that
        // took the new one follow. A desynchronised request is not rolled back.
        if (!request.IsDesynced && before is { } was)
        {
            Write(was.Alliance, was.Value);
        }
    }

    private int Read(Alliance alliance) => setting switch
    {
        AllianceSetting.Faction => alliance.Faction,
        AllianceSetting.Icon => alliance.Icon,
        AllianceSetting.Status => (int)alliance.Status,
        _ => 0,
    };

    private void Write(Alliance alliance, int value)
    {
        switch (setting)
        {
            case AllianceSetting.Faction:
                alliance.Faction = value;
                break;
            case AllianceSetting.Icon:
                alliance.Icon = value;
                break;
            case AllianceSetting.Status:
                alliance.Status = (AllianceStatus)value;
                break;
            default:
                return;
        }

        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceIntSettingEventArgs(alliance, AllianceEventType.SettingChanged, setting, value));
    }
}
