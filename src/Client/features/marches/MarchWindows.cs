/*
 * Hands the window factory the blueprints of the march panels under their content keys, and the
 * objects that answer for the march interfaces, so Register has to run before any of them is asked
 * for.
 */
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march set-up's own windows, and the set-up the HUD's profile popup opens.</summary>
[WindowContent]
public static class MarchWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MarchInformationPopupPanel.ContentKey, MarchInformationPopupPanel.Blueprint);
        windows.SetContentBlueprint(MarchPanel.ContentKey, MarchPanel.Blueprint);
        windows.SetContentBlueprint(MarchRecallPanel.ContentKey, MarchRecallPanel.Blueprint);
        windows.SetContentBlueprint(FreeMarchRecallPanel.ContentKey, FreeMarchRecallPanel.Blueprint);
        windows.SetContentBlueprint(MarchLossRatePanel.ContentKey, MarchLossRatePanel.Blueprint);
        // Entered under the interface type, so callers can ask for IMarchWindow without knowing
        // the class behind it.
        windows.SetEntry<IMarchWindow>(new MarchWindow());
        windows.SetEntry<IRallyMarchParts>(new RallyMarchParts());
    }
}
