/*
 * Hosts one contents object at a time in a shared popup frame. Init swaps the contents in: it lets
 * go of the old one, clears the body, lets the new one fill it, then follows its OnStateChanged to
 * keep the Save button's look current. A click on Save goes straight to the contents. Disabling
 * the panel empties the body and cleans the contents up, so it needs Init again before it is next
 * shown.
 */
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The one popup in which the alliance's texts and choices are edited: its body, header and Save come from the
/// contents it is given, and each fill destroys the body of the one before.
/// </summary>
public sealed class AllianceSettingPopupPanel : SteppingBackPanel
{
    public const string ContentKey = "AllianceSettingPopupPanel";

    public static readonly Blueprint<AllianceSettingPopupPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 40f, 24f);
        AllianceSettingPopupPanel panel = root.AddComponent<AllianceSettingPopupPanel>();
        panel.contentTransform = WindowParts.Column("Body", rect, 16f);
        panel.contentTransform.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform buttons = WindowParts.Row("Buttons", rect, 24f);
        panel.saveButton = SettingsParts.Button(buttons, "Save Button", "button_save", "Save", ButtonSkinType.Primary);
        return panel;
    });

    public RectTransform? contentTransform { get; set; }

    public FlexibleUIButton? saveButton { get; set; }

    public IAllianceSettingPopupContents? contents { get; private set; }

    /// <summary>
    /// The contents add what they make to this list, and DestroyBody removes exactly what is in it;
    /// an object left out would stay in the next body.
    /// </summary>
    public List<SceneObject> spawnedContents { get; } = [];

    public void Init(IAllianceSettingPopupContents newContents)
    {
        if (contents != null)
        {
            // Without this, the earlier contents would go on refreshing the Save button after
            // being replaced.
            contents.OnStateChanged -= UpdateState;
        }

        contents = newContents;
        DestroyBody();
        saveButton?.SetText(newContents.ConfirmButtonText);
        if (contentTransform != null)
        {
            newContents.SpawnContents(Context, saveButton, contentTransform, spawnedContents);
        }

        // Subscribed only after the body is made, so changes raised during spawning are not
        // followed one by one; the call below reads the resulting state once.
        newContents.OnStateChanged += UpdateState;
        UpdateState();
        SetHeader();
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(contents?.HeaderText ?? string.Empty, false);

    private void UpdateState()
    {
        if (saveButton != null)
        {
            // Having no contents counts as not savable and disables the button too.
            ButtonUtils.ChangeButtonType(saveButton, contents is { IsSaveEnabled: true } ? ButtonType.Default : ButtonType.Disabled);
        }
    }

    private void OnSaveClick() => contents?.OnSaveClick();

    private void DestroyBody()
    {
        foreach (SceneObject made in spawnedContents)
        {
            // Hidden before it is destroyed, so the old body cannot show beside the new one if
            // destruction waits for the end of the frame.
            made.SetActive(false);
            EngineUtils.SafeDestroy(made);
        }

        spawnedContents.Clear();
    }

    protected override void Awake()
    {
        base.Awake();
        saveButton?.Button?.OnClick.AddListener(OnSaveClick);
    }

    protected override void OnDisable()
    {
        DestroyBody();
        if (contents != null)
        {
            // The contents field keeps its value, so a later Init unsubscribes a second time,
            // which does nothing.
            contents.OnStateChanged -= UpdateState;
            contents.Cleanup();
        }

        base.OnDisable();
    }
}
