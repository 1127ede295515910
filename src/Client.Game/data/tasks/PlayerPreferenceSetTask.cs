/*
 * Writes one preference of the current player and keeps the local copy in step with what is sent.
 * Validate turns away a write that is empty, unknown to the loaded documents, too long or already
 * held. OnExecute then puts the value into the player, and CreateNetCommand sends the same two
 * strings. OnRequestReceived stores the value again from the task's own field, not from the
 * contents of the reply.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Stores one of the player's server-side preferences ("/preference/set").</summary>
public class PlayerPreferenceSetTask : BaseTask
{
    public const string TaskCommand = "set";

    private readonly string preferenceSubtype;
    private readonly string preferenceValue;

    public PlayerPreferenceSetTask(string preferenceSubtype, string preferenceValue)
    {
        this.preferenceSubtype = preferenceSubtype;
        this.preferenceValue = preferenceValue;
    }

    public override bool Validate()
    {
        if (string.IsNullOrEmpty(preferenceSubtype) || string.IsNullOrEmpty(preferenceValue))
        {
            return false;
        }

        // Comparing with true also refuses the write when there is no mold manager, because the
        // null-conditional call then yields null.
        if (MoldManager.Get()?.HasMold(Preference.PreferenceType, preferenceSubtype) != true)
        {
            FrameworkLogger.Error("Preference does not exist on this server [subtype=" + preferenceSubtype + "]");
            return false;
        }

        int maximum = Preference.GetMaxValue();
        // A value of exactly the maximum length passes: with a maximum of 10, 10 characters are
        // accepted and 11 are refused.
        if (preferenceValue.Length > maximum)
        {
            FrameworkLogger.Error(
                "Size of value exceeds constraint max [subtype=" + preferenceSubtype + ", length=" + preferenceValue.Length.ToString(CultureInfo.InvariantCulture)
                + ", max=" + maximum.ToString(CultureInfo.InvariantCulture) + "]");
            return false;
        }

        Player? player = Player.GetCurrentPlayer();
        // A preference not held yet gives null, which differs from the non-empty value, so a first
        // write passes. The check has to run before OnExecute, which makes the two values equal.
        return player != null && !string.Equals(player.GetPreference(preferenceSubtype)?.Value, preferenceValue, StringComparison.Ordinal);
    }

    // Shown at once, so that a second write of the same value is not sent; the reply stores it again.
    protected override bool OnExecute()
    {
        Player.GetCurrentPlayer()?.UpdatePreference(preferenceSubtype, preferenceValue);
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request) =>
        Player.GetCurrentPlayer()?.UpdatePreference(preferenceSubtype, preferenceValue);

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("preference_subtype", preferenceSubtype);
        parameters.AddParam("preference_value", preferenceValue);
        return new NetCommand(CommandInterface.Preference + TaskCommand, parameters.ToString());
    }
}
