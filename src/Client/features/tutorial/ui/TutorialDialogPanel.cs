using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The tutorial's dialogue panel: 3D speakers left and right of the line or a remote speaker's portrait, a tap
/// anywhere to go on, and a confirmed skip of a run of lines. It is re-initialised for every line and hidden between
/// runs by the UI controller.
/// </summary>
public partial class TutorialDialogPanel : AbstractTutorialDialoguePanel
{
    /// <summary>The one human carrier that speaks as an unnamed voice with a portrait: the first of the roster.</summary>
    public const string UnknownVoiceCarrier = "pellan_halvern";

    /// <summary>The speakers' stage: slots, portrait, name plate and the camera that draws them.</summary>
    public DialogueStage? speakers;

    public Button? skipButton;

    public override void Init(string? characterSubtype, string? dialogue, string? characterType, string? dialogueStyle, DialogueCharacterPosition position)
    {
        base.Init(characterSubtype, dialogue, characterType, dialogueStyle, position);
        speakers?.BeginLine(dialogueStyle, position);
        if (TutorialController.GetTutorialController() is { } controller)
        {
            skipButton?.SceneObject.SetActive(controller.CanSkipDialogue());
        }

        CloseSkipConfirmation();
    }

    /// <summary>By the line's box style: a remote speaker as a portrait, any other as a 3D model; nothing before a line.</summary>
    public override void SetCharacter(string? characterSubtype, string? characterType, DialogueCharacterPosition position)
    {
        if (substep != null)
        {
            speakers?.Speak(substep.GetDialogueBoxStyle(), characterSubtype, position, () => SetCharacterImage(characterSubtype, characterType));
        }
    }

    public override void SetCharacterImage(string? characterSubtype, string? characterType)
    {
        switch (characterType)
        {
            case FactionCharacter:
                speakers?.ShowFactionIcon(characterSubtype);
                break;
            case CarrierCharacter:
                speakers?.ShowCarrierPortrait(characterSubtype);
                break;
            default:
                speakers?.ShowSilhouette(true);
                break;
        }
    }

    /// <summary>Hides both speakers.</summary>
    public override void ClearDialog() => speakers?.ClearSpeakers();

    public override void HandleCanvasOffsets()
    {
        LogUtils.Log("HandleCanvasOffsets");
        if (!ActivityManager.HasActivity())
        {
            StretchBackgroundAndBoxOverInsets(speakers?.sceneTexture?.RectTransform);
        }
        else
        {
            foreach (var rect in new[] { backgroundTransform, speakers?.sceneTexture?.RectTransform, dialogueBoxTransform })
            {
                if (rect != null)
                {
                    rect.OffsetMin = System.Numerics.Vector2.Zero;
                    rect.OffsetMax = System.Numerics.Vector2.Zero;
                }
            }
        }

        speakers?.RequestAlignment();
    }

    protected override void Start()
    {
        base.Start();
        speakers?.RequestAlignment();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        skipButton?.OnClick.AddListener(OnSkipButtonClick);
        BaseInputController.AddBackKeyTaker(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        skipButton?.OnClick.RemoveListener(OnSkipButtonClick);
        BaseInputController.RemoveBackKeyTaker(this);
        speakers?.HideRemote();
    }
}
