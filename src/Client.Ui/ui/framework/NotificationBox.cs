/*
 * Forwards each call to the matching NotificationWindow.Show overload, which returns null when it
 * finds no scene, layer or blueprint for the box.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The short way to ask the player something: a message box popped up over the current windows.</summary>
public static class NotificationBox
{
    public static NotificationWindow? Show(string title, string message) => NotificationWindow.Show(title, message);

    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style) => NotificationWindow.Show(title, message, style);

    /// <summary>
    /// Each result becomes a button through NotificationBoxButtonStyle.For: Close, for example,
    /// looks like Cancel but still reports Close.
    /// </summary>
    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] results) =>
        NotificationWindow.Show(title, message, style, results);

    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxButtonStyle[] styles) =>
        NotificationWindow.Show(title, message, style, styles);
}
