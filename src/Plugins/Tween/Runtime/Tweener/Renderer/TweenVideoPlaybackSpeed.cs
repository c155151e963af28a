using System;
using Engine;
using Engine.Video;

namespace Quv.Glentra;

/// <summary>A video player's playback speed.</summary>
[Serializable]
[Tweener("Playback Speed", "Renderer", 0)]
public class TweenVideoPlaybackSpeed : TweenValueFloat<VideoPlayer>
{
    public override float Value
    {
        get => Target!.PlaybackSpeed;
        set => Target!.PlaybackSpeed = value;
    }
}
