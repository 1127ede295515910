using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Keybinds;

/// <summary>
/// The change popup's body: every frame while shown it looks through the keys in ascending code, then the mouse
/// buttons, and reports the first one that went down and may be bound, with the modifiers held. Keys no binding may
/// hold (a modifier alone, Escape, the left and right mouse buttons) wait on; Escape is the back key, which closes
/// the popup as it closes any window.
/// </summary>
public class KeybindChangeKeyPopupSubPanel : ZorvikContentSubComponent
{
    public Label? messageString { get; set; }

    public Button? unbindButton { get; set; }

    public Button? cancelButton { get; set; }

    public KeyChanged? keyChangeCallback { get; private set; }

    /// <summary>Every key a binding can name, in ascending stored code.</summary>
    public IReadOnlyList<(int Stored, KeyCode Key)> allKeyCodes => KeybindKeyCodes.Ascending;

    public void Init(string message, KeyChanged? callback)
    {
        keyChangeCallback = callback;
        if (messageString != null)
        {
            messageString.Text = message;
        }
    }

    /// <summary>One frame's look for the new key; nothing is made unless a key is taken, so a waiting frame allocates nothing.</summary>
    public void PollKeys()
    {
        if (keyChangeCallback == null)
        {
            return;
        }

        var keys = allKeyCodes;
        for (int i = 0; i < keys.Count; i++)
        {
            var (stored, key) = keys[i];
            if (Input.GetKeyDown(key) && KeybindValidTypes.IsValid(stored))
            {
                Report(stored);
                return;
            }
        }

        var mouse = KeybindKeyCodes.MouseCodes;
        for (int i = 0; i < mouse.Count; i++)
        {
            if (KeybindValidTypes.IsValid(mouse[i]) && KeybindKeyCodes.TryGetMouseButton(mouse[i], out int button) && Input.GetMouseButtonDown(button))
            {
                Report(mouse[i]);
                return;
            }
        }
    }

    public void OnUnbind() => keyChangeCallback?.Invoke(KeybindKeyCodes.None, null);

    public void OnCancel() => ActivityManager.Back();

    protected override void Update() => PollKeys();

    protected override void OnEnable()
    {
        base.OnEnable();
        unbindButton?.OnClick.AddListener(OnUnbind);
        cancelButton?.OnClick.AddListener(OnCancel);
    }

    protected override void OnDisable()
    {
        unbindButton?.OnClick.RemoveListener(OnUnbind);
        cancelButton?.OnClick.RemoveListener(OnCancel);
        base.OnDisable();
    }

    private void Report(int keyCode) => keyChangeCallback?.Invoke(keyCode, KeybindModifier.GetModifiersFromFlags(KeybindModifier.GetKeyModifierFlags()));
}
