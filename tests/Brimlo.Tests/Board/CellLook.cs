using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Game.Tests;

/// <summary>
/// What a player sees of a cell view, checked against its record: a placed cell shows its palette
/// block at full size and opacity with no flash, preview or fade over it; an empty one shows nothing.
/// </summary>
public static class CellLook
{
    /// <summary>What is off in the cell's look, or none when it shows exactly its record.</summary>
    public static string? Fault(BlockSlot cell)
    {
        var faults = new List<string>();
        BlockSlotData data = cell.Data;
        if (cell.PreviewObj!.ActiveSelf)
        {
            faults.Add("preview shown");
        }

        if (cell.BlockCanvasGroup!.Alpha != 1f)
        {
            faults.Add("cell alpha " + cell.BlockCanvasGroup.Alpha);
        }

        if (cell.ColorObj!.ActiveSelf != data.ExistColor)
        {
            faults.Add("block " + (cell.ColorObj.ActiveSelf ? "shown" : "hidden"));
        }

        if (data.ExistColor)
        {
            if (!ReferenceEquals(cell.ColorIcon!.Sprite, BlockSlot.PaletteIcon(data.ColorIndex)))
            {
                faults.Add("picture of another colour");
            }

            if (cell.ColorIcon.Color != Color.White)
            {
                faults.Add("block tinted " + cell.ColorIcon.Color);
            }
        }

        // A hidden block shows again as it is the moment the cell is filled, so its parts are checked too.
        if (cell.ColorObj.Transform.LocalScale != Vector3.One)
        {
            faults.Add("block scaled " + cell.ColorObj.Transform.LocalScale);
        }

        foreach (Image image in cell.ColorObj.GetComponentsInChildren<Image>(true))
        {
            if (image != cell.ColorIcon && image.SceneObject.ActiveSelf && image.Color.A > 0f)
            {
                faults.Add(image.SceneObject.Name + " over the block at alpha " + image.Color.A);
            }
        }

        if (cell.CollectionObj!.ActiveSelf != data.ExistCollection)
        {
            faults.Add("collectible " + (cell.CollectionObj.ActiveSelf ? "shown" : "hidden"));
        }

        return faults.Count == 0 ? null : "cell " + cell.SceneObject.Name + " [" + cell.X + "," + cell.Y + "]: " + string.Join(", ", faults);
    }
}
