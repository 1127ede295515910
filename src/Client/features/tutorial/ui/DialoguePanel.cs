using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Nodes;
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
        DialogueWindow? keptWindow = null;
        if (Instance is DialoguePanel current)
        {
            bool fits = style == MinigameStyle || current is ExpandedDialoguePanel;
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

            // The panel of the other kind gives way; its window stays and takes the new panel, rather than being left
            // empty on the layer beside a second one.
            keptWindow = current.GetWindow() as DialogueWindow;
            Destroy(current.SceneObject);
        }

        if (CoreCanvasScene.Get() is not { } scene)
        {
            return;
        }

        GlobalWindowFactory factory = GlobalWindowFactory.Instance;
        AssetReference? panelReference = style == SmallStyle ? factory.dialoguePanelSmall : factory.expandedDialoguePanel;
        if (keptWindow != null)
        {
            keptWindow.SceneObject.SetActive(true);
            LoadPanel(source, panelReference, keptWindow, character, dialogue, characterType, style, position, onSuccess, onFail);
            return;
        }

        Load(source, factory.dialogueWindow, onFail, windowBlueprint =>
        {
            if (scene.IsDestroyed || scene.GetWindowTransform() is not { } layer)
            {
                return;
            }

            DialogueWindow window = EngineUtils.Instantiate<DialogueWindow>(windowBlueprint, layer, false);
            window.SceneObject.SetActive(true);
            LoadPanel(source, panelReference, window, character, dialogue, characterType, style, position, onSuccess, onFail);
        });
    }

    private static void LoadPanel(object? source, AssetReference? reference, DialogueWindow window, string? character, string? dialogue, string? characterType,
        string? style, DialogueCharacterPosition position, Action<Component>? onSuccess, Action? onFail) =>
        Load(source, reference, onFail, panelBlueprint =>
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
