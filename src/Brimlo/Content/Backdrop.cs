using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;
using Quv.Game;

namespace Quv.Content;

/// <summary>The scene's backdrop under every window: the night background, the title and the empty 8 x 8 board.</summary>
public static class Backdrop
{
    public const float Cell = 118f;

    public static void Build(RectTransform root)
    {
        RectTransform backdrop = UIBuild.Fill("Backdrop", root);
        UIBuild.Image(backdrop, null, Palette.Night);
        UIBuild.Text(UIBuild.Rect("Title", backdrop, 540, 1700, 1000, 180), "Brimlo", 140, Palette.Text, FontStyle.Bold);

        float size = Cell * Brimlo.MapSize;
        RectTransform board = UIBuild.Rect("Board", backdrop, 540, 900, size + 40, size + 40);
        UIBuild.Image(board, null, Palette.Board);
        Sprite? empty = Resources.Load<Sprite>("Art/Block/BlockEmpty");
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                // Row 0 is the top row of the board.
                float cx = 20 + (Cell * (x + 0.5f));
                float cy = 20 + (Cell * (Brimlo.MapSize - y - 0.5f));
                UIBuild.Image(UIBuild.Rect("Cell" + x + y, board, cx, cy, Cell - 6, Cell - 6), empty, Color.White);
            }
        }
    }
}
