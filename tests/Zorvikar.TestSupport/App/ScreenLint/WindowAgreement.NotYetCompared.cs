namespace Zorvikar.App.Tests.ScreenLint;

public static partial class WindowAgreement
{
    /// <summary>
    /// The windows whose figures no source is stated for yet, by key, and the parts of compared windows not yet
    /// compared, by key and a name on the figure's path ("key | part"): the walk and the play-throughs read none of
    /// their figures. An entry comes off once each figure it covers has its source in <see cref="Sources"/>, and none
    /// goes on, so the list only shrinks; an entry that names no window fails its ratchet.
    /// </summary>
    public static readonly IReadOnlySet<string> NotYetCompared = new HashSet<string>(StringComparer.Ordinal)
    {
        "InvadeRulesPrompt",
        "RewardsPopupPanel",
        "TeleportRealmVsRealmPanel",
        "ExistingAccountPopupPanel | Linked",
        // A unique cache's end is written once, as its row is filled, and stands while the window is open.
        "AllianceSpoilsPanel | Unique",
    };
}
