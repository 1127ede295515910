using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Sets the player's timezone offset ("/player/set_timezone_offset"), from 0 to 86400 seconds. The player
/// keeps the offset rounded to whole hours (halves away from zero) and the time of the change; the server
/// is sent the offset as given.
/// </summary>
public class SetTimezoneOffsetTask : BaseTask
{
    public const int MaxOffset = 86400;
    private const int SecondsPerHour = 3600;

    private readonly int offset;

    public SetTimezoneOffsetTask(int offset)
    {
        this.offset = offset;
    }

    /// <summary>The offset as the player keeps it: whole hours, halves away from zero.</summary>
    public static int RoundedOffset(int offset) => (int)MathF.Round(offset / (float)SecondsPerHour, MidpointRounding.AwayFromZero) * SecondsPerHour;

    public override bool Validate() => Player.GetCurrentPlayer() != null && offset >= 0 && offset <= MaxOffset;

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        player.TimezoneOffset = RoundedOffset(offset);
        player.LastTimezoneChange = TimerManager.GetServerTimeSeconds();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("timezone_offset", offset);
        return new NetCommand(CommandInterface.Player + "set_timezone_offset", parameters.ToString());
    }
}
