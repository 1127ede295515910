using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Hud.Widgets.Trail;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>One currency icon flying from a point of the screen to its element of the header; the statics start bursts and streams of them.</summary>
public sealed partial class HudCurrencyTrail : ZorvikContentSubComponent
{
    public const int DefaultAmount = 6;
    public const float RevealInTime = 0.3f;
    public const float MoveTime = 1.0f;
    public const float GapTime = 0.1f;
    public const float FadeTimeIn = 0.4f;
    public const float FadeTimeInColor = 0.6f;
    public const float FadeTimeOut = 0.5f;
    public const float FadeTimeGlow = 0.25f;
    public const string FillColorProperty = "_FillColor";

    public static readonly Vector3 SmallScale = new(0.25f, 0.25f, 0.25f);
    public static readonly Vector3 RevealOffset = new(0f, 3f, 0f);

    private const int PathResolution = 10;

    public Image? icon;
    public Image? glow;

    private static readonly ContextLocal<Action<CurrencyType, Vector2, int, float>?> burstStarted = new();

    /// <summary>Raised for every burst started: currency, start point, icon count, first angle in degrees.</summary>
    public static event Action<CurrencyType, Vector2, int, float>? BurstStarted
    {
        add => burstStarted.Value += value;
        remove => burstStarted.Value -= value;
    }

    /// <summary>A ring of <paramref name="amount"/> icons of one currency, launched <see cref="GapTime"/> apart; nothing below 1.</summary>
    public static void AddCurrencyTrailBurst(AssetTrackerSet? assetTrackers, CurrencyType currencyType, Vector3 startPosition, int amount, float angleStart)
    {
        if (amount < 1)
        {
            return;
        }

        burstStarted.Value?.Invoke(currencyType, new Vector2(startPosition.X, startPosition.Y), amount, angleStart);
        if (BaseHud.Instance is not { } hud || hud.GetEffectsContainer() is not { } container)
        {
            return;
        }

        for (int i = 0; i < amount; i++)
        {
            float angle = 360f / amount * i + angleStart;
            Vector3 offset = Vector3.Transform(RevealOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
            HudCurrencyTrail trail = hud.hudCurrencyTrailBlueprint.Instantiate(container.SceneObject);
            trail.SceneObject.SetActive(true);
            var context = new EngineComponentContext(trail, assetTrackers);
            trail.DoBurstSequence(context, currencyType, startPosition, offset, i * GapTime);
        }
    }

    /// <summary>One burst a currency, amount ÷ count icons each (at least 1), the rings turned by 360° ÷ count.</summary>
    public static void AddMultiCurrencyTrailBurst(AssetTrackerSet? assetTrackers, IReadOnlyList<CurrencyType> currencyTypes, Vector3 startPosition, int amount)
    {
        if (currencyTypes.Count == 0)
        {
            return;
        }

        int each = Math.Max(1, amount / currencyTypes.Count);
        float turn = 360f / currencyTypes.Count;
        for (int i = 0; i < currencyTypes.Count; i++)
        {
            AddCurrencyTrailBurst(assetTrackers, currencyTypes[i], startPosition, each, turn * i);
        }
    }

    /// <summary>Seconds from a burst's start until its last icon leaves: 0.6 s for the default six.</summary>
    public static float GetTrailDelay(int amount) => amount * GapTime;

    /// <summary>A stream of icons along curved paths under the parent, one every <see cref="GapTime"/>.</summary>
    public static IEnumerator CurrencyTrailCadence(IPanelContext context, CurrencyType currencyType, Vector3 startPosition, SceneObject parentTransform, int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            if (BaseHud.Instance is { } hud)
            {
                HudCurrencyTrail trail = hud.hudCurrencyTrailBlueprint.Instantiate(parentTransform);
                trail.SceneObject.SetActive(true);
                trail.DoTrailSequence(context, currencyType, startPosition, RevealOffset, i * GapTime);
            }

            yield return new WaitForSeconds(GapTime);
        }
    }

    /// <summary>The screen point in the local space of the HUD's effects container; the point itself without a HUD.</summary>
    public static Vector2 GetLocalPosition(Vector2 screenPoint) =>
        BaseHud.Instance?.GetEffectsContainer() is { } container ? EngineUIUtils.ScreenToLocalPosition(container, screenPoint) : screenPoint;

    /// <summary>Places the icon at the start point, turned, with the currency's sprite, hidden and small, its tint on its own material.</summary>
    public void Init(IPanelContext context, CurrencyType currencyType, Vector3 startPosition, Vector3 startRotation)
    {
        SetContext(context);
        Vector2 local = GetLocalPosition(new Vector2(startPosition.X, startPosition.Y));
        Transform.LocalPosition = new Vector3(local, 0f);
        if (icon == null)
        {
            return;
        }

        icon.Transform.LocalEulerAngles = startRotation;
        string subtype = CurrencyTypeConverter.Get(currencyType);
        if (MoldManager.GetClient() is { } client && client.HasMold<CurrencyClient>(subtype)
            && client.GetMold<CurrencyClient>(subtype)?.GetSprite().GetSpriteRef() is { } reference)
        {
            reference.LoadSprite(AssetTrackers, icon, this);
        }

        icon.SetAlpha(0f);
        icon.Transform.LocalScale = SmallScale;
        UiMaterial tint = icon.Material?.Clone() ?? new UiMaterial("Currency Trail");
        tint.SetColor(FillColorProperty, ColorDefines.CurrencyGlow);
        icon.Material = tint;
        glow?.SetAlpha(0f);
    }

    /// <summary>One icon of a burst: springs out to its place on the ring, waits its turn, flies to the header and pulses its element.</summary>
    public void DoBurstSequence(IPanelContext context, CurrencyType currencyType, Vector3 startPosition, Vector3 revealOffset, float revealTime)
    {
        float angle = Random.Shared.NextSingle() * 360f - 180f;
        Init(context, currencyType, startPosition, new Vector3(0f, 0f, angle));
        if (icon == null)
        {
            Destroy(SceneObject);
            return;
        }

        float leave = revealTime + RevealInTime;
        float arrival = leave + MoveTime;
        Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
        AddReveal(sequence);
        sequence.Insert(0f, MoveWorld(Transform.Position + revealOffset, RevealInTime, Ease.InOutQuad));
        sequence.Insert(0f, Spin(angle, arrival));

        ICurrencyTrailTarget? target = BaseHud.Instance?.currencyTrailTarget;
        if (target?.GetCurrencyIcon(currencyType) is { } element)
        {
            sequence.Insert(leave, MoveWorld(element.Transform.Position, MoveTime, Ease.InQuad));
            sequence.InsertCallback(arrival, () => target.PulseIcon(currencyType));
        }

        AddVanish(sequence, arrival);
        sequence.OnComplete(() => Destroy(SceneObject));
        sequence.Play();
    }

    /// <summary>One icon of a stream: follows a curve through its reveal point to the header element, without a pulse.</summary>
    public void DoTrailSequence(IPanelContext context, CurrencyType currencyType, Vector3 startPosition, Vector3 revealOffset, float revealTime)
    {
        float angle = Random.Shared.NextSingle() * 360f - 180f;
        Init(context, currencyType, startPosition, new Vector3(0f, 0f, angle));
        if (icon == null)
        {
            Destroy(SceneObject);
            return;
        }

        const float flight = RevealInTime + MoveTime;
        Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
        AddReveal(sequence);
        if (BaseHud.Instance?.currencyTrailTarget?.GetCurrencyIcon(currencyType) is { } element)
        {
            // Later tints of the element (a pulse, a change flash) then touch only its own copy.
            element.Material = element.Material?.Clone();
            Vector3 here = Transform.Position;
            sequence.Insert(0f, this.MovePath([here, here + revealOffset, element.Transform.Position], flight, PathType.CatmullRom, PathResolution).SetEase(Ease.InQuad));
        }

        sequence.Insert(0f, Spin(angle, flight));
        AddVanish(sequence, flight);
        sequence.OnComplete(() => Destroy(SceneObject));
        sequence.Play();
    }

    private void AddReveal(Sequence sequence)
    {
        UiMaterial tint = icon!.Material!;
        sequence.Insert(0f, icon.Fade(1f, FadeTimeIn));
        sequence.Insert(0f, icon.Scale(Vector3.One, FadeTimeIn));
        sequence.Insert(0f, tint.TweenColor(FillColorProperty, tint.GetColor(FillColorProperty) with { A = 0f }, FadeTimeInColor));
    }

    // Without an element to land on, an icon fades where it waits on its ring.
    private void AddVanish(Sequence sequence, float from)
    {
        UiMaterial tint = icon!.Material!;
        sequence.Insert(from, icon.Fade(0f, FadeTimeOut));
        sequence.Insert(from, icon.Scale(SmallScale, FadeTimeOut));
        sequence.Insert(from, tint.TweenColor(FillColorProperty, tint.GetColor(FillColorProperty) with { A = 1f }, FadeTimeOut));
        if (glow != null)
        {
            sequence.Insert(from, glow.Fade(1f, FadeTimeGlow));
            sequence.Insert(from + FadeTimeOut, glow.Fade(0f, FadeTimeGlow));
        }
    }

    private Tweener<Vector3> MoveWorld(Vector3 position, float duration, Ease ease)
    {
        Transform transform = Transform;
        return Tweens.To(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform).SetEase(ease);
    }

    // Two whole turns, never the short way round, so the icon spins all through its flight.
    private Tweener<float> Spin(float startAngle, float duration)
    {
        Transform turned = icon!.Transform;
        return Tweens.To(() => startAngle, v => turned.LocalEulerAngles = new Vector3(0f, 0f, v), startAngle + 720f, duration).SetTarget(turned).SetEase(Ease.Linear);
    }
}
