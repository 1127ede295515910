using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A page of the own profile: rebuilt for the player it is given each time it is entered, dropped when left.</summary>
public abstract class PlayerProfilePageState<T> : RebuiltPageState<T>
    where T : Component
{
    public Player? profilePlayer { get; private set; }

    public void Init(IPanelContext? panelContext, Player player)
    {
        profilePlayer = player;
        Init(panelContext);
    }

    protected override bool UpperCaseHeader => true;
}
