using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march set-up as the HUD asks for it.</summary>
public sealed class MarchWindow : IMarchWindow
{
    public bool Open(MarchIntent intent, long realmUid, int x, int y) => MarchUIUtils.OpenMarchWindow(intent, realmUid, x, y);
}
