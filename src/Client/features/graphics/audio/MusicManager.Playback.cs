/*
 * Decides which track plays and when the next one follows. SetMusic starts DoSetMusic, which
 * waits, records the request as baseline or override, picks the playlist and calls LoadMusic; that
 * finds the track and DoLoadMusic plays it. QueueNextTrack then has WaitForTrackEnd poll for the
 * end of a non-looping track, which leads back through NextTrack to LoadMusic. The waiting change
 * and the end check each have one handle, through which the old routine is stopped before a new
 * one starts. ToggleMusic pauses or stops the player directly but starts it again through
 * SetMusic.
 */
using System.Collections;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class MusicManager
{
    /// <summary>Time a music change waits; a later change within it replaces it.</summary>
    public const float SetMusicDelay = 0.5f;

    /// <summary>How often the end of a non-looping track is checked.</summary>
    public const float QueueCheckInterval = 2f;

    // The wait holds only its length, so one serves every check of the queue.
    private static readonly WaitForSecondsRealtime QueueCheckWait = new(QueueCheckInterval);

    public void SetMusic(MusicType musicType) => SetMusic(musicType, false);

    public void SetMusic(MusicType musicType, bool isOverride)
    {
        if (logInformation)
        {
            DebugLog("** SetMusic: " + musicType + " | currentType: " + currentType + " | isOverride: " + isOverride);
        }

        StopRoutine(setMusicRoutine);
        setMusicRoutine = StartRoutine(DoSetMusic(musicType, isOverride));
    }

    public void SetMusicOverride(MusicType musicType)
    {
        DebugLog("** SetMusicOverride: " + musicType);
        SetMusic(musicType, true);
    }

    /// <summary>
    /// Clears the override at once, while the baseline comes back through the usual wait. An
    /// override asked for 0.3 seconds earlier is still waiting, so SetMusic drops it. If the
    /// baseline kind is already playing, DoSetMusic lets it go on.
    /// </summary>
    public void ClearMusicOverride()
    {
        if (logInformation)
        {
            DebugLog(string.Format("** ClearMusicOverride -> musicOverideType [{0}] | baselineMusicType [{1}]", musicOverideType, baselineMusicType));
        }

        musicOverideType = MusicType.None;
        SetMusic(baselineMusicType, false);
    }

    public void SetToStartupType() => SetMusic(startUpType, false);

    /// <summary>
    /// Wraps to 0 after the last entry, so a playlist of one track gives 0 again. The kind of music
    /// stays the same.
    /// </summary>
    public void NextTrack()
    {
        if (currentMusicPlaylist is { Length: > 0 } playlist)
        {
            currentMusicIndex = currentMusicIndex + 1 >= playlist.Length ? 0 : currentMusicIndex + 1;
        }

        LoadMusic(currentType);
    }

    /// <summary>Switches music on or off; a pause (the game's mute) keeps the place in the track.</summary>
    public void ToggleMusic(bool enabled, bool pause)
    {
        // Without a playlist there is nothing to pause or resume. A change still waiting goes on,
        // and LoadMusic checks the setting itself.
        if (currentMusicPlaylist is null)
        {
            return;
        }

        DebugLog("** ToggleMusic: " + enabled + " | pause: " + pause);
        var settingOn = SettingResourceUtils.GetValue(musicEnabledSetting);
        if (!enabled)
        {
            if (!pause)
            {
                DebugLog("**** Stop");
                musicPlayer?.Stop();
                isPaused = false;
            }
            else if (settingOn)
            {
                DebugLog("**** Pause");
                musicPlayer?.Pause();
                isPaused = true;
            }

            // A change still waiting could otherwise resume the paused player.
            StopRoutine(setMusicRoutine);
            setMusicRoutine = null;
            return;
        }

        if (!pause || settingOn)
        {
            if (musicOverideType != MusicType.None)
            {
                DebugLog("**** Play Override: " + musicOverideType);
                SetMusic(musicOverideType, true);
            }
            else
            {
                DebugLog("**** Play Current");
                SetMusic(baselineMusicType, false);
            }

            // SetMusic has only started a wait, so the flag is down before DoLoadMusic tests it.
            isPaused = false;
            return;
        }

        DebugLog("**** Ignoring: music setting not enabled");
    }

    /// <summary>
    /// While these settings are held, Volume and OnMusicVolumeChanged take the level from them
    /// instead of the stored setting. Disabling pauses rather than stops, so the track keeps its
    /// place.
    /// </summary>
    public void SetOverrideAudioSettings(bool enabled)
    {
        musicAudioOverrides = new OverrideAudioSettings(enabled, SettingResourceUtils.GetValue(musicVolumeSetting));
        ToggleMusic(enabled, true);
    }

    public void RemoveOverrideAudioSettings()
    {
        // Without this test a second removal would start or stop the music again.
        if (musicAudioOverrides is null)
        {
            return;
        }

        musicAudioOverrides = null;
        ToggleMusic(SettingResourceUtils.GetValue(musicEnabledSetting), false);
    }

    private IEnumerator DoSetMusic(MusicType musicType, bool isOverride)
    {
        yield return new WaitForSecondsRealtime(SetMusicDelay);
        setMusicRoutine = null;
        if (logInformation)
        {
            DebugLog("** DoSetMusic: " + musicType + " | currentType: " + currentType + " | isOverride: " + isOverride);
        }

        if (isOverride)
        {
            musicOverideType = musicType;
        }
        else
        {
            DebugLog("**** setting baselineMusicType [" + musicType + "]");
            baselineMusicType = musicType;
            // Under an override the new baseline is only noted; ClearMusicOverride asks for it
            // later.
            if (musicOverideType != MusicType.None)
            {
                DebugLog("****** override is playing");
                yield break;
            }
        }

        // None does not count as already playing: it goes on to the switch, which clears the
        // playlist.
        if (musicType == currentType && musicType != MusicType.None)
        {
            // Only while music is on: returning to a view must not restart music the player switched off.
            if (!SettingResourceUtils.GetValue(musicEnabledSetting))
            {
                yield break;
            }

            DebugLog("**** musicType is already playing [" + musicType + "] -> resuming");
            if (musicPlayer is { IsPaused: true })
            {
                musicPlayer.Resume(0f);
                isPaused = false;
                // WaitForTrackEnd ends when it sees a pause, so resuming has to start the check
                // again.
                QueueNextTrack(previousMusicLooped);
            }
            else if (!IsPlaying())
            {
                // Stopped when music was switched off: play the stopped track again.
                LoadMusic(musicType);
            }
            else
            {
                QueueNextTrack(previousMusicLooped);
            }

            yield break;
        }

        currentMusicPlaylist = musicType switch
        {
            MusicType.None => null,
            MusicType.Loading => LoadingMusicPlaylist,
            MusicType.Base => shuffledBaseMusicPlaylist,
            MusicType.World => shuffledWorldMusicPlaylist,
            MusicType.WorldEvent => WorldEventMusicPlaylist,
            MusicType.BattleReports => BattleReportsMusicPlaylist,
            MusicType.ExpeditionUI => ExpeditionUIMusicPlaylist,
            MusicType.ExpeditionBattle => ExpeditionBattleMusicPlaylist,
            MusicType.ExpeditionBoss => ExpeditionBossMusicPlaylist,
            _ => null,
        };
        if (currentMusicPlaylist is null)
        {
            DebugLog("**** playlist is null, not playing music");
            yield break;
        }

        // The playlist must be set first, because GetPlaylistIndex wraps at its length.
        currentMusicIndex = GetPlaylistIndex(musicType);
        LoadMusic(musicType);
    }

    /// <summary>
    /// Base and world step on at each change to them, so coming back brings another track: with
    /// four tracks the calls give 1, 2, 3, 0. NextTrack moves currentMusicIndex and leaves these
    /// counters alone.
    /// </summary>
    private int GetPlaylistIndex(MusicType musicType)
    {
        var length = currentMusicPlaylist?.Length ?? 1;
        switch (musicType)
        {
            case MusicType.World:
                baselineWorldMusicIndex = baselineWorldMusicIndex + 1 >= length ? 0 : baselineWorldMusicIndex + 1;
                return baselineWorldMusicIndex;
            case MusicType.Base:
                baselineBaseMusicIndex = baselineBaseMusicIndex + 1 >= length ? 0 : baselineBaseMusicIndex + 1;
                return baselineBaseMusicIndex;
            default:
                return 0;
        }
    }

    private void LoadMusic(MusicType musicType)
    {
        DebugLog("**** LoadMusic");
        if (currentMusicPlaylist is null)
        {
            DebugLog("****** currentMusicPlaylist is NULL");
        }

        // The check belongs to the old track, so it is stopped even when the tests below then load
        // nothing.
        StopRoutine(queueTrackRoutine);
        queueTrackRoutine = null;
        if (IsDestroyed || currentMusicPlaylist is null || !SettingResourceUtils.GetValue(musicEnabledSetting))
        {
            return;
        }

        // The index leads to a track position, and that to a key. With the world list shuffled to
        // 7, 5, 8, 6, index 2 gives position 8, which is "music_world4".
        var track = GetTrack(currentMusicPlaylist[currentMusicIndex]);
        if (track is null)
        {
            DebugLog("****** music track " + TrackKeys[currentMusicPlaylist[currentMusicIndex]] + " is NULL");
            return;
        }

        DoLoadMusic(track, musicType);
    }

    private void DoLoadMusic(MusicTrack music, MusicType musicType)
    {
        if (musicPlayer is null)
        {
            return;
        }

        // Run at every change of track and every closed window: the text is made only when it is logged.
        if (logInformation)
        {
            DebugLog(string.Format("**** DoLoadMusic [{0}] | musicType [{1}] | isPaused [{2}]", music.Name, musicType, isPaused));
        }

        // While paused, currentType keeps the old kind, so the SetMusic that ends the pause sees a
        // difference and loads the new music then.
        if (!isPaused)
        {
            musicPlayer.Play(music, CrossFadeTime, 0f);
            currentType = musicType;
        }

        // Kept for DoSetMusic, which resumes a track without having it at hand.
        previousMusicLooped = music.Loops;
        QueueNextTrack(music.Loops);
    }

    private void QueueNextTrack(bool isLoop)
    {
        if (isLoop || currentMusicPlaylist is not { Length: > 0 })
        {
            return;
        }

        if (logInformation)
        {
            DebugLog("**** Queuing Next Track [" + isLoop + "]");
        }

        // The check that found the track over goes on waiting for the next one instead of a new check being started.
        if (nextTrackFromCheck)
        {
            queuedFromCheck = true;
            return;
        }

        StopRoutine(queueTrackRoutine);
        queueTrackRoutine = StartRoutine(WaitForTrackEnd());
    }

    private IEnumerator WaitForTrackEnd()
    {
        while (true)
        {
            yield return QueueCheckWait;
            // Tested before IsPlaying, so that a pause is not taken for the end of the track.
            if (isPaused)
            {
                break;
            }

            if (SettingResourceUtils.GetValue(musicEnabledSetting))
            {
                // Checked every two seconds while the music plays: the text is made only when it is logged.
                if (logInformation)
                {
                    DebugLog("**** QueueNextTrack | isPlaying: " + IsPlaying());
                }

                if (!IsPlaying() && currentMusicPlaylist is not null)
                {
                    Routine? self = queueTrackRoutine;
                    // LoadMusic stops the routine this handle holds, which would be the one now
                    // running; with the handle empty, the check survives its own call.
                    queueTrackRoutine = null;
                    nextTrackFromCheck = true;
                    queuedFromCheck = false;
                    try
                    {
                        NextTrack();
                    }
                    finally
                    {
                        // If an exception left this flag set, later calls of QueueNextTrack would
                        // start no check.
                        nextTrackFromCheck = false;
                    }

                    // The check ends when the new track asked for no wait, for example because it
                    // loops or has no clip, or when another check has taken the handle.
                    if (!queuedFromCheck || queueTrackRoutine is not null)
                    {
                        yield break;
                    }

                    // Takes the handle back, so that the next LoadMusic can stop this check.
                    queueTrackRoutine = self;
                }
            }
        }

        queueTrackRoutine = null;
    }
}
