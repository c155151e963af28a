/*
 * Checks that Host.Step polls the static Input once per frame, and that creating another
 * HeadlessHost clears what was held.
 */
using Engine;
using Engine.Hosting;

namespace Engine.Tests.InputModel;

public sealed class InputHostTests : EngineTestBase
{
    [Fact]
    public void The_host_frame_polls_input_once_per_frame()
    {
        Host.Input.MovePointer(new Vector2(540f, 960f));
        Host.Input.PressPointer();
        // Press and release are both queued before the first frame, so they are reported one frame
        // apart.
        Host.Input.ReleasePointer();
        Host.Input.PressKey(KeyCode.RightArrow);

        Host.Step(0.1f);
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(540f, 960f, 0f), Engine.Input.MousePosition);
        // The axis rises by 3 per second, so 0.1 s gives 0.3. A second poll in the same frame
        // would already show 0.6 here.
        Assert.Equal(0.3f, Engine.Input.GetAxis("Horizontal"), 5);

        Host.Step(0.1f);
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(0.6f, Engine.Input.GetAxis("Horizontal"), 5);

        Host.Step(0.1f);
        Assert.False(Engine.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_new_host_starts_with_nothing_held()
    {
        Host.Input.PressKey(KeyCode.Space);
        Host.Step(0.02f);
        Assert.True(Engine.Input.GetKey(KeyCode.Space));

        // The key is never released; only the new host can make it read as up.
        using var next = new HeadlessHost();
        next.Step(0.02f);
        Assert.False(Engine.Input.GetKey(KeyCode.Space));
        Assert.False(Engine.Input.AnyKey);
    }
}
