/*
 * Polls the mouse each frame and starts the board's automatic merge when press and release both
 * hit the pad by a ray from the main camera.
 */
using Engine;
using Quv.Physical;

namespace Quv.Frame.Tests;

/// <summary>The board's "merge" button: a click on it (press and release over it) starts an automatic merge.</summary>
public sealed class MergePad : GameEntity
{
    public const int PadLayer = 9;

    private bool _pressed;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (DraggableItem.DraggingItem is not null)
        {
            // Forgets the press, so dropping a dragged item over the pad is no click.
            _pressed = false;
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            _pressed = UnderPointer();
        }

        // Not an else, so a press and release within one frame still click.
        if (Input.GetMouseButtonUp(0))
        {
            if (_pressed && UnderPointer())
            {
                MergeBoard.Ins?.AutoMerge();
            }

            _pressed = false;
        }
    }

    private bool UnderPointer()
    {
        if (MainCamera is not { } camera)
        {
            return false;
        }

        Ray ray = camera.ScreenPointToRay(Input.MousePosition);
        return PhysicsUtil.Raycast<MergePad>(ray.Origin, ray.Direction, 100f, 1 << PadLayer).Target == this;
    }
}
