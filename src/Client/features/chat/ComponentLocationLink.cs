using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Opens the coordinates menu at the map coordinate whose link a click on a chat line lands on.</summary>
public sealed class ComponentLocationLink : Component, IPointerClickHandler
{
    public const string OutsideGameSceneWarning = "Only works in game scene";

    public RichLabel? text;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (CameraManager.Instance is not { } cameras)
        {
            LogUtils.LogWarning(OutsideGameSceneWarning);
            return;
        }

        if (text?.FindLinkAt(eventData.PressPosition, out string visibleText, cameras.UICamera) != SharedChatParsingUtils.DefaultLocationLinkId
            || !TryReadCoordinates(visibleText, RealmSize(), out int x, out int y)
            || WindowFactory.Instance?.GetCoordinatesMenuPanel() is not { } result
            || result.contentPanel is not ICoordinatesContent menu)
        {
            return;
        }

        menu.SetCoordinates(Player.GetCurrentPlayer()?.GetRealmUid() ?? 0, x, y, true);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>
    /// Reads the link's shown text again rather than trusting its id: a line's text came from another player, so only
    /// two whole numbers below the coordinate bound, and inside the realm when its size is known, lead anywhere.
    /// </summary>
    public static bool TryReadCoordinates(string visibleText, int realmSize, out int x, out int y)
    {
        x = y = 0;
        int comma = visibleText.IndexOf(',', StringComparison.Ordinal);
        if (comma < 1 || comma > visibleText.Length - 2)
        {
            return false;
        }

        int limit = realmSize > 0 ? Math.Min(realmSize, SharedChatParsingUtils.ChatLinkCoordMaxValue) : SharedChatParsingUtils.ChatLinkCoordMaxValue;
        return Read(visibleText.AsSpan(1, comma - 1), limit, out x) && Read(visibleText.AsSpan(comma + 1, visibleText.Length - comma - 2), limit, out y);
    }

    private static bool Read(ReadOnlySpan<char> part, int limit, out int value) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value < limit;

    private static int RealmSize() => CoreWorldMapController.Instance?.GetViewingRealmMold()?.size ?? 0;

    // A row built without naming its label serves the label on its own node.
    protected override void Awake()
    {
        text ??= SceneObject.GetComponent<RichLabel>();
    }
}
