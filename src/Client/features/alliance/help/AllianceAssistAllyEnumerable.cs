/*
 * Walks a list of help requests lazily, passing over those that Accepts turns down. The struct is
 * both sequence and enumerator: GetEnumerator hands out a copy, MoveNext advances that copy to the
 * next accepted request, and Current gives what it found. The list itself is not copied, so
 * changes to it show during a walk.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The requests, in list order, that the player may still answer and whose subtype is one of the set.</summary>
public struct AllianceAssistAllyEnumerable : IEnumerable<AllianceHelpRequest>, IEnumerator<AllianceHelpRequest>
{
    private readonly IReadOnlyList<AllianceHelpRequest> assists;
    private readonly IReadOnlyList<string> validAssistSubtypes;
    private readonly Player? player;
    private int position;
    private AllianceHelpRequest? current;

    public AllianceAssistAllyEnumerable(IReadOnlyList<AllianceHelpRequest> assists, IReadOnlyList<string> validAssistSubtypes, Player? player)
    {
        this.assists = assists;
        this.validAssistSubtypes = validAssistSubtypes;
        this.player = player;
        position = 0;
        current = null;
    }

    public readonly AllianceHelpRequest Current => current!;

    readonly object IEnumerator.Current => Current;

    /// <summary>Accepted by the page's filter: the player may answer it and its subtype is in the set.</summary>
    public static bool Accepts(AllianceHelpRequest request, IReadOnlyList<string> subtypes, Player? player) =>
        request.IsValidToHelp(player) && request.Subtype is { } subtype && subtypes.Contains(subtype);

    /// <summary>
    /// The copy takes over position too, so a loop over a fresh value starts at the first request
    /// and leaves that value unmoved.
    /// </summary>
    public readonly AllianceAssistAllyEnumerable GetEnumerator() => this;

    readonly IEnumerator<AllianceHelpRequest> IEnumerable<AllianceHelpRequest>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        // The null check makes a default value of the struct, which has no list, count as empty.
        while (assists != null && position < assists.Count)
        {
            // The index moves on before the test: if the third request is the first one accepted,
            // the first call returns it and leaves position at 3.
            AllianceHelpRequest candidate = assists[position++];
            if (Accepts(candidate, validAssistSubtypes, player))
            {
                current = candidate;
                return true;
            }
        }

        current = null;
        return false;
    }

    public void Reset()
    {
        position = 0;
        current = null;
    }

    public void Dispose() => Reset();
}
