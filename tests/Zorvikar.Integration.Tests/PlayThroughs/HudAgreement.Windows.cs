using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Integration.Tests.PlayThroughs;

// The window a play-through has open is read with the HUD: each figure it draws against the source its window states,
// by the same table the window walk reads; a fault on the list of those still found is passed over.
internal static partial class HudAgreement
{
    private static IEnumerable<string> WindowDisagreements(PlayThrough play, long uid) =>
        ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow { SceneObject.ActiveInHierarchy: true } window
            ? WindowAgreement.Disagreements(play.Engine, window, new ServerCopy(play.AnsweringServer.World, uid))
                .Where(wrong => !WindowAgreement.FaultsStillFound.ContainsKey(WindowAgreement.ListedAs(WindowAgreement.KeyOf(window), wrong.Path))).Select(wrong => wrong.Seen)
            : [];
}
