using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The desktop layout's switch between the city and the world map; its label and picture follow the view.</summary>
public class PCHudWorldButton : Component
{
    public const string hudButtonWorldMapText = "hud_world_map_button_text";
    public const string hudButtonOutpostText = "hud_outpost_button_text";

    public static readonly Blueprint<PCHudWorldButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("World Button", root =>
    {
        PCHudWorldButton made = HudButtonBlueprints.Build<PCHudWorldButton>(root, string.Empty, UiTheme.Default);
        made.button = root.GetComponent<Button>();
        made.worldButtonImage = root.GetComponent<Image>();
        made.buttonText = root.GetComponentInChildren<Label>(includeInactive: true);
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public Button? button;
    public Image? worldButtonImage;
    public Label? buttonText;
    public Sprite? worldButtonSprite;
    public Sprite? cityButtonSprite;
    private WorldButtonState state;
    private CoreHudStateManager? subscribedStates;

    public WorldButtonState State => state;

    public void SetButtonState(WorldButtonState buttonState)
    {
        state = buttonState;
        bool outpost = buttonState == WorldButtonState.Outpost;
        if (buttonText != null)
        {
            string key = outpost ? hudButtonOutpostText : hudButtonWorldMapText;
            buttonText.Text = LanguageContext.GetScriptText(key, key);
        }

        if (worldButtonImage != null)
        {
            worldButtonImage.Sprite = outpost ? cityButtonSprite : worldButtonSprite;
        }

        if (button != null)
        {
            button.Interactable = true;
        }
    }

    /// <summary>Back to the city, every window closed, from any other view; to the world map from the city.</summary>
    public void OnWorldClick()
    {
        if (CoreHudStateManager.CoreInstance is { } states)
        {
            if (states.GetState() != HudState.PlayerBase)
            {
                ActivityManager.Close(false);
                states.SetState(HudState.PlayerBase, true);
            }
            else
            {
                states.SetState(HudState.WorldMap, true);
            }
        }

        SetButtonState(state);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Start()
    {
        button?.OnClick.AddListener(OnWorldClick);
        subscribedStates = CoreHudStateManager.CoreInstance;
        if (subscribedStates != null)
        {
            subscribedStates.OnStateChanged += OnHudStateChanged;
        }

        SetButtonState(WorldButtonState.World);
    }

    protected override void OnDestroy()
    {
        if (subscribedStates != null)
        {
            subscribedStates.OnStateChanged -= OnHudStateChanged;
        }
    }

    private void OnHudStateChanged(HudState hudState) =>
        SetButtonState(hudState == HudState.PlayerBase ? WorldButtonState.World : WorldButtonState.Outpost);
}
