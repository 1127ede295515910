using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Closes the windows and switches the HUD to the world map; completes once the map is shown.</summary>
public sealed class OpenWorldMapAction : LiteAction
{
    private readonly ViewSwitch view;

    public OpenWorldMapAction() => view = new ViewSwitch(this, WorldLiteAction.WrongStatePrefix, Complete);

    public override bool IsDuplicate(LiteAction other) => other is OpenWorldMapAction;

    /// <summary>Refused without a HUD state manager, or on the world map already.</summary>
    protected override bool OnStart()
    {
        if (HudStateManager.Instance is not { } states || states.GetState() == HudState.WorldMap)
        {
            return false;
        }

        ActivityManager.Close(true);
        view.Go(HudState.WorldMap, true);
        return true;
    }

    protected override void Cleanup() => view.Stop();
}
