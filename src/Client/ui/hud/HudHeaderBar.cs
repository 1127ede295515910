using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The scene's header bar with the top currency bar.</summary>
public sealed class HudHeaderBar : Component
{
    private static HudHeaderBar? instance;

    /// <summary>The header bar; null when absent or destroyed.</summary>
    public static HudHeaderBar? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>The header bar's layouts; <see cref="SettingType.Base"/> is the default.</summary>
    public enum SettingType
    {
        Base = 0,
        World = 1,
        MiniGame = 2,
        Structure = 3,
        Research = 4,
        Alliance = 5,
        MarchSetup = 6,
        Pellan = 7,
        Zuvorav = 8,
        SupplyShop = 9,
    }

    public SettingType CurrentSetting { get; private set; } = SettingType.Base;

    /// <summary>The image behind the top currency bar.</summary>
    public Image? backgroundImage { get; set; }

    /// <summary>Switches the header to another layout.</summary>
    public void SetCurrentSetting(SettingType settingType) => CurrentSetting = settingType;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
