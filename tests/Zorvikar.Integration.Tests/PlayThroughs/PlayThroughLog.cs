namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// What a play-through's log may rightly hold among its warnings and errors: lines the game writes by design on its
/// way, not faults. The list may only shrink.
/// </summary>
public static class PlayThroughLog
{
    private static readonly string[] Allowed =
    [
        // The territory builder says when its four materials have loaded.
        "[Warning] Territory materials loaded",

        // A biome asked for before the player has a realm falls back to the default one.
        "[Warning] GetCityBiome -> player GetRealmUid < 1",
        "[Warning] GetWorldBiome -> player GetRealmUid < 1",

        // A mission's map names itself as it is fetched; a tutorial's animation names itself as it starts.
        "[Warning] GetExpeditionMapBlueprint -> missionSubtype [",
        "[Warning] PlayAnimationClientActionHandler -> animationName [",

        // Every enemy without a behaviour of its own says so once, as it is made.
        "does not have a unique actor behavior, is that intended?",

        // A grenade's particles report each landing.
        "[Warning] OnParticleCollision [",

        // The alliance's notification dispatch names each source it has no handler for; a member's donation is one,
        // kept for the alliance's log.
        "[Warning] Unmapped alliance notification source CurrencyDonation",

        // The challenges' list is read at every load; a world between two challenges has none to show, and says so.
        "No active or future challenge available.",
    ];

    public static bool IsFault(string line) => !Array.Exists(Allowed, allowed => line.Contains(allowed, StringComparison.Ordinal));
}
