using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The alliance's name and tag checks: one text sent under its own parameter to its own verb.</summary>
public abstract class AllianceStringCheckTask : UniqueStringCheckTask
{
    private readonly string verb;
    private readonly string parameter;

    protected AllianceStringCheckTask(string text, string verb, string parameter)
        : base(text)
    {
        this.verb = verb;
        this.parameter = parameter;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam(parameter, targetString);
        return new NetCommand(CommandInterface.Alliance + verb, parameters.ToString());
    }
}
