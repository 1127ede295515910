/*
 * Names the phases of a window's animation, with Idle as the default.
 */
namespace Zorvikar.Client.Ui.Framework;

public enum PanelAnimState
{
    Idle = 0,
    Opening = 1,
    Closing = 2,
}
