/*
 * Builds the window's object tree in code under the given root, then adds the UILoading component
 * to the window object and hands it the bar's fill image and the percentage text. Nothing here
 * advances the progress; the caller gets the component back with both at zero.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Content;

/// <summary>The loading window: the title over a small mosaic of blocks, a filling bar and the percentage.</summary>
public static class LoadingWindow
{
    public static UILoading Build(RectTransform root)
    {
        RectTransform window = UIBuild.Fill("UILoading", root);
        UIBuild.Image(window, null, Palette.Night);

        // A few blocks of the palette as the game's mark.
        int[,] mark = { { 0, 1, -1 }, { 2, 3, 4 }, { -1, 5, 6 } };
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                int colour = mark[row, column];
                // -1 marks an empty cell, so the top right and bottom left corners stay open; 0 to
                // 6 pick the sprite.
                if (colour >= 0)
                {
                    Sprite? block = Resources.Load<Sprite>("Art/Block/Block" + colour);
                    // Rows run downwards from y 1300 at a step of 120, which leaves 8 between
                    // blocks of 112: row 2, column 1 puts Block5 at (540, 1060).
                    UIBuild.Image(UIBuild.Rect("Mark", window, 420 + (column * 120), 1300 - (row * 120), 112, 112), block, Color.White);
                }
            }
        }

        UIBuild.Text(UIBuild.Rect("Title", window, 540, 860, 1000, 180), "Brimlo", 150, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Subtitle", window, 540, 740, 1000, 80), "fit the blocks, clear the lines", 48, Palette.SoftText);

        RectTransform track = UIBuild.Rect("Track", window, 540, 420, 720, 36);
        UIBuild.Image(track, null, Palette.Board);
        Image fill = UIBuild.Image(UIBuild.Fill("Fill", track), null, Palette.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The fill spans the whole track, so progress shows through this amount and not through
        // the width.
        fill.FillAmount = 0f;
        Text percent = UIBuild.Text(UIBuild.Rect("Percent", window, 540, 350, 400, 70), "00%", 44, Palette.SoftText);

        UILoading loading = window.SceneObject.AddComponent<UILoading>();
        loading.ImgProgress = fill;
        loading.TextProgress = percent;
        return loading;
    }
}
