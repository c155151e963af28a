namespace Engine.Physics;

/// <summary>
/// The physics module's place in the engine: the 3D and the 2D world, stepped together (3D first) in
/// the frame's physics phase of every fixed step. It hooks itself in when the first collider or
/// body becomes active, and its reset puts fresh worlds in place.
/// </summary>
internal static class PhysicsWorlds
{
    private static bool s_installed;

    public static PhysicsWorld World3D { get; private set; } = new(planar: false, new ContactReporter3D());

    public static PhysicsWorld World2D { get; private set; } = new(planar: true, new ContactReporter2D());

    public static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;
        FrameHooks.Register(FramePhase.Physics, Step);
    }

    private static void Step()
    {
        float dt = Time.FixedDeltaTime;
        World3D.Step(dt);
        World2D.Step(dt);
    }

    internal static void Reset()
    {
        // The frame hooks were cleared before this runs.
        s_installed = false;
        Vector3 gravity2D = new(0f, -9.81f, 0f);
        World3D = new PhysicsWorld(planar: false, new ContactReporter3D());
        World2D = new PhysicsWorld(planar: true, new ContactReporter2D()) { Gravity = gravity2D };
        Physics.ResetForTests();
        Physics2D.ResetForTests();
    }
}
