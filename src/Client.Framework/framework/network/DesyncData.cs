namespace Zorvikar.Client.Framework.Network;

/// <summary>A check and the handler that runs when it holds.</summary>
public readonly record struct DesyncData(DesyncCheck Check, DesyncHandler Handler);
