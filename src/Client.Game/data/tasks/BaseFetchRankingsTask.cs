using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The base of the realm-bound ranking requests; each subclass builds its own command.</summary>
public abstract class BaseFetchRankingsTask : BaseTask
{
    public const string taskCommand = "toplist";

    protected override bool OnExecute() => true;

    protected override NetCommand? CreateNetCommand() => throw new NotImplementedException();
}
