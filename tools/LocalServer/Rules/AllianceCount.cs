namespace Zorvikar.LocalServer.Rules;

/// <summary>What a member's deed adds to one of the alliance's counters, counted once the member's lock is let go.</summary>
internal sealed record AllianceCount(long Alliance, string Counter, long Amount);
