namespace Zorvikar.Client.Features.Battle;

/// <summary>What the carrier battles keep for the session.</summary>
public class MinigameCache
{
}
