using System.Collections;
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The small menu a map coordinate opens: the coordinates, a copy button and a go-to button, which is shown only when
/// the place may be gone to.
/// </summary>
public partial class WorldMapCoordinatesMenu : ZorvikContentPanel, ICoordinatesContent
{
    public const string CopyKey = "copy";
    public const string CopyFallback = "Copy";
    public const string GotoKey = "goto";
    public const string GotoFallback = "Go to";

    public Label? coordinatesText;
    public Button? copyButton;
    public Button? gotoButton;

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>Keeps x and y for the buttons and shows or hides the go-to button; the realm is not kept.</summary>
    public void SetCoordinates(long realmUid, int x, int y, bool showGotoButton)
    {
        X = x;
        Y = y;
        if (coordinatesText != null)
        {
            coordinatesText.Text = "X: " + x.ToString(CultureInfo.InvariantCulture) + "  Y: " + y.ToString(CultureInfo.InvariantCulture);
        }

        gotoButton?.SceneObject.SetActive(showGotoButton);
    }

    public override void SetHeader()
    {
    }

    private void OnCopyClick()
    {
        ActivityManager.Back(false);
        Clipboard.Text = WorldMapCoordinates.CopyText(X, Y);
    }

    /// <summary>From the city the map must be up before its camera can move, so the zoom waits for the switch.</summary>
    private void OnGotoClick()
    {
        (int x, int y) = (X, Y);
        if (HudStateManager.Instance is not { } views || views.GetState() != HudState.PlayerBase)
        {
            ActivityManager.Close(false);
            CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
            return;
        }

        void OnStateChanged(HudState state)
        {
            if (state != HudState.WorldMap)
            {
                return;
            }

            if (HudStateManager.Instance is { } current)
            {
                current.OnStateChanged -= OnStateChanged;
                Cadencer.Start(ZoomWhenShown(x, y));
            }
        }

        views.OnStateChanged += OnStateChanged;
        views.SetState(HudState.WorldMap, true);
    }

    // The view reports the world map as soon as it is asked for; the map itself comes up with its scene, after which
    // it places its camera over home, so the zoom waits for that first.
    private static IEnumerator ZoomWhenShown(int x, int y)
    {
        yield return new WaitUntil(() => CoreWorldMapController.Instance is { } map && map.IsActive());
        yield return null;
        CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
    }

    private static string Text(string key, string fallback) => LanguageContext.GetScriptLanguageEntry(key, fallback) ?? fallback;
}
