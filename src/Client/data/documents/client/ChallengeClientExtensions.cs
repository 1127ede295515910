/*
 * Gets a challenge's description by subtype, with the mold overload delegating to the string one.
 */
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "challenge" things, from their client documents.</summary>
public static class ChallengeClientExtensions
{
    public static string? GetChallengeDescription(string? subtype) => ClientDescriptionLookup.GetDescription("challenge", subtype);

    /// <summary>
    /// The null-conditional read lets a null mold through as a null subtype.
    /// </summary>
    public static string? GetChallengeDescription(this ChallengeMold? mold) => GetChallengeDescription(mold?.subtype);
}
