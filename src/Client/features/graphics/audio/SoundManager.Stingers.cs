/*
 * Plays short stingers one after another, and voice-overs with a fade between them. The named
 * methods go through Sting, which finds the clip by key and either queues it or plays it at once.
 * StingerCadence, started in Start, drains the queue for the manager's whole life, and an
 * immediate stinger holds it back through isStingsQueuePaused because both use stingsSource.
 * Voice-overs have their own source and leave the queue alone.
 */
using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>Volume of every queued stinger.</summary>
    public const float StingerVolume = 1.2f;

    /// <summary>Silence between two stingers.</summary>
    public const float StingerGap = 0.2f;

    // The queue is looked at five times a second for as long as the game runs; a wait holds only its length, so
    // these serve every look.
    private static readonly WaitForSecondsRealtime StingerGapWait = new(StingerGap);
    /// <summary>
    /// A paused queue looks again once a second, so up to a second can pass between the end of an
    /// immediate stinger and the next queued one.
    /// </summary>
    private static readonly WaitForSecondsRealtime PausedQueueWait = new(1f);

    /// <summary>
    /// First in, first out: PlaySting appends and StingerCadence takes index 0. It is emptied when
    /// the application comes back from a pause.
    /// </summary>
    private readonly List<Stinger> stingersQueue = [];
    private bool isStingsQueuePaused;
    /// <summary>
    /// The latest fade-out, kept so that a new voice-over can kill it.
    /// </summary>
    private Tween? voiceOverTween;

    public IReadOnlyList<Stinger> StingersQueue => stingersQueue;

    public void PlayStingerAllianceTitleAssigned() => Sting("stinger_AllianceTitleAssigned");

    public void PlayStingerChampionLevelUp() => Sting("stinger_ChampionLevelUp");

    public void PlayStingerChampionZuvoravAquired() => Sting("stinger_ChampionZuvoravAquired");

    public void PlayStingerExpeditionLoss() => Sting("stinger_ExpeditionLoss");

    public void PlayStingerExpeditionVictory() => Sting("stinger_ExpeditionVictory");

    public void PlayStingerGenericLevelUp(bool immediate) => Sting("stinger_GenericLevelUp", immediate);

    public void PlayStingerHQLevelUp(bool immediate) => Sting("stinger_HQLevelUp", immediate);

    public void PlayStingerLandmarkCaptured() => Sting("stinger_LandmarkCaptured");

    public void PlayStingerLootChestOpened() => Sting("stinger_LootChestOpened");

    public void PlayStingerProductionQueueComplete() => Sting("stinger_ProductionQueueComplete");

    public void PlayStingerQuestComplete(bool immediate) => Sting("stinger_QuestComplete", immediate);

    public void PlayStingerResearchCompleted(bool immediate) => Sting("stinger_ResearchCompleted", immediate);

    public void PlayStingerWorldEventBegin() => Sting("stinger_WorldEventBegin");

    public void PlayStingerWorldMapMarchBegin() => Sting("stinger_WorldMapMarchBegin");

    public void PlayStingerWorldMapMarchEnd() => Sting("stinger_WorldMapMarchEnd");

    public void PlayStingerWorldMapRallyStarted() => Sting("stinger_WorldMapRallyStarted");

    public void PlayStingerWorldMapVictory() => Sting("stinger_WorldMapVictory");

    public void PlayStingerWorldMapLoss() => Sting("stinger_WorldMapLoss");

    public void PlayStingerVaskor() => Sting("stinger_Vaskor");

    public void PlayStingerVaskorNoSFX() => Sting("stinger_Vaskor_NoSFX");

    public void PlayStingerOmbrul() => Sting("stinger_Ombrul");

    public void PlayStingerPyrrhak() => Sting("stinger_Pyrrhak");

    public void PlayStingerSevrin() => Sting("stinger_Sevrin");

    /// <summary>Queues a stinger; one already waiting with the same clip and volume is not queued again.</summary>
    public void PlaySting(AudioClip? audioClip, float volume)
    {
        if (audioClip is null)
        {
            LogUtils.LogError("PlaySting: the audio clip was null.");
            return;
        }

        // Stinger is a record, so Contains compares clip and volume: the same clip at 1.2 twice is
        // a duplicate, but at 1.2 and at 1 it makes two entries. A stinger that is already playing
        // has left the queue and can be queued again.
        var stinger = new Stinger(audioClip, volume);
        if (!stingersQueue.Contains(stinger))
        {
            stingersQueue.Add(stinger);
        }
    }

    /// <summary>Plays a stinger at once at volume 1, cutting off the one playing; the queue waits for it.</summary>
    public void PlayStingImmediate(AudioClip? clip)
    {
        if (clip is null)
        {
            LogUtils.LogError("Audio clip was null.");
            return;
        }

        StartRoutine(StingImmediateCadence(clip));
    }

    /// <summary>Plays a voice-over at the UI level, fading out the one before first.</summary>
    public void PlayVoiceOver(AudioClip clip) => StartRoutine(StartVoiceOverCadence(clip));

    public void StopVoiceOver() => StartRoutine(StopVoiceOverCadence());

    /// <summary>
    /// The clip may be null here; both branches log an error for that and play nothing.
    /// </summary>
    private void Sting(string key, bool immediate = false)
    {
        var clip = Clips.Get(key);
        if (immediate)
        {
            PlayStingImmediate(clip);
        }
        else
        {
            PlaySting(clip, StingerVolume);
        }
    }

    /// <summary>
    /// Each path through the endless loop has to yield, or the routine would never hand control
    /// back.
    /// </summary>
    private IEnumerator StingerCadence()
    {
        while (true)
        {
            if (isStingsQueuePaused)
            {
                yield return PausedQueueWait;
                continue;
            }

            if (stingersQueue.Count == 0)
            {
                yield return StingerGapWait;
                continue;
            }

            var stinger = stingersQueue[0];
            stingersQueue.RemoveAt(0);
            DoPlaySting(stinger);
            // The source is not asked whether it has finished; the loop waits out the clip's
            // length instead. A clip of 2 s keeps the next one back for 2 + 0.2 = 2.2 s.
            yield return new WaitForSecondsRealtime(stinger.audioClip.Length);
            yield return StingerGapWait;
        }
    }

    private void DoPlaySting(Stinger stinger)
    {
        if (stingsSource is null)
        {
            return;
        }

        stingsSource.Clip = stinger.audioClip;
        stingsSource.Volume = stinger.volume;
        stingsSource.Play();
    }

    private IEnumerator StingImmediateCadence(AudioClip clip)
    {
        // Set before the source is touched, so the queue does not start a stinger over this one.
        isStingsQueuePaused = true;
        if (stingsSource is not null)
        {
            if (stingsSource.IsPlaying)
            {
                stingsSource.Stop();
            }

            stingsSource.Clip = clip;
            stingsSource.Volume = 1f;
            stingsSource.Play();
        }

        // The wait runs even without a source, so the queue is held for the clip's length in
        // either case.
        yield return new WaitForSecondsRealtime(clip.Length);
        isStingsQueuePaused = false;
        yield return null;
    }

    private IEnumerator StartVoiceOverCadence(AudioClip clip)
    {
        // A fade still running would go on lowering the volume of the source the new clip needs.
        voiceOverTween?.Kill();
        if (voiceOversSource is null)
        {
            yield break;
        }

        // The test is for an assigned clip, not for a playing one; StopVoiceOverCadence clears the
        // clip when it is done.
        if (voiceOversSource.Clip is not null)
        {
            yield return StopVoiceOverCadence();
        }

        voiceOversSource.Clip = clip;
        // The fade left the volume at 0, so it has to be set again for each clip.
        voiceOversSource.Volume = UIVolume;
        voiceOversSource.Play();
    }

    private IEnumerator StopVoiceOverCadence()
    {
        // The local keeps the fade's callbacks and the final stop on the same source.
        if (voiceOversSource is not { } source)
        {
            yield break;
        }

        voiceOverTween = Tweens.To(() => source.Volume, v => source.Volume = v, 0f, VOFadeOutTime);
        yield return new WaitForSecondsRealtime(VOFadeOutTime);
        source.Stop();
        source.Clip = null;
    }
}
