using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>The chat's parts that the HUD's layouts put in their frame, made by the chat.</summary>
public interface IHudChat
{
    /// <summary>The size of the chat's collapsed line, which a layout leaves room for.</summary>
    static Vector2 CollapsedLineSize => new(760f, 72f);

    /// <summary>
    /// Makes the chat's strip in <paramref name="container"/>, with the collapsed line of the desktop layout when
    /// <paramref name="desktop"/>, else the phone's, and the tab it folds into.
    /// </summary>
    IHudChatStrip MakeStrip(RectTransform container, bool desktop);

    /// <summary>
    /// Makes the desktop layout's always-present chat input under <paramref name="root"/>, centred along the bottom
    /// with its lower edge <paramref name="bottom"/> above the screen's, inactive until activated.
    /// </summary>
    IHudChatInput MakeDesktopInput(SceneObject root, float bottom);

    /// <summary>Makes the collapsed chat line a battle's layer shows in <paramref name="container"/>, its expand button opening the chat's window.</summary>
    Component MakeBattleLine(SceneObject container);
}
