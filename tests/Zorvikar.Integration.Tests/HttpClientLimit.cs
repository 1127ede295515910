using System.Runtime.CompilerServices;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Integration.Tests;

/// <summary>
/// The program sets the HTTP client's connection limit at start-up, before its first request. Tests share one
/// process, and one may send a request before any loader starts; the limit is set here first, as the program
/// would, so that a loader starting later finds it unchanged rather than too late to change.
/// </summary>
internal static class HttpClientLimit
{
    [ModuleInitializer]
    internal static void SetBeforeAnyRequest() => HttpClientSettings.MaxConnectionsPerServer = EngineLoader.MaxConnectionsPerServer;
}
