using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A plain, unskinned tab: the selected tab's button cannot be clicked. Its click is raised through
/// <see cref="OnTabClick"/>, which the scene wires to the button.
/// </summary>
public abstract class BaseTab : Component
{
    public Button? button { get; set; }

    public event Action<BaseTab>? OnTabClicked;

    public virtual void SetState(bool isActive)
    {
        if (button is not null)
        {
            button.Interactable = !isActive;
        }

        SetStateDisplay(isActive);
    }

    public virtual void SetVisibleDisabled(bool isInteractable)
    {
        if (button is not null)
        {
            button.Interactable = isInteractable;
        }

        SetStateDisplay(false);
    }

    public abstract void SetStateDisplay(bool isActive);

    public bool IsActive() => button is { Interactable: false };

    public Button? GetButton() => button;

    public void AddListener(Action<BaseTab> listener) => OnTabClicked += listener;

    public void RemoveListener(Action<BaseTab> listener) => OnTabClicked -= listener;

    public void OnTabClick() => OnTabClicked?.Invoke(this);
}
