using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Sdk;
using Zorvikar.Integration.Tests.PlayThroughs;

[assembly: PlayThroughLog.Ran]

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// What a play-through's log may rightly hold among its warnings and errors: lines the game writes by design on its
/// way, not faults. The list may only shrink: each entry a play-through's log matched is tallied for the process, and
/// once every play-through has run in it, an entry none matched fails <see cref="PlayThroughLogTallyTests"/>.
/// </summary>
public static class PlayThroughLog
{
    // Process-wide, as the play-throughs run side by side, each its own test: what the logs matched, and which tests ran.
    private static readonly ConcurrentDictionary<string, bool> Matched = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, bool> TestsRun = new(StringComparer.Ordinal);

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

        // The data set's purchase messages carry no reward source, unlike those the server files as a pack is bought:
        // claimed, the reward comes in under the Admin source, which the reward window has no title of its own for,
        // and the window says so and titles it as an item's.
        "Unampped reward sub-title for Admin",

        // The challenges' list is read at every load; a world between two challenges has none to show, and says so.
        "No active or future challenge available.",
    ];

    /// <summary>Whether the line is a fault: a warning or error no entry allows. The entry that allows it is tallied.</summary>
    public static bool IsFault(string line)
    {
        string? allowed = Array.Find(Allowed, entry => line.Contains(entry, StringComparison.Ordinal));
        if (allowed != null)
        {
            Matched.TryAdd(allowed, true);
        }

        return allowed == null;
    }

    /// <summary>
    /// The entries no log matched, once every test of the play-throughs has run in this process; null while one has
    /// not (a filtered run), since an entry only the others' logs hold would look stale.
    /// </summary>
    public static IReadOnlyList<string>? Unmatched(Assembly tests)
    {
        var missing = PlayThroughTests(tests).Where(test => !TestsRun.ContainsKey(test)).ToList();
        return missing.Count > 0 ? null : [.. Allowed.Where(entry => !Matched.ContainsKey(entry))];
    }

    /// <summary>Every test of the play-throughs' namespace that a run includes unless it is skipped, the tally's own check aside.</summary>
    public static IEnumerable<string> PlayThroughTests(Assembly tests) =>
        tests.GetTypes()
            .Where(type => type.Namespace == typeof(PlayThroughLog).Namespace && type != typeof(PlayThroughLogTallyTests))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttribute<FactAttribute>() is { Skip: null })
            .Select(Name);

    private static string Name(MethodInfo method) => method.DeclaringType!.FullName + "." + method.Name;

    /// <summary>Tallies each test of the assembly as run, whatever its outcome.</summary>
    [AttributeUsage(AttributeTargets.Assembly)]
    public sealed class RanAttribute : BeforeAfterTestAttribute
    {
        public override void After(MethodInfo methodUnderTest) => TestsRun.TryAdd(Name(methodUnderTest), true);
    }
}
