using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The scene's heads-up display, holding the layers that the windows put behind themselves.</summary>
public partial class BaseHud : SceneHud
{
    private static readonly ContextLocal<BaseHud?> instance = new();

    /// <summary>The scene's heads-up display; null in scenes without one.</summary>
    public static BaseHud? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The blurred still of the 3D view behind a window; may be absent.</summary>
    public PanelBackgroundBlur? panelBackgroundBlur { get; set; }

    /// <summary>The plain background picture behind a window; may be absent.</summary>
    public PanelBackground? panelBackground { get; set; }

    /// <summary>The view the frame is laid out for.</summary>
    public HudState DisplayState { get; private set; }

    /// <summary>The realm the region view shows; none in the other views.</summary>
    public Realm? DisplayRealm { get; private set; }

    /// <summary>Lays the frame out for the view.</summary>
    public void SetHudDisplayState(HudState state) => SetHudDisplayState(state, null);

    protected override void Awake()
    {
        instance.Value = this;
        FrontRightHUDMenu?.mainMenuButton?.button?.OnClick.AddListener(OnMainMenuToggleClick);
    }

    protected override void Start() => SubscribeFrameEvents();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }

        UnsubscribeFrameEvents();
    }
}
