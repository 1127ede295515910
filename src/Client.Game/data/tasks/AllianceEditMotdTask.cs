using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>A new message of the day, told to the members as a push when asked.</summary>
public class AllianceEditMotdTask : AllianceEditTextTask
{
    private readonly bool isPushed;

    public AllianceEditMotdTask(string? messageOfTheDay, bool isPushed)
        : base(AllianceSetting.Motd, messageOfTheDay)
    {
        setting = AllianceSetting.Motd;
        this.isPushed = isPushed;
    }

    protected override HttpPostParamBuilder Parameters()
    {
        var parameters = base.Parameters();
        parameters.AddParam("push", isPushed ? 1 : 0);
        return parameters;
    }
}
