using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>What a task would see of its command: each success, and each failure with the error the handler left on it.</summary>
public sealed class CommandWatch(NetCommand command)
{
    public int Received { get; private set; }

    public List<Error> Failures { get; } = [];

    public void Attach()
    {
        command.ResponseReceived += (source, e) => Received++;
        command.ResponseFailed += (source, e) => Failures.Add(((NetCommandRequest)source!).Error);
    }
}
