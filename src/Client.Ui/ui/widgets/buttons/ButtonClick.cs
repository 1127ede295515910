using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Turns each click of a stock button into the client's button-click UI event, so that the sound system plays its sound.</summary>
public sealed class ButtonClick : Component
{
    private Button? subscribed;

    public Button? button { get; set; }

    public ButtonSound buttonSound { get; set; } = ButtonSound.Primary;

    protected override void Awake()
    {
        base.Awake();
        button ??= GetComponent<Button>();
        subscribed = button;
        subscribed?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        subscribed?.OnClick.RemoveListener(OnClick);
        base.OnDestroy();
    }

    private void OnClick() => CorePlayerEvents.FireUIEvent(new ButtonClickEventArgs(buttonSound));
}
