using System.Globalization;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Progress through the block of five levels that holds the saved adventure level: the numbers of
/// the five levels, how far the player is among them, and the icons of this block's environment and
/// the next one's.
/// </summary>
public class UIGameProgress : UIBase
{
    public Image? Current;
    public Image? Next;

    /// <summary>Filled by the share of the five levels reached (the saved level counts as reached).</summary>
    public Image? Progress;
    public Text? Text1;
    public Text? Text2;
    public Text? Text3;
    public Text? Text4;
    public Text? Text5;

    /// <summary>The saved adventure level (1 without a save manager).</summary>
    public int LevelIndex => Save?.LevelIndex.Value ?? 1;

    /// <summary>The first level of the block of five that holds the saved level: levels 1 to 5 give 1, 6 to 10 give 6.</summary>
    public int GameProgressStartLevelIndex
    {
        get
        {
            int level = LevelIndex;
            return level % 5 == 0 ? level - 4 : (level / 5 * 5) + 1;
        }
    }

    /// <summary>Shows the block's icons, numbers and fill; an icon without an environment entry keeps its picture.</summary>
    public override void Init()
    {
        base.Refresh();
        if (GetSetting<EnvironmentSetting>() is { CurrentLevelEnvironment: { } current } environments)
        {
            if (Current is not null)
            {
                Current.Sprite = current.Icon;
            }

            if (Next is not null && environments.NextLevelEnvironment is { } next)
            {
                Next.Sprite = next.Icon;
            }
        }

        int start = GameProgressStartLevelIndex;
        SetNumber(Text1, start);
        SetNumber(Text2, start + 1);
        SetNumber(Text3, start + 2);
        SetNumber(Text4, start + 3);
        SetNumber(Text5, start + 4);
        if (Progress is not null)
        {
            Progress.FillAmount = (LevelIndex - start + 1) / 5f;
        }
    }

    private static void SetNumber(Text? text, int number)
    {
        if (text is not null)
        {
            text.Value = number.ToString(CultureInfo.InvariantCulture);
        }
    }
}
