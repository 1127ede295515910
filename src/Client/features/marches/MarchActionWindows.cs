/*
 * Passes requests to set up, recall or speed up a march to the static helpers that open those
 * windows, and returns their result. Register enters an instance in the window factory under the
 * interface.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march windows as the world map's ring asks for them.</summary>
[WindowContent]
public sealed class MarchActionWindows : IMarchActionWindows
{
    public static void Register(WindowFactory windows) => windows.SetEntry<IMarchActionWindows>(new MarchActionWindows());

    /// <summary>
    /// The window is chosen by the staging march's own intent, so that must be set before the call.
    /// </summary>
    public bool OpenSetUp(StagingMarch staging) => MarchUIUtils.OpenMarchWindow(staging.intent, staging);

    public bool OpenRecall(March march) => MarchRecallWindows.Open(march);

    public bool OpenSpeedUp(March march) => MarchBoostSpeedWindows.Open(march);
}
