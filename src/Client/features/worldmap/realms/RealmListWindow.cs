using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The realm list's popup as the HUD asks for it.</summary>
public sealed class RealmListWindow : IRealmListWindow
{
    public ZorvikWindow? Window() => RealmViewPanel.Window();
}
