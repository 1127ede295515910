using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The answer to a realm fields request: the realm it was for and the fields the server sent.</summary>
public readonly record struct LoadRequestReceivedResult(NetCommandRequest? request, long targetUid, JsonObject? resultData);
