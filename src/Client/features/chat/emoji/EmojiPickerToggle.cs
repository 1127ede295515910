using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// An input row's emoji button and the picker it shows and hides: the picker is made once, hidden, and each pick
/// goes to the end of the row's field, an emoji as its character and an emote as its tag. Toggling hands the field
/// the focus back with the caret where the row says.
/// </summary>
public class EmojiPickerToggle : Component
{
    /// <summary>The smiling face the emoji button shows.</summary>
    public const string EmojiButtonText = "\U0001F60A";

    public const string NoInputFieldError = "chatInputField is null";

    public Button? emojiButton;
    public InputField? inputField;

    /// <summary>Where the picker is made; this node when none is given.</summary>
    public RectTransform? emojiPanelTransform;

    public Blueprint<EmojiPanel>? emojiPanelBlueprint;

    /// <summary>Where the caret goes when the picker is toggled; the end of the text when the row says nothing.</summary>
    public Func<int>? caretToRestore;

    /// <summary>The picker the button shows; none before the row is awake.</summary>
    public EmojiPanel? emojiPanelInstance { get; private set; }

    /// <summary>
    /// Puts the emoji button into <paramref name="row"/> just before <paramref name="send"/>, and the picker's place
    /// over <paramref name="page"/>'s bottom right corner, just above a row of <paramref name="rowHeight"/>.
    /// </summary>
    public static EmojiPickerToggle AddTo(RectTransform row, Button send, RectTransform page, InputField field, float rowHeight, UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(send);
        ArgumentNullException.ThrowIfNull(page);
        EmojiPickerToggle picker = row.SceneObject.AddComponent<EmojiPickerToggle>();
        picker.inputField = field;
        picker.emojiButton = WindowParts.Button(row, EmojiButtonText, ButtonSkinType.Secondary, ButtonScaleType.Small, "Emoji Button", theme);
        picker.emojiButton.SceneObject.Transform.SiblingIndex = send.SceneObject.Transform.SiblingIndex;
        LayoutElement emojiSize = picker.emojiButton.SceneObject.GetComponent<LayoutElement>()!;
        emojiSize.MinWidth = emojiSize.PreferredWidth = rowHeight;

        Vector2 size = EmojiPanel.PanelSize + new Vector2(2f * EmojiPanel.Padding, 2f * EmojiPanel.Padding);
        RectTransform holder = UiObjects.Create("Emoji Picker", page, r => r.WithAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f)).WithPivot(new Vector2(1f, 0f)));
        holder.SizeDelta = size;
        holder.AnchoredPosition = new Vector2(0f, rowHeight);
        holder.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        picker.emojiPanelTransform = holder;
        picker.emojiPanelBlueprint = EmojiPanel.Blueprint;
        return picker;
    }

    /// <summary>The emoji's character at the end of the text.</summary>
    public void InsertEmoji(EmojiSpriteInfo info) => Append(char.ConvertFromUtf32((int)info.character.Unicode));

    /// <summary>The emote's tag at the end of the text.</summary>
    public void InsertEmote(EmojiSpriteInfo info) => Append(EmoteDefines.GetEmoteTagFromSpriteName(info.character.Name));

    /// <summary>Makes the picker anew, hidden, its picks going into the field.</summary>
    public void SpawnEmojiPanel()
    {
        if (emojiPanelInstance != null && IsAlive(emojiPanelInstance))
        {
            EngineObject.Destroy(emojiPanelInstance.SceneObject);
        }

        if (emojiPanelBlueprint == null)
        {
            return;
        }

        emojiPanelInstance = emojiPanelBlueprint.Instantiate((emojiPanelTransform ?? Transform).SceneObject);
        emojiPanelInstance.toggleTransform = emojiButton?.GetComponent<RectTransform>();
        emojiPanelInstance.Init(InsertEmoji, InsertEmote);
        emojiPanelInstance.SceneObject.SetActive(false);
    }

    /// <summary>The picker shown or hidden, the field taking the caret back where it was.</summary>
    public void OnEmojiButtonClicked()
    {
        if (emojiPanelInstance != null)
        {
            emojiPanelInstance.SceneObject.SetActive(!emojiPanelInstance.SceneObject.ActiveSelf);
        }

        if (inputField != null)
        {
            inputField.ActivateInputField();
            inputField.CaretPosition = Math.Min(caretToRestore?.Invoke() ?? inputField.Text.Length, inputField.Text.Length);
        }
    }

    protected override void Awake()
    {
        if (emojiButton != null)
        {
            emojiButton.OnClick.AddListener(OnEmojiButtonClicked);
            SpawnEmojiPanel();
        }
    }

    protected override void OnDestroy() => emojiButton?.OnClick.RemoveListener(OnEmojiButtonClicked);

    private void Append(string text)
    {
        if (inputField == null)
        {
            Zorvikar.Client.Framework.Logging.LogUtils.LogError(NoInputFieldError);
            return;
        }

        inputField.Text += text;
    }
}
