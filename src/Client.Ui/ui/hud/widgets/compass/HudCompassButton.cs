using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Ui.Hud.Widgets.Compass;

/// <summary>
/// On the world map, while the home city is off screen, the compass fades in, points its needle at the home city and
/// shows how far it is; a tap zooms the map back home. While the home city is on screen the compass fades out.
/// </summary>
public partial class HudCompassButton : Component
{
    public const string compassDistanceText = "hud_compass_distance_text";
    public const string DistanceSuffix = " KM";

    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    public Button? button;
    public CanvasGroup? canvasGroup;
    public RectTransform? compassNeedle;
    public Label? distanceText;
    public SceneObject? compassContainer;
    public float rotationOffsetZ;
    public float fadeTime = 0.3f;
    public CompassVisibility compassVisibility = CompassVisibility.Hidden;
    public Action<CompassVisibility>? onFadeCompass;

    private BaseHud? subscribedHud;
    private Tween? fade;
    private int shownDistance = -1;

    public void SetOnFadeCompass(Action<CompassVisibility>? callback) => onFadeCompass = callback;

    public void ShowCompass()
    {
        if (compassVisibility is CompassVisibility.FadeIn or CompassVisibility.Visible || canvasGroup == null)
        {
            return;
        }

        compassVisibility = CompassVisibility.FadeIn;
        onFadeCompass?.Invoke(CompassVisibility.FadeIn);
        canvasGroup.SceneObject.SetActive(true);
        StartFade(1f, () => compassVisibility = CompassVisibility.Visible);
    }

    public void HideCompass()
    {
        if (compassVisibility is CompassVisibility.Hidden or CompassVisibility.FadeOut || canvasGroup == null)
        {
            return;
        }

        compassVisibility = CompassVisibility.FadeOut;
        onFadeCompass?.Invoke(CompassVisibility.FadeOut);
        CanvasGroup group = canvasGroup;
        StartFade(0f, () =>
        {
            compassVisibility = CompassVisibility.Hidden;
            group.SceneObject.SetActive(false);
        });
    }

    public void OnCompassClick()
    {
        if (CoreWorldMapController.Instance is { } map)
        {
            map.GetCurrentSelection()?.Deselect();
            map.ZoomToHome();
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    /// <summary>The compass belongs to the maps: it is switched off in the city.</summary>
    public void OnHudStateChanged(HudState state) => SceneObject.SetActive(state != HudState.PlayerBase);

    protected override void Awake()
    {
        button?.OnClick.AddListener(OnCompassClick);
        canvasGroup?.SceneObject.SetActive(false);
        subscribedHud = BaseHud.Instance;
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged += OnHudStateChanged;
        }
    }

    protected override void OnEnable()
    {
        compassVisibility = CompassVisibility.Hidden;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
        }
    }

    protected override void OnDisable()
    {
        if (canvasGroup != null)
        {
            canvasGroup.KillTweens();
        }

        fade = null;
    }

    protected override void OnDestroy()
    {
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged -= OnHudStateChanged;
            subscribedHud = null;
        }
    }

    protected override void Update()
    {
        if (Player.GetCurrentPlayer()?.GetHomeCity() is not { } home || CoreWorldMapController.Instance is not { } map
            || map.GetWorldBuilder() is not { } builder || CameraManager.Instance?.worldCamera is not { } camera)
        {
            return;
        }

        Vector3 homePosition = builder.GetWorldPositionCenter(home.GetX(), home.GetY());
        Vector3 viewport = camera.WorldToViewportPoint(homePosition);
        // On the edge counts as on screen.
        if (viewport.X < 0f || viewport.X > 1f || viewport.Y < 0f || viewport.Y > 1f)
        {
            ShowCompass();
        }
        else
        {
            HideCompass();
            return;
        }

        Vector3 centre = Vector3.Zero;
        Ray ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (Ground.Raycast(ray, out float enter) && enter > 0f)
        {
            centre = ray.Origin + (Vector3.Normalize(ray.Direction) * enter);
        }

        float tileSize = (builder as CoreWorldMapBuilder)?.TileSize ?? 1f;
        SetDistance(GetDistance(centre, homePosition, tileSize));
        if (compassNeedle != null)
        {
            float angle = (MathF.Atan2(centre.Z - homePosition.Z, centre.X - homePosition.X) * (180f / MathF.PI)) + rotationOffsetZ;
            Vector3 euler = compassNeedle.LocalEulerAngles;
            compassNeedle.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle);
        }
    }

    /// <summary>
    /// The distance in the compass's unit, half a cell: each coordinate is cut to a whole number before the difference
    /// is taken, and the result is cut again.
    /// </summary>
    public static int GetDistance(Vector3 centre, Vector3 home, float tileSize)
    {
        int dx = (int)centre.X - (int)home.X;
        int dz = (int)centre.Z - (int)home.Z;
        return (int)(MathF.Sqrt((dx * dx) + (dz * dz)) / (tileSize * 0.5f));
    }

    private void SetDistance(int distance)
    {
        // The text changes only with the whole distance, so a still map builds no new string each frame.
        if (distanceText == null || distance == shownDistance)
        {
            return;
        }

        shownDistance = distance;
        distanceText.Text = distance.ToString(System.Globalization.CultureInfo.InvariantCulture) + DistanceSuffix;
    }

    private void StartFade(float alpha, Action completed)
    {
        if (fade is { IsActive: true })
        {
            fade.Kill(false);
        }

        fade = canvasGroup!.Fade(alpha, fadeTime).SetLink(SceneObject).OnComplete(completed);
    }
}
