using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The tutorial scene's heads-up display, which also fights the tutorial's scripted battles.</summary>
public partial class TutorialHud : MinigameBaseHud
{
    public const string cityButtonTextKey = "hud_city_button_text";

    // Never cleared on destruction: a destroyed HUD counts as absent for every caller.
    private static readonly ContextLocal<TutorialHud?> tutorialInstance = new();

    public Image? backgroundFader;
    public SceneObject? cityButtonContainer;
    public Button? cityButton;
    public Label? cityText;

    /// <summary>The tutorial scene's HUD, or null while none exists.</summary>
    public static new TutorialHud? Instance => tutorialInstance.Value is { IsDestroyed: false } hud ? hud : null;

    public override SceneState GetAssociatedSceneState() => SceneState.Tutorial;

    public override void Display()
    {
        Transform.SetAsFirstSibling();
        SceneObject.SetActive(true);
        currentState = HudState.Tutorial;
        SetHudStateTutorial();
    }

    public override void SetHudStateBattle()
    {
        base.SetHudStateBattle();
        ShowCityButton(false);
    }

    /// <summary>The full-screen fader that tutorial cut-scenes put behind themselves.</summary>
    public void ShowBackgroundFader(bool active)
    {
        if (backgroundFader is not null)
        {
            backgroundFader.Enabled = active;
        }
    }

    public void ShowCityButton(bool active)
    {
        if (cityText is not null)
        {
            cityText.Text = LanguageContext.GetScriptText(cityButtonTextKey, cityButtonTextKey);
        }

        cityButtonContainer?.SetActive(active);
    }

    /// <summary>Lets the fader cover the whole screen, past the safe area the HUD sits in.</summary>
    public virtual void HandleCanvasOffsets() => MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster =>
    {
        if (!IsDestroyed && backgroundFader?.RectTransform is { } fader)
        {
            adjuster.UndoSafeAreaOffsets(fader);
        }
    });

    protected override void Awake()
    {
        currentState = HudState.Tutorial;
        tutorialInstance.Value = this;
        cityButton?.OnClick.AddListener(OnCityButtonClick);
    }

    // The way back to the city from the tutorial's scene.
    private static void OnCityButtonClick() => RootGameScene.LoadMainGameScene();

    protected override void Start()
    {
        if (!WindowFactory.IsPCInterface())
        {
            HandleCanvasOffsets();
        }
    }
}
