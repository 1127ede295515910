/*
 * Finds a challenge's description by subtype: the overloads for a Challenge and a ChallengeMold
 * pass their subtype, or null for a null argument, to the string one, which selects the
 * description entry through ClientDescriptionLookup.
 */
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of challenges, from their "challenge" client documents.</summary>
public static class ChallengeClientExtensions
{
    public static string? GetChallengeDescription(string? subtype) => ClientDescriptionLookup.GetText<ChallengeClient>(subtype, static client => client.description);

    public static string? GetChallengeDescription(this Challenge? data) => GetChallengeDescription(data?.Subtype);

    public static string? GetChallengeDescription(this ChallengeMold? mold) => GetChallengeDescription(mold?.subtype);
}
