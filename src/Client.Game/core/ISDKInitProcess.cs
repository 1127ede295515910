using Zorvikar.Client.Core.Loading;

namespace Zorvikar.Client.Core;

/// <summary>The start-up step of one outside service, run during loading.</summary>
public interface ISDKInitProcess
{
    event LoadEventComplete? LoadingComplete;

    event LoadEventAborted? LoadingAborted;

    void Execute(LoadingStateData state);

    void Abort();
}
