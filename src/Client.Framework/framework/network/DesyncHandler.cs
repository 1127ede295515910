using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Framework.Network;

/// <summary>The reaction to a desynchronisation that its check took.</summary>
public delegate void DesyncHandler(Error error, int secondsRemaining);
