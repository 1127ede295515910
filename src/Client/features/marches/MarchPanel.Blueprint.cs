/*
 * Builds the march window's panel: a stretched root, the MarchPanel component and one child page
 * for each of its state fields. The rest of the class relies on these fields: PopulateStates
 * collects the pages and GetPanelState maps an intent to one of them. A new page therefore has to
 * be added here and in both of those methods.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchPanel
{
    /// <summary>The content key the window factory makes the march window's panel from.</summary>
    public const string ContentKey = "MarchPanel";

    /// <summary>The panel filling its window, with one page object per family of intents; each page builds its frame when entered.</summary>
    public static readonly Blueprint<MarchPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static MarchPanel Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        MarchPanel panel = root.AddComponent<MarchPanel>();
        // MarchUIUtils needs this page even when the origin is already known: without it
        // SetupMarchWindow returns null and no march can be set up.
        panel.originState = Page<MarchSetOriginState>(rect, "Origin Page");
        panel.gatherState = Page<MarchGatherState>(rect, "Gather Page");
        panel.scoutState = Page<MarchScoutState>(rect, "Scout Page");
        panel.destroyState = Page<MarchDestroyState>(rect, "Destroy Page");
        panel.buildState = Page<MarchBuildState>(rect, "Build Page");
        panel.tradeState = Page<MarchTradeState>(rect, "Trade Page");
        panel.transferState = Page<MarchTransferState>(rect, "Transfer Page");
        panel.reinforceState = Page<MarchReinforceState>(rect, "Reinforce Page");
        panel.huntState = Page<MarchHuntState>(rect, "Hunt Page");
        // Serves the NPC attack intents, while destroyState takes the attacks on players, marches
        // and territory nodes.
        panel.destroyNpcState = Page<MarchDestroyNpcState>(rect, "Destroy Npc Page");
        panel.rallyState = Page<MarchRallyState>(rect, "Rally Page");
        panel.contestState = Page<MarchContestState>(rect, "Contest Page");
        panel.secureState = Page<MarchSecureState>(rect, "Secure Page");
        panel.collectState = Page<MarchCollectState>(rect, "Collect Page");
        return panel;
    }

    /// <summary>
    /// The constraint admits only march pages with a parameterless constructor.
    /// </summary>
    private static T Page<T>(RectTransform parent, string name)
        where T : MarchPanelState, new() => Ui.Framework.WindowParts.Page<T>(parent, name);
}
