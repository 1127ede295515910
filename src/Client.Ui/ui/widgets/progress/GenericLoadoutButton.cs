using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>
/// The button of one saved loadout slot: its label when the slot is used, a lock when locked, a plus and the word
/// "New" when free and its model gives no label, so that the free slot says what a press does (it saves the
/// march's set-up into it).
/// </summary>
public class GenericLoadoutButton : Component
{
    public const string NewSlotText = "march_loadout_new_text";

    public FlexibleUIButton? button { get; set; }

    public ILoadoutButtonModel? model { get; private set; }

    public ILoadoutButtonModel? Model => model;

    /// <summary>The slot's index; -1 without a model.</summary>
    public int Index => model?.Index ?? -1;

    public void Init(ILoadoutButtonModel? model)
    {
        this.model = model;
        SetDisplay();
    }

    public void RefreshState() => SetDisplay();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetDisplay();
    }

    /// <summary>Runs after the state and label are shown, for buttons that show more (the save-march button).</summary>
    protected virtual void OnSetDisplay()
    {
    }

    private void SetDisplay()
    {
        if (model is null)
        {
            return;
        }

        SetState();
        string? label = model.GetButtonLabel();
        button?.SetText(IsFree(model) && string.IsNullOrEmpty(label) ? Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry(NewSlotText, "New") : label);
        OnSetDisplay();
    }

    private static bool IsFree(ILoadoutButtonModel shown) => !shown.IsLoadoutInUse && !shown.IsLocked;

    private void SetState()
    {
        if (button is not { IsDestroyed: false } || model is null)
        {
            return;
        }

        if (model.IsLoadoutInUse && !model.IsLocked)
        {
            button.SetIcon(null, null);
            button.SetText(model.GetButtonLabel());
            button.SetSkin(ButtonSkinType.Secondary, ButtonType.Default, ButtonScaleType.None, false);
        }
        else if (model.IsLocked)
        {
            button.SetSkin(ButtonSkinType.Secondary, ButtonType.Disabled, ButtonScaleType.None, false);
            FlexibleUIStyleExtensions.SetIcon(button, CommonIconType.IconLock);
        }
        else
        {
            button.SetSkin(ButtonSkinType.Secondary, ButtonType.Default, ButtonScaleType.None, false);
            FlexibleUIStyleExtensions.SetIcon(button, CommonIconType.IconPlus);
        }
    }
}
