/*
 * Declares a callback signature that takes no arguments and returns nothing.
 */
namespace Zorvikar.Client.Ui.Framework;

public delegate void LoadCompleteEvent();
