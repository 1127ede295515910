using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.App.Tests.ScreenLint;

// What the alliance's windows are opened on: another member and a rally, looked up as the members page and the rally
// list look them up, and for a player out of one the alliance an invitation recommends.
public sealed partial class ScreenLintTests
{
    // Another member of the player's alliance, as the members page lists it; none out of an alliance. The cases run
    // side by side, each on its own thread: one case's member must not be another's.
    [ThreadStatic]
    private static Player? otherMember;

    /// <summary>
    /// Looks up the members of the player's alliance, as the members page does, and keeps one who is not the player;
    /// <paramref name="done"/> is called once the answer is in, or at once out of an alliance.
    /// </summary>
    internal static void LookUpOtherMember(Action done)
    {
        otherMember = null;
        if (Player.GetCurrentPlayer() is not { NetworkAlliance: { } alliance } player)
        {
            done();
            return;
        }

        var lookup = new Zorvikar.Client.Data.Tasks.AllianceLookupMembersTask(alliance.GetUniqueId());
        lookup.AllianceMembersReceived += (sender, _) =>
        {
            otherMember = (sender as List<Player>)?.FirstOrDefault(member => member.UniqueId != player.UniqueId);
            done();
        };
        lookup.RequestFailedEvent += (_, _) => done();
        if (!lookup.Execute())
        {
            done();
        }
    }

    // The member windows are opened on another member; an alliance that lists none leaves them bare, which is a finding.
    private static List<ScreenLintFinding> FindOtherMember(ProgramOnLocalServer program, string player)
    {
        bool answered = false;
        LookUpOtherMember(() => answered = true);
        program.StepUntil(() => answered, "the alliance's members");
        return InAlliance() && otherMember == null ? [new(player + " | AllianceMemberOptionsPanel", ".", "is not shown", "the alliance lists no member but the player")] : [];
    }

    // The first rally of the player's alliance, as the rally list shows it; none out of an alliance; one case's own.
    [ThreadStatic]
    private static Zorvikar.Client.Data.Model.Alliances.Rally? rally;

    /// <summary>Refreshes the alliance's rallies, as the rally list does, and keeps the first; <paramref name="done"/> is called once they are in.</summary>
    internal static void LookUpRally(Action done)
    {
        rally = null;
        if (!InAlliance() || Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetPlayerController()?.GetRallyCache() is not { } cache)
        {
            done();
            return;
        }

        EventHandler? changed = null;
        changed = (_, _) =>
        {
            cache.OnRalliesChanged -= changed;
            rally = cache.GetRallies()?.FirstOrDefault();
            done();
        };
        cache.OnRalliesChanged += changed;
        cache.RequestRallies();
    }

    // The rally windows are opened on the alliance's rally; an alliance that lists none leaves them bare, which is a finding.
    private static List<ScreenLintFinding> FindRally(ProgramOnLocalServer program, string player)
    {
        bool answered = false;
        LookUpRally(() => answered = true);
        program.StepUntil(() => answered, "the alliance's rallies");
        return InAlliance() && rally == null ? [new(player + " | RallyContentsPanel", ".", "is not shown", "the alliance lists no rally")] : [];
    }

    // The alliance the invitation to join recommends, chosen as the invitation chooses it; none in an alliance; one case's own.
    [ThreadStatic]
    private static Zorvikar.Client.Data.Model.Alliances.Alliance? recommended;

    /// <summary>
    /// Asks for the recommended alliances, as the invitation does for a player out of an alliance, and keeps the one it
    /// would recommend first; <paramref name="done"/> is called once the answer is in, or at once in an alliance.
    /// </summary>
    internal static void LookUpRecommended(Action done)
    {
        recommended = null;
        if (InAlliance() || Player.GetCurrentPlayer() is not { } player)
        {
            done();
            return;
        }

        var lookup = new Zorvikar.Client.Data.Tasks.AllianceRetrieveRecommendedTask();
        lookup.RecommendRetrieveEvent += (sender, _) =>
        {
            if (sender is List<Zorvikar.Client.Data.Model.Alliances.Alliance> alliances)
            {
                recommended = Zorvikar.Client.Features.Alliance.AllianceInviteEventListener.Choose(alliances, player.GetUserLanguage(), true, new Random(0));
            }

            done();
        };
        lookup.RequestFailedEvent += (_, _) => done();
        if (!lookup.Execute())
        {
            done();
        }
    }

    private static void FindRecommended(ProgramOnLocalServer program)
    {
        bool answered = false;
        LookUpRecommended(() => answered = true);
        program.StepUntil(() => answered, "the recommended alliances");
    }
}
