using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer;

/// <summary>One device authentication: the form as received and whether a login code was issued.</summary>
public sealed record DeviceAuthRecord(FormData Form, bool Accepted, int ErrorCode);
