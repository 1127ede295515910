using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>The button of one saved loadout slot: its label when the slot is used, a lock when locked, a plus when free.</summary>
public class GenericLoadoutButton : Component
{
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
        button?.SetText(model.GetButtonLabel());
        OnSetDisplay();
    }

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
