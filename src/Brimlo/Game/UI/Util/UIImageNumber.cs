using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A number drawn with digit pictures, one place per digit, most significant first.</summary>
public class UIImageNumber : GameEntity
{
    public List<NumberItem> NumberList = new();

    /// <summary>The digit pictures 0 to 9.</summary>
    public List<Sprite?> ImageList = new();

    /// <summary>
    /// Shows the decimal digits of <paramref name="value"/> on the places from the first; places beyond
    /// the digits are hidden with their objects, and a number longer than the places shows its first digits.
    /// </summary>
    public void SetNumber(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        Span<int> digits = stackalloc int[10];
        int count = 0;
        do
        {
            digits[count++] = value % 10;
            value /= 10;
        }
        while (value > 0);

        for (int i = 0; i < NumberList.Count; i++)
        {
            NumberItem place = NumberList[i];
            bool shown = i < count;
            if (place.Image is not null)
            {
                if (shown)
                {
                    int digit = digits[count - 1 - i];
                    place.Image.Sprite = digit < ImageList.Count ? ImageList[digit] : null;
                }

                place.Image.SceneObject.SetActive(shown);
            }

            foreach (SceneObject obj in place.ObjList)
            {
                obj.SetActive(shown);
            }
        }
    }
}
