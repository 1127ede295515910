using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.Marches;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march set-up as the HUD and the alliance's windows ask for it.</summary>
public sealed class MarchWindow : IMarchWindow
{
    public bool Open(MarchIntent intent, long realmUid, int x, int y) => MarchUIUtils.OpenMarchWindow(intent, realmUid, x, y);

    public bool Open(StagingMarch staging) => MarchUIUtils.OpenMarchWindow(staging.intent, staging);
}
