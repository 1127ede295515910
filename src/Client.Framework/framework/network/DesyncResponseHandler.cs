using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Pairs of check and handler, tried in the order they were added; the first check that holds wins.</summary>
public sealed class DesyncResponseHandler
{
    private List<DesyncData>? handlers;

    public void Add(DesyncCheck check, DesyncHandler handler) => (handlers ??= []).Add(new DesyncData(check, handler));

    /// <summary>Runs the handler of the first check that takes the error; false when none does.</summary>
    public bool Handle(Error error, int secondsRemaining)
    {
        if (handlers is null)
        {
            return false;
        }

        foreach (DesyncData data in handlers)
        {
            if (data.Check(error, secondsRemaining))
            {
                data.Handler(error, secondsRemaining);
                return true;
            }
        }

        return false;
    }
}
