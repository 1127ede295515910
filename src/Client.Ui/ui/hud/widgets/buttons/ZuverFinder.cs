using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// The screen button that takes the world camera to a roaming brakka, the first and the second spawned in turn. It
/// works, and shows, only while the world map is the view.
/// </summary>
public sealed class ZuverFinder : Component
{
    public static readonly Blueprint<ZuverFinder> Blueprint = HudButtonBlueprints.Create<ZuverFinder>("Brakka Finder Button", "Brakka");

    private HudStateManager? subscribed;

    public Image? image;

    public Button? button;

    /// <summary>The face's caption, shown and hidden with the face.</summary>
    public Label? label;

    /// <summary>Which of the two the next press visits: the second when true.</summary>
    public bool ombrul { get; private set; }

    public void OnClick()
    {
        if (WindowFactory.Instance?.GetEntry<IRoamingBrakkas>()?.ViewBrakka(ombrul ? 1 : 0) == true)
        {
            ombrul = !ombrul;
        }
    }

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        button ??= GetComponent<Button>();
        label ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        button?.OnClick.AddListener(OnClick);
        subscribed = HudStateManager.Instance;
        if (subscribed != null)
        {
            subscribed.OnStateChanged += OnViewStateChanged;
        }

        OnViewStateChanged(subscribed?.GetState() ?? HudState.PlayerBase);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.OnStateChanged -= OnViewStateChanged;
            subscribed = null;
        }

        base.OnDestroy();
    }

    private void OnViewStateChanged(HudState state)
    {
        bool world = state == HudState.WorldMap;
        if (image != null)
        {
            image.Enabled = world;
        }

        if (label != null)
        {
            label.Enabled = world;
        }

        if (button != null)
        {
            button.Enabled = world;
        }
    }
}
