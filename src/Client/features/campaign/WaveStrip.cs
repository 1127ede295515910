using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The waves of a mission in a row of badges along a link, with an arrow above: what the battle's panels show of its progress.</summary>
public static class WaveStrip
{
    public const float BadgeSpacing = 120f;

    /// <summary>The link, its completed part (scaled from the left), the badges' row and the arrow, inside <paramref name="strip"/>.</summary>
    public static (RectTransform CompletedLink, RectTransform Markers, Label Arrow) Build(RectTransform strip)
    {
        Image link = UiObjects.Create<Image>("Link", strip, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f)));
        link.Color = BattleHudParts.Theme.Palette.MutedInk;
        link.RaycastTarget = false;
        Image completed = UiObjects.Create<Image>("Completed Link", strip, i => i.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -6f), new Vector2(0f, 6f)));
        completed.Color = BattleHudParts.Theme.Palette.Accent;
        completed.RaycastTarget = false;
        completed.RectTransform.Pivot = new Vector2(0f, 0.5f);
        RectTransform markers = BattleHudParts.Row(strip, "Wave Components", BadgeSpacing, TextAnchor.MiddleCenter, r => r.Stretch()).RectTransform;
        Label arrow = BattleHudParts.Text(strip, "Arrow", BattleHudParts.Theme.TextSizes.Title, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-40f, 0f), new Vector2(40f, 64f)), BattleHudParts.Theme.Palette.Attention);
        arrow.Text = "v";
        return (completed.RectTransform, markers, arrow);
    }

    /// <summary>Destroys the old badges and makes one per wave of <paramref name="mission"/>: a boss badge for a boss wave, else its 1-based number.</summary>
    public static List<AbstractWaveComponent> Replace(List<AbstractWaveComponent> old, BattleChapterMission mission, Blueprint<WaveStandardComponent>? standard,
        Blueprint<WaveBossComponent>? boss, Transform? parent)
    {
        for (int i = old.Count - 1; i >= 0; i--)
        {
            EngineObject.Destroy(old[i].SceneObject);
        }

        var markers = new List<AbstractWaveComponent>();
        List<BattleChapterMissionWave> waves = mission.GetWaves();
        for (int i = 0; i < waves.Count; i++)
        {
            AbstractWaveComponent? marker = waves[i].IsBossWave() ? boss?.Instantiate(parent?.SceneObject) : standard?.Instantiate(parent?.SceneObject);
            if (marker is null)
            {
                continue;
            }

            marker.SceneObject.SetActive(true);
            (marker as WaveStandardComponent)?.Init(i + 1);
            markers.Add(marker);
        }

        return markers;
    }
}
