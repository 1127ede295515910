using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A button that toggles its interaction: one click starts it, the next ends it.</summary>
public sealed class ButtonTrigger : InteractionTrigger
{
    public Button? button { get; set; }

    protected override void Awake()
    {
        base.Awake();
        button ??= SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);

    private void OnClick()
    {
        if (IsInteracting)
        {
            EndDeferred();
        }
        else
        {
            Begin();
        }
    }
}
