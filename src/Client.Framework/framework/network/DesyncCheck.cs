using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Framework.Network;

/// <summary>Whether a desynchronisation handler takes this error.</summary>
public delegate bool DesyncCheck(Error error, int secondsRemaining);
