namespace Engine.Physics;

/// <summary>
/// The physics module's place in the engine: the 3D and the 2D world, stepped together (3D first) in
/// the frame's physics phase of every fixed step. It hooks itself in when the first collider or
/// body becomes active, and its reset puts fresh worlds in place. The worlds report their contacts
/// through the reporters the 3D and 2D folders connect when their modules start, so the shared
/// world names neither.
/// </summary>
internal static class PhysicsWorlds
{
    private static readonly ContactRelay Relay3D = new();
    private static readonly ContactRelay Relay2D = new();
    private static bool s_installed;

    public static PhysicsWorld World3D { get; private set; } = new(planar: false, Relay3D);

    public static PhysicsWorld World2D { get; private set; } = NewWorld2D();

    /// <summary>Called once by each physics module's start.</summary>
    public static void Connect(IContactReporter? reporter3D = null, IContactReporter? reporter2D = null)
    {
        Relay3D.Target = reporter3D ?? Relay3D.Target;
        Relay2D.Target = reporter2D ?? Relay2D.Target;
    }

    public static void Install()
    {
        if (s_installed)
        {
            return;
        }

        s_installed = true;

        // Bodies may appear before any host started the engine: the reporters come with the modules.
        EngineModules.EnsureStarted();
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
        World3D = new PhysicsWorld(planar: false, Relay3D);
        World2D = NewWorld2D();
    }

    private static PhysicsWorld NewWorld2D() => new(planar: true, Relay2D) { Gravity = new Vector3(0f, -9.81f, 0f) };

    /// <summary>Passes a world's reports on to the reporter its module connected.</summary>
    private sealed class ContactRelay : IContactReporter
    {
        public IContactReporter? Target { get; set; }

        public void Report(ContactPair pair, ContactPhase phase) => Target?.Report(pair, phase);
    }
}
