using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The tutorial's visuals as catalogue entries: each key names the blueprint beside its class, and the scene's
/// tutorial resources point at them, so that the UI controller loads them as it loads every other asset.
/// </summary>
public static class TutorialBlueprints
{
    public const string IndicatorOverlayKey = "tutorial_indicator_overlay";
    public const string SoftIndicatorOverlayKey = "soft_tutorial_indicator_overlay";
    public const string IndicatorKey = "tutorial_indicator";
    public const string WindowKey = "tutorial_window";
    public const string DialogPanelKey = "tutorial_dialog_panel";
    public const string TooltipKey = "tutorial_tooltip";
    public const string ClickableTooltipKey = "tutorial_clickable_tooltip";
    public const string StructurePopupKey = "tutorial_structure_popup";
    public const string MinigameBattleDialogPanelKey = "tutorial_minigame_battle_dialog_panel";
    public const string DialogueWindowKey = "dialogue_window";
    public const string SmallDialoguePanelKey = "dialogue_panel_small";
    public const string ExpandedDialoguePanelKey = "expanded_dialogue_panel";

    private static readonly (string Key, Blueprint Blueprint)[] All =
    [
        (IndicatorOverlayKey, TutorialIndicatorOverlay.Blueprint),
        (SoftIndicatorOverlayKey, SoftTutorialIndicatorOverlay.Blueprint),
        (IndicatorKey, TutorialIndicator.Blueprint),
        (WindowKey, TutorialWindow.Blueprint),
        (DialogPanelKey, TutorialDialogPanel.Blueprint),
        (TooltipKey, TutorialTooltipPanel.Blueprint),
        (ClickableTooltipKey, TutorialClickableTooltip.Blueprint),
        (StructurePopupKey, TutorialStructurePopup.Blueprint),
        (MinigameBattleDialogPanelKey, TutorialDialogueMinigameBattlePanel.Blueprint),
        (DialogueWindowKey, DialogueWindow.Blueprint),
        (SmallDialoguePanelKey, DialoguePanel.Blueprint),
        (ExpandedDialoguePanelKey, ExpandedDialoguePanel.Blueprint),
    ];

    /// <summary>Registers every tutorial blueprint with the engine; registering again changes nothing.</summary>
    public static void Register(BlueprintRegistry registry)
    {
        foreach (var (key, blueprint) in All)
        {
            registry.Register(key, blueprint);
        }
    }

    /// <summary>Points the scene's tutorial resources at the catalogue entries.</summary>
    public static void Fill(TutorialResourceManager resources)
    {
        resources.tutorialIndicatorOverlayBlueprint = Reference(IndicatorOverlayKey);
        resources.softTutorialIndicatorOverlayBlueprint = Reference(SoftIndicatorOverlayKey);
        resources.tutorialIndicatorBlueprintReference = Reference(IndicatorKey);
        resources.tutorialWindowBlueprint = Reference(WindowKey);
        resources.tutorialDialogPanelBlueprint = Reference(DialogPanelKey);
        resources.tutorialMinigameBattleDialogPanelBlueprint = Reference(MinigameBattleDialogPanelKey);

        // The clickable tooltip's text is the plain tooltip.
        resources.tutorialTooltipBlueprint = Reference(TooltipKey);
        resources.tutorialContinueTooltipBlueprint = Reference(TooltipKey);
        resources.tutorialClickableTooltipBlueprint = Reference(ClickableTooltipKey);
        resources.tutorial3DPopupBlueprintReference = Reference(StructurePopupKey);

        // The story dialogue's window and panels are the game's, made by the same catalogue.
        GlobalWindowFactory windows = GlobalWindowFactory.Instance;
        windows.dialogueWindow = Reference(DialogueWindowKey);
        windows.dialoguePanelSmall = Reference(SmallDialoguePanelKey);
        windows.expandedDialoguePanel = Reference(ExpandedDialoguePanelKey);
    }

    private static AssetReference Reference(string key) => new(SceneResourceBlueprints.GuidOf(key));
}
