using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --carrier-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown, the HUD's carriers button opens the roster ("roster"), and for "overview" the
/// roster's first carrier opens its overview ("mirelle": the player's pellan Mirelle's), and for "experience" the experience window of the player's pellan halvern
/// opens over the roster; "carriers" opens the carriers window on the owned pellans with the first one's details,
/// "recruit" its recruitable pellans' first carrier's recruitment, "packs" its carrier packs; the screen is written to
/// FILE a moment later.
/// </summary>
public static class CarrierWindowsProgram
{
    public const string Option = "--carrier-windows";

    private const float ShotAfterSeconds = 4f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown())
        {
            return false;
        }

        if (!opened)
        {
            // The HUD hides behind the roster, so its button is looked for only before.
            if (BaseHud.Instance?.SceneObject.GetComponentInChildren<HudCarriersButton>() is not { } button)
            {
                return false;
            }

            opened = true;
            button.OnHuntersClick();
            return kind == "roster";
        }

        if (kind is "overview" or "mirelle" && WindowFactory.Instance?.GetCarrierListWindow()?.GetContentPanel<CarrierListPanel>() is { carrierListElements.Count: > 0 } roster
            && (kind == "overview" ? roster.carrierListElements[0] : roster.GetCarrierElement("pellan_mirelle")) is { } icon)
        {
            roster.OnIconClick(icon);
            return true;
        }

        if (kind == "experience" && WindowFactory.Instance?.GetCarrierListWindow()?.GetContentPanel<CarrierListPanel>() is { carrierListElements.Count: > 0 }
            && Player.GetCurrentPlayer()?.GetMarchCarriers().Find(carrier => carrier.Subtype == "pellan_halvern") is { } halvern)
        {
            return UseCarrierXpPanel.Open(halvern);
        }

        if (kind is "carriers" or "recruit" or "packs" && CarriersPanel.Open()
            && WindowFactory.Instance?.GetCarriersWindow()?.GetContentPanel<CarriersPanel>() is { listState: { } list } carriers)
        {
            if (kind == "recruit" && Player.GetCurrentPlayer() is { } player)
            {
                list.ShowRecruitableCarriers(player);
                if (list.rows.Count > 0 && list.rows[0].Model is Zorvikar.Client.Ui.Widgets.Carriers.CarrierElementModel first)
                {
                    carriers.ShowCarrierDetail(first.carrier);
                }
            }
            else if (kind == "packs")
            {
                carriers.ShowCarrierPacks();
            }

            return true;
        }

        return false;
    }
}
