using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Integration.Tests.Network;

/// <summary>What a task would learn of its command.</summary>
public sealed class CommandOutcome
{
    public List<NetCommandRequest> Received { get; } = [];

    public List<Error> Failed { get; } = [];
}
