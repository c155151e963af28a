using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A number drawn with digit pictures: one place per digit, most significant first; places past the number's digits are hidden.</summary>
public class UIImageNumber : GameEntity, INumberDisplay
{
    /// <summary>The digit places, most significant first.</summary>
    public List<NumberItem> NumberList = new();

    /// <summary>The pictures of the digits 0 to 9, at indices 0 to 9.</summary>
    public List<Sprite?> ImageList = new();

    /// <summary>Shows <paramref name="value"/>; a number longer than the places shows its first digits only.</summary>
    public void SetNumber(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        Span<int> digits = stackalloc int[10];
        int count = 0;
        int rest = value;
        do
        {
            digits[count++] = rest % 10;
            rest /= 10;
        }
        while (rest > 0);

        for (int i = 0; i < NumberList.Count; i++)
        {
            NumberItem place = NumberList[i];
            bool shown = i < count;
            if (place.Image is { } image)
            {
                if (shown)
                {
                    // Digits were gathered least significant first.
                    int digit = digits[count - 1 - i];
                    image.Sprite = digit < ImageList.Count ? ImageList[digit] : null;
                }

                image.SceneObject.SetActive(shown);
            }

            foreach (SceneObject? obj in place.ObjList)
            {
                obj?.SetActive(shown);
            }
        }
    }
}
