using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Audio;
using Quv.Extension;

namespace Quv.Media.Audio;

/// <summary>
/// Plays a list of clips one after another as one-shots, with a random pause after each, in list
/// order or shuffled per pass, once or pass after pass.
/// </summary>
/// <remarks>
/// <para>The next clip starts when the previous one has ended plus the pause, so the player's clips
/// never overlap. The working list outlives the routine: a player deactivated and activated again
/// continues the pass it was in.</para>
/// <para><see cref="Play"/> while a routine runs stops that routine first, so one player never plays
/// two sequences over each other.</para>
/// </remarks>
public sealed class AudioPlayer : ScriptComponent
{
    /// <summary>The clips of the player.</summary>
    public List<AudioClip?>? AudioClips = new();

    /// <summary>The group that plays them.</summary>
    public AudioGroupType AudioGroup = AudioGroupType.SE;

    /// <summary>Order of each pass.</summary>
    public PlayModeType PlayMode = PlayModeType.Random;

    /// <summary>Bind the sounds to this object (they follow it and stop when it goes).</summary>
    public bool BindTarget = true;

    /// <summary>Start a new pass after the last clip.</summary>
    public bool Loop = true;

    /// <summary>Start playing whenever the component becomes active.</summary>
    public bool AutoPlayOnActivate = true;

    /// <summary>Bounds, in seconds, of the random pause after each clip.</summary>
    public float IntervalTimeMin;

    public float IntervalTimeMax;

    /// <summary>Wait in scaled time when true, in real time when false.</summary>
    public bool TimeScale = true;

    private List<AudioClip?>? _workingList;
    private Routine? _routine;
    private int _passCount;

    public enum PlayModeType
    {
        Sequence = 1,
        Random = 2,
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or until the sequence ends by itself.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the sequence (stopping one that runs).</summary>
    public void Play()
    {
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }

        IsPlaying = true;
        _routine = StartRoutine(PlayRoutine());
    }

    /// <summary>Ends the sequence; the clip that sounds plays on to its end.</summary>
    public void Stop()
    {
        IsPlaying = false;
        if (_routine is not null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        IsPlaying = false;
        if (AutoPlayOnActivate)
        {
            Play();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Stop();
    }

    private IEnumerator PlayRoutine()
    {
        _passCount = 0;
        while (true)
        {
            AudioClip? clip = _workingList is { Count: > 0 } && _workingList[0].IsAlive() ? _workingList[0] : null;
            if (clip is null)
            {
                if (AudioClips!.Count == 0)
                {
                    Finish();
                    yield break;
                }

                _passCount++;
                if (_passCount >= 2 && !Loop)
                {
                    Finish();
                    yield break;
                }

                _workingList = new List<AudioClip?>(AudioClips);
                if (PlayMode == PlayModeType.Random)
                {
                    _workingList.RandSort();
                }

                clip = _workingList[0];
            }

            _workingList!.Remove(clip);
            Audio.PlayOneShot(AudioGroup, BindTarget ? Transform : null, clip, 1f);
            float wait = clip!.Length + EngineRandom.Range(IntervalTimeMin, IntervalTimeMax);
            if (TimeScale)
            {
                yield return new SecondsWait(wait);
            }
            else
            {
                yield return new RealtimeSecondsWait(wait);
            }
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        _routine = null;
    }
}
