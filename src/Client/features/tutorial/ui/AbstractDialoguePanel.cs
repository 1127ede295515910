using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// What every dialogue panel shares: the speaker's name over the line, the speaker beside it, and a tap anywhere on
/// the panel to go on. A line shows whole at once and stays until the player taps or the caller moves on.
/// </summary>
public abstract class AbstractDialoguePanel : Component
{
    public const string skipDialogPrompt = "skip_dialog_prompt";
    public const string UnknownSpeaker = "???";
    public const string HalvernSubtype = "halvern";

    public const string CarrierCharacter = "carrier";
    public const string FactionCharacter = "faction";
    public const string UnknownCharacter = "unknown";
    public const string RemoteStyle = "remote";

    private static readonly ContextLocal<AbstractDialoguePanel?> instance = new();

    private static readonly Dictionary<DialogueIconType, string> FactionNameKeys = new()
    {
        [DialogueIconType.CorvaneGeneric] = "corvane_drone_name",
        [DialogueIconType.UlvaricProgram] = "cyber_program_name",
        [DialogueIconType.UlvaricGeneric] = "abandoned_radio",
        [DialogueIconType.Halvern] = "halvern_name",
    };

    /// <summary>The dialogue style of the line shown.</summary>
    public string? style;

    public Image? arrow;
    public Image? characterImage;
    public Button? tapButton;
    public RectTransform? backgroundTransform;
    public Label? headerText;
    public Label? dialogueText;
    public RectTransform? dialogueBoxTransform;

    private Component? window;

    /// <summary>The dialogue panel made last, while it lives.</summary>
    public static AbstractDialoguePanel? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>Shows a line: its speaker's name, the text and the speaker.</summary>
    public virtual void Init(string? characterSubtype, string? dialogue, string? characterType, string? dialogueStyle, DialogueCharacterPosition position)
    {
        style = dialogueStyle;
        SetTitle(characterSubtype, characterType);
        if (dialogueText != null)
        {
            dialogueText.Text = dialogue ?? string.Empty;
        }

        SetCharacter(characterSubtype, characterType, position);
    }

    /// <summary>Lays the panel over the safe area's side insets; the interface's adjuster runs it once it exists.</summary>
    public virtual void HandleCanvasOffsets()
    {
    }

    /// <summary>The tap's own part: a click sound. Callers add their listeners to <see cref="tapButton"/>.</summary>
    public virtual void OnButtonClick() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();

    public abstract void SetCharacter(string? characterSubtype, string? characterType, DialogueCharacterPosition position);

    public abstract void SetCharacterImage(string? characterSubtype, string? characterType);

    public virtual void LoadLeftCharacter()
    {
    }

    public virtual void LoadRightCharacter()
    {
    }

    /// <summary>Hides the speakers; the panel stays for the next line.</summary>
    public virtual void ClearDialog()
    {
    }

    public virtual void OnSkipButtonClick()
    {
    }

    /// <summary>The header: a carrier's name, a faction's, or the unnamed voice's.</summary>
    public void SetTitle(string? characterSubtype, string? characterType)
    {
        if (headerText == null)
        {
            return;
        }

        switch (characterType)
        {
            case CarrierCharacter:
                headerText.Text = CarrierUtils.GetCarrierNameFromSubtype(characterSubtype) ?? string.Empty;
                break;
            case FactionCharacter:
                headerText.Text = Text(FactionNameKeys[ParseIcon(characterSubtype)]);
                break;
            default:
                SetNonDataCharacter(characterSubtype);
                break;
        }
    }

    /// <summary>A speaker the data does not name: the Halvern by its name, any other as an unknown voice.</summary>
    public void SetNonDataCharacter(string? characterSubtype)
    {
        if (headerText != null)
        {
            headerText.Text = characterSubtype == HalvernSubtype ? Text(FactionNameKeys[DialogueIconType.Halvern]) : UnknownSpeaker;
        }
    }

    public void SetWindow(Component? hostWindow) => window = hostWindow;

    public Component? GetWindow() => EngineObject.IsAlive(window) ? window : null;

    /// <summary>A faction subtype as its icon; one that names none is the generic drone.</summary>
    public static DialogueIconType ParseIcon(string? subtype) =>
        Enum.TryParse(subtype, false, out DialogueIconType icon) && Enum.IsDefined(icon) ? icon : DialogueIconType.CorvaneGeneric;

    /// <summary>A side named by the data; text that names none is <see cref="DialogueCharacterPosition.None"/>.</summary>
    public static DialogueCharacterPosition ParsePosition(string? position) =>
        Enum.TryParse(position, true, out DialogueCharacterPosition side) && Enum.IsDefined(side) ? side : DialogueCharacterPosition.None;

    protected override void Awake() => instance.Value = this;

    protected override void Start() => tapButton?.OnClick.AddListener(OnButtonClick);

    protected override void OnEnable()
    {
        if (WindowFactory.IsMobileInterface())
        {
            MobileCanvasAdjuster.OnCanvasAdjusterInit(_ =>
            {
                if (!IsDestroyed)
                {
                    HandleCanvasOffsets();
                }
            });
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }

    /// <summary>Stretches the background sideways over the safe area's insets.</summary>
    protected void StretchOverInsets(params RectTransform?[] transforms)
    {
        if (MobileCanvasAdjuster.Instance is not { } adjuster)
        {
            return;
        }

        foreach (RectTransform? transform in transforms)
        {
            if (transform != null)
            {
                adjuster.UndoSafeAreaOffsets(transform);
            }
        }
    }

    /// <summary>A carrier with a subtype shows its portrait in <see cref="AbstractDialoguePanel.characterImage"/>; anything else hides it.</summary>
    protected void ShowCarrierPortrait(string? characterSubtype, string? characterType)
    {
        if (characterImage == null)
        {
            return;
        }

        bool carrier = characterType == CarrierCharacter && !string.IsNullOrEmpty(characterSubtype);
        characterImage.SceneObject.SetActive(carrier);
        if (carrier)
        {
            SpriteResourceUtils.LoadCarrierSprite(this, characterSubtype, characterImage);
        }
    }

    /// <summary>The background over the side insets, the text box keeping clear of what its lower-left corner gave up.</summary>
    protected void StretchBackgroundOverInsets()
    {
        StretchOverInsets(backgroundTransform);
        if (backgroundTransform != null && dialogueBoxTransform != null)
        {
            dialogueBoxTransform.OffsetMin = backgroundTransform.OffsetMin;
        }
    }

    /// <summary>The background and the box's area both over the side insets.</summary>
    protected void StretchBackgroundAndBoxOverInsets(RectTransform? alsoStretched = null)
    {
        StretchOverInsets(backgroundTransform, alsoStretched);
        if (backgroundTransform != null && dialogueBoxTransform != null)
        {
            dialogueBoxTransform.OffsetMin = backgroundTransform.OffsetMin;
            dialogueBoxTransform.OffsetMax = backgroundTransform.OffsetMax;
        }
    }

    protected static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
