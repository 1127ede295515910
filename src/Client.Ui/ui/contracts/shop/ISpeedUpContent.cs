using Zorvikar.Client.Data.Model.Timers;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The speed-up window's content, which the HUD's timers open on what a timer counts down.</summary>
public interface ISpeedUpContent
{
    void Init(IBoost? boost);
}
