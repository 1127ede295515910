/*
 * Plays the looping ground and sky layers of one ambience channel from a copied set of clips and
 * levels. SetData silences the channel, assigns the clips and starts the layer that fits the
 * current period; DoFadeIn and DoFadeOut then move the channel's level. At a change of period,
 * SetNight starts the coming ground layer and SetNightComplete stops the past one. A fade moves
 * only the stored level and calls back with the channel's index, so the callback has to turn that
 * level into source volumes. The per-layer maximum volumes are carried in the data, not applied
 * here.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Audio;

public static partial class SoundUtils
{
    /// <summary>The ambience of a day-cycle preset: ground layers by day and night, the share left at the sea, and the sky layer.</summary>
    public sealed class AmbienceData
    {
        public AudioClip? groundDayClip;
        public float groundDayMaxVol;
        public AudioClip? groundNightClip;
        public float groundNightMaxVol;
        public float groundOverSeaVolume;
        public AudioClip? skyClip;
        public float skyMaxVol;
        /// <summary>
        /// Set by the two-argument constructor and carried over by the copy constructor; the other
        /// constructors leave it false.
        /// </summary>
        public bool isStatic;

        public AmbienceData()
        {
        }

        public AmbienceData(AudioClip? groundDayClip, float groundDayMaxVol, AudioClip? groundNightClip, float groundNightMaxVol, float groundOverSeaVolume, AudioClip? skyClip, float skyMaxVol)
        {
            this.groundDayClip = groundDayClip;
            this.groundDayMaxVol = groundDayMaxVol;
            this.groundNightClip = groundNightClip;
            this.groundNightMaxVol = groundNightMaxVol;
            this.groundOverSeaVolume = groundOverSeaVolume;
            this.skyClip = skyClip;
            this.skyMaxVol = skyMaxVol;
        }

        /// <summary>A static ambience: only the day ground layer, at a fixed level.</summary>
        public AmbienceData(AudioClip? groundDayClip, float groundDayMaxVol)
        {
            this.groundDayClip = groundDayClip;
            this.groundDayMaxVol = groundDayMaxVol;
            isStatic = true;
        }

        public AmbienceData(AmbienceData other)
            : this(other.groundDayClip, other.groundDayMaxVol, other.groundNightClip, other.groundNightMaxVol, other.groundOverSeaVolume, other.skyClip, other.skyMaxVol)
        {
            // The chained constructor has no parameter for this flag, so without this line a copy
            // of a static ambience would come out as non-static.
            isStatic = other.isStatic;
        }
    }

    /// <summary>One ambience channel: the three looping layers, the data they play and the channel's crossfade level.</summary>
    public sealed class AmbienceAudioSources
    {
        public readonly AudioSource groundDay;
        public readonly AudioSource groundNight;
        public readonly AudioSource sky;
        public AmbienceData? data;
        /// <summary>
        /// Fade moves this towards 0 or 1 without touching the sources, so during a fade it can
        /// differ from their volumes until the callback writes them.
        /// </summary>
        public float volume;
        public Tween? tweener;

        public AmbienceAudioSources(Transform parent, AudioSource template, int i)
        {
            groundDay = Create("Ground Day [" + i + "]", parent, template);
            groundNight = Create("Ground Night [" + i + "]", parent, template);
            sky = Create("Sky [" + i + "]", parent, template);
        }

        public void SetData(AmbienceData ambienceData)
        {
            // The channel keeps its own copy, so later changes to the caller's object do not reach
            // it.
            data = new AmbienceData(ambienceData);
            // Stopping also sets the level to 0, so a following DoFadeIn rises from silence.
            Stop();
            groundDay.Clip = data.groundDayClip;
            groundNight.Clip = data.groundNightClip;
            sky.Clip = data.skyClip;
            var night = LightingManager.Instance?.dayCycleManager.IsNightTime() ?? false;
            // Without a lighting manager it counts as day, and a night without a night clip falls
            // back to the day layer.
            var ground = night && data.groundNightClip is not null ? groundNight : groundDay;
            if (ground.Clip is not null && !ground.IsPlaying)
            {
                ground.Play();
            }

            if (sky.Clip is not null)
            {
                sky.Play();
            }
        }

        public void Stop()
        {
            groundDay.Stop();
            groundNight.Stop();
            sky.Stop();
            SetVolume(0f);
        }

        public void SetVolume(float newVolume)
        {
            volume = newVolume;
            groundDay.Volume = newVolume;
            groundNight.Volume = newVolume;
            sky.Volume = newVolume;
        }

        /// <summary>
        /// The layers stop only when the fade completes, so they stay audible on the way down.
        /// </summary>
        public void DoFadeOut(int i, Action<int> onUpdate) => Fade(i, 0f, onUpdate, () =>
        {
            groundDay.Stop();
            groundNight.Stop();
            sky.Stop();
        });

        public void DoFadeIn(int i, Action<int> onUpdate) => Fade(i, 1f, onUpdate, null);

        /// <summary>Starts the ground layer of the coming period.</summary>
        public void SetNight(bool value)
        {
            // Without a night clip the day layer serves both periods, so there is nothing to swap.
            if (data?.groundNightClip is null)
            {
                return;
            }

            // The outgoing layer is left running until SetNightComplete, which lets the two
            // overlap. With value true, groundNight starts here and groundDay stops there.
            var coming = value ? groundNight : groundDay;
            if (coming.Clip is not null && !coming.IsPlaying)
            {
                coming.Play();
            }
        }

        /// <summary>Stops the ground layer of the period that has passed.</summary>
        public void SetNightComplete(bool value)
        {
            if (data?.groundNightClip is null)
            {
                return;
            }

            var past = value ? groundDay : groundNight;
            if (past.IsPlaying)
            {
                past.Stop();
            }
        }

        private void Fade(int i, float target, Action<int> onUpdate, Action? complete)
        {
            // Two fades must not drive the same level. The new one starts from the level reached:
            // a fade-out broken off at 0.4 is followed by a rise from 0.4 to 1.
            if (tweener is { IsPlaying: true })
            {
                tweener.Kill();
            }

            tweener = Tweens.To(() => volume, v =>
            {
                volume = v;
                onUpdate(i);
            }, target, LightingDefines.AmbienceAudioBlendTime).SetEase(Ease.Linear).OnComplete(complete);
        }

        private static AudioSource Create(string name, Transform parent, AudioSource template)
        {
            var node = new SceneObject(name);
            node.Transform.SetParent(parent, false);
            var source = node.AddComponent<AudioSource>();
            ApplyAudioSourceSettings(source, template);
            // Comes after the template's settings, which include its own Loop value and would
            // otherwise overwrite this one.
            source.Loop = true;
            return source;
        }
    }
}
