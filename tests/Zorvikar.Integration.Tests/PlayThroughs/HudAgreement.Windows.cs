using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Integration.Tests.PlayThroughs;

// The window a play-through has open is read with the HUD: each figure it draws against the source its window states,
// by the same table the window walk reads; a fault on the list of those still found is passed over.
internal static partial class HudAgreement
{
    private const string GrantWindow = "RewardPanel";

    private static IEnumerable<string> WindowDisagreements(PlayThrough play, long uid)
    {
        NoteTheGrantWindow(play);
        return ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { SceneObject.ActiveInHierarchy: true } window
            ? WindowAgreement.Disagreements(play.Engine, window, new ServerCopy(play.AnsweringServer.World, uid, ReferenceEquals(window, play.GrantShown) ? play.BeforeTheGrant : null))
                .Where(wrong => !WindowAgreement.FaultsStillFound.ContainsKey(WindowAgreement.ListedAs(WindowAgreement.KeyOf(window), wrong.Path))).Select(wrong => wrong.Seen)
            : [];
    }

    // The window of what a grant paid is read against the copies kept from the check before it opened to its opening:
    // the steps between sent the command that paid it. It is the same window while it stays open, and the next
    // grant's once it closed.
    private static void NoteTheGrantWindow(PlayThrough play)
    {
        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is not ContentWindow { SceneObject.ActiveInHierarchy: true } window || WindowAgreement.KeyOf(window) != GrantWindow)
        {
            play.GrantShown = null;
        }
        else if (!ReferenceEquals(window, play.GrantShown))
        {
            play.GrantShown = window;
            play.BeforeTheGrant = [.. play.CopiesSinceTheCheck];
        }
    }
}
