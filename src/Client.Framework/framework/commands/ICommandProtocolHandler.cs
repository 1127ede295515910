using System.Text.Json.Nodes;

namespace Zorvikar.Client.Framework.Commands;

/// <summary>Sends requests over one protocol and reads their replies.</summary>
public interface ICommandProtocolHandler
{
    bool Send(NetCommandRequest request);

    void HandleRequestResponse(NetCommandRequest request, JsonNode? json, long receivedTime);
}
