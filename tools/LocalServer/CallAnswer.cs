using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer;

/// <summary>How the server answered one call: by whom, and with which error code (0 for a success).</summary>
public sealed record CallAnswer(CommandCall Call, AnsweredBy By, int ErrorCode);
