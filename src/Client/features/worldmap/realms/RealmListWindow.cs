using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The realm list's popup as the HUD asks for it.</summary>
public sealed class RealmListWindow : IRealmListWindow
{
    public ZorvikWindow? Window() => RealmViewPanel.Window();
}
