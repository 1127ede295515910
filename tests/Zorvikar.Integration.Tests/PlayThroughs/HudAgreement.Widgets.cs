using System.Runtime.InteropServices;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Engine;

namespace Zorvikar.Integration.Tests.PlayThroughs;

internal static partial class HudAgreement
{
    // The shown widgets of each kind the check reads, in the order of the walk: sorted out of one walk of the loaded
    // scenes in one pass, where a walk for each kind was a quarter of the check's processor time (and a query of the
    // walk's list for each kind cost as much). A widget of two kinds is in both lists.
    private sealed class HudWidgets
    {
        public List<HudStaminaComponent> Stamina { get; } = [];

        public List<HudFuelComponent> Fuel { get; } = [];

        public List<HudPlayerPowerContainer> Power { get; } = [];

        public List<HudShieldButton> Shields { get; } = [];

        public List<HudExpandedTimerComponent> TimerRows { get; } = [];

        public List<SmallTimerComponent> SmallTimerRows { get; } = [];

        public List<MainMenuBattlePassButton> Passes { get; } = [];

        public static HudWidgets Of(List<Component> live)
        {
            var widgets = new HudWidgets();
            foreach (Component component in CollectionsMarshal.AsSpan(live))
            {
                if (!component.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                AddIf(component, widgets.Stamina);
                AddIf(component, widgets.Fuel);
                AddIf(component, widgets.Power);
                AddIf(component, widgets.Shields);
                AddIf(component, widgets.TimerRows);
                AddIf(component, widgets.SmallTimerRows);
                AddIf(component, widgets.Passes);
            }

            return widgets;
        }

        private static void AddIf<T>(Component component, List<T> kind)
            where T : Component
        {
            if (component is T widget)
            {
                kind.Add(widget);
            }
        }
    }
}
