using System.Globalization;
using Engine.UI;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>The end windows' score roll: the roll sound once and the score counted up from 0 in whole points, linearly.</summary>
public static class ScoreRoll
{
    /// <summary>Seconds a score takes to roll up.</summary>
    public const float Duration = 2f;

    /// <summary>Plays the roll sound and counts <paramref name="text"/> (when there is one) from 0 to <paramref name="score"/>; the running tween.</summary>
    public static Tweener Play(Text? text, int score)
    {
        if (AudioSetting.Ins?.SERollScore is { } roll && Audio.SE is not null)
        {
            Audio.PlayOneShot(AudioGroupType.SE, roll);
        }

        return Zolmo.Value(0, score, Duration, value =>
        {
            if (text is not null)
            {
                text.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        });
    }
}
