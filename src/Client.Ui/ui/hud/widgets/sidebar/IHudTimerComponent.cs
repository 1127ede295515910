using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>A sidebar row of a timer, or of an idle slot.</summary>
public interface IHudTimerComponent
{
    void Init(GameTimer timer);

    void SetCollection(ProductionQueue queue);

    void SetIdle();

    void SetIdle(TimerGroup group);

    void UpdateTimerState();

    GameTimer? GetTimer();
}
