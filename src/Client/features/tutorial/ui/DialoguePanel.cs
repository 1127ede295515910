using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The small story dialogue panel: the speaker's portrait beside the line. Its factory shows a line in the panel
/// fitting the line's style, reusing the current panel when it is of that kind.
/// </summary>
public partial class DialoguePanel : AbstractDialoguePanel
{
    public const string MinigameStyle = "minigame";
    public const string SmallStyle = "small";

    /// <summary>
    /// Shows the looked-up line for the speaker in a panel fitting the style. <paramref name="onSuccess"/> hears of the
    /// hosting window, <paramref name="onFail"/> of a blueprint that would not load; without a canvas scene nothing runs.
    /// </summary>
    public static void CreateDialoguePanel(object? source, string? style, string? character, string? characterType, string? dialogue,
        Action<Component>? onSuccess, Action? onFail, DialogueCharacterPosition position)
    {
        // Only a story panel gives way: the tutorial's own panel, made last during a tutorial battle, is the tutorial's.
        if (Instance is DialoguePanel current)
        {
            bool fits = style == MinigameStyle ? current is DialoguePanel : current is ExpandedDialoguePanel;
            if (fits)
            {
                current.GetWindow()?.SceneObject.SetActive(true);
                current.Init(character, dialogue, characterType, style, position);
                if (onSuccess != null && current.GetWindow() is { } shown)
                {
                    onSuccess(shown);
                }

                return;
            }

            // The window stays; the panel of the other kind gives way to a new one.
            Destroy(current.SceneObject);
        }

        if (CoreCanvasScene.Get() is not { } scene)
        {
            return;
        }

        GlobalWindowFactory factory = GlobalWindowFactory.Instance;
        Load(source, factory.dialogueWindow, onFail, windowBlueprint =>
        {
            if (scene.IsDestroyed || scene.GetWindowTransform() is not { } layer)
            {
                return;
            }

            DialogueWindow window = EngineUtils.Instantiate<DialogueWindow>(windowBlueprint, layer, false);
            window.SceneObject.SetActive(true);
            Load(source, style == SmallStyle ? factory.dialoguePanelSmall : factory.expandedDialoguePanel, onFail, panelBlueprint =>
            {
                if (window.IsDestroyed)
                {
                    return;
                }

                DialoguePanel panel = EngineUtils.Instantiate<DialoguePanel>(panelBlueprint, window.contentTransform ?? window.Transform, false);
                panel.SetWindow(window);
                panel.SceneObject.SetActive(true);
                panel.Init(character, dialogue, characterType, style, position);
                onSuccess?.Invoke(window);
            });
        });
    }

    /// <summary>The portrait of a speaking carrier; any other speaker shows none.</summary>
    public override void SetCharacter(string? characterSubtype, string? characterType, DialogueCharacterPosition position) =>
        ShowCarrierPortrait(characterSubtype, characterType);

    public override void SetCharacterImage(string? characterSubtype, string? characterType) => ShowCarrierPortrait(characterSubtype, characterType);

    public override void HandleCanvasOffsets() => StretchBackgroundOverInsets();

    private static void Load(object? source, AssetReference? reference, Action? onFail, Action<Blueprint> loaded)
    {
        if (!AddressableUtils.IsValidReference(reference))
        {
            onFail?.Invoke();
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, AssetReference>(source, reference, result =>
        {
            if (result.Asset is { } blueprint)
            {
                loaded(blueprint);
            }
            else
            {
                onFail?.Invoke();
            }
        }, _ => onFail?.Invoke(), null, tryWiderScope: true, useFrameActionQueue: true, priority: 1);
    }
}
