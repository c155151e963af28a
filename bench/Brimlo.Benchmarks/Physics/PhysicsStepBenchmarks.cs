/*
 * Builds a repeatable physics scene and times one fixed step of it together with a batch of ray
 * casts. Setup places the ground, the static field, the grid of bodies with their trigger zones
 * and the rays, then calls the benchmark method itself to settle the scene. Step casts the stored
 * rays first and advances the world afterwards, so the casts see the poses left by the previous
 * step. The scene lives on between calls, and Cleanup disposes the host that holds it.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;

namespace Brimlo.Benchmarks.EnginePhysics;

/// <summary>
/// One fixed step of a world of 1,000 colliders: a ground, 749 static boxes, spheres, capsules and
/// meshes, 200 dynamic bodies (boxes, spheres, capsules) standing in a grid on the ground, and 50
/// static triggers each overlapping a body (a script counts their stay callbacks), with 100 ray
/// casts across the scene per step. Measured with the bodies allowed to sleep (the settled scene)
/// and kept awake (every contact solved every step); the steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    /// <summary>
    /// With the one ground collider these counts make the advertised total: 200 + 50 + 749 + 1 =
    /// 1,000. Changing one means changing another, or the benchmark's description.
    /// </summary>
    private const int DynamicCount = 200;
    private const int TriggerCount = 50;
    private const int StaticCount = 749;
    private const int RayCount = 100;

    private readonly Ray[] _rays = new Ray[RayCount];
    private HeadlessHost? _host;
    private float _hits;

    [Params(true, false)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        // The fixed seed gives both Sleeping cases the same layout. The rays draw from this
        // generator after the statics, so another draw in between would change them.
        var random = new System.Random(7);
        Mesh rock = Rock();
        for (int i = 0; i < StaticCount; i++)
        {
            var obj = new SceneObject("Static");
            // Statics have z from 30 to 90, while the body grid ends at z = -1, so the two groups
            // stay apart.
            obj.Transform.Position = new Vector3(-90f + (float)(random.NextDouble() * 180.0), 1f + (float)(random.NextDouble() * 4.0), 30f + (float)(random.NextDouble() * 60.0));
            obj.Transform.Rotation = Quaternion.Euler(0f, (float)(random.NextDouble() * 360.0), 0f);
            switch (i % 4)
            {
                case 0:
                    obj.AddComponent<BoxCollider>();
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>();
                    break;
                case 2:
                    obj.AddComponent<CapsuleCollider>();
                    break;
                default:
                    obj.AddComponent<MeshCollider>().SharedMesh = rock;
                    break;
            }
        }

        for (int i = 0; i < DynamicCount; i++)
        {
            var obj = new SceneObject("Body");
            float x = -28f + ((i % 20) * 3f);
            float z = -28f + ((i / 20) * 3f);
            // The ground's top is at y = 0, so this is the centre's height above it: 1 for the
            // capsules (i % 3 == 2), 0.5 for the boxes and spheres.
            obj.Transform.Position = new Vector3(x, i % 3 == 2 ? 1f : 0.5f, z);
            Collider collider = (i % 3) switch
            {
                0 => obj.AddComponent<BoxCollider>(),
                1 => obj.AddComponent<SphereCollider>(),
                _ => obj.AddComponent<CapsuleCollider>(),
            };
            Rigidbody body = obj.AddComponent<Rigidbody>();
            body.SleepThreshold = Sleeping ? 0.005f : 0f;
            _ = collider;
            if (i < TriggerCount)
            {
                var zone = new SceneObject("Zone");
                // The zone shares its body's x and z. With radius 1 and a grid spacing of 3, it
                // reaches its own body but not the neighbours.
                zone.Transform.Position = new Vector3(x, 0.5f, z);
                zone.AddComponent<SphereCollider>().IsTrigger = true;
                zone.GetComponent<SphereCollider>()!.Radius = 1f;
                zone.AddComponent<StayCounter>();
            }
        }

        for (int i = 0; i < RayCount; i++)
        {
            var origin = new Vector3(-100f + (i * 2f), 3f, -50f);
            // A ray starts at height 3 and drops 0.05 per unit of z, so if nothing stops it sooner
            // it comes down to y = 0 after 60 units, at z = 10.
            _rays[i] = new Ray(origin, new Vector3((float)(random.NextDouble() - 0.5), -0.05f, 1f));
        }

        // Let the bodies settle on the ground (and fall asleep when they may).
        for (int i = 0; i < 150; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
    }

    [Benchmark(Description = "fixed step: 1,000 colliders (200 dynamic), 50 triggers, 100 ray casts")]
    public void Step()
    {
        for (int i = 0; i < RayCount; i++)
        {
            if (Physics.Raycast(_rays[i], out RaycastHit hit, 200f))
            {
                // Summing into a field keeps the cast results in use, so the work cannot be
                // dropped as dead code.
                _hits += hit.Distance;
            }
        }

        PhysicsWorlds.World3D.Step(0.02f);
    }

    /// <summary>
    /// Builds a unit cube from 8 corners and 12 triangles. A corner's index has bit 1 set for +x, 2
    /// for +y and 4 for +z, so triangles 1, 3, 7 and 1, 7, 5 form the +x face.
    /// </summary>
    private static Mesh Rock()
    {
        var mesh = new Mesh
        {
            Vertices = new[]
            {
                new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, -0.5f, -0.5f), new Vector3(-0.5f, 0.5f, -0.5f), new Vector3(0.5f, 0.5f, -0.5f),
                new Vector3(-0.5f, -0.5f, 0.5f), new Vector3(0.5f, -0.5f, 0.5f), new Vector3(-0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f),
            },
            Triangles = new[] { 1, 3, 7, 1, 7, 5, 0, 4, 6, 0, 6, 2, 2, 6, 7, 2, 7, 3, 0, 1, 5, 0, 5, 4, 4, 5, 7, 4, 7, 6, 0, 2, 3, 0, 3, 1 },
        };
        return mesh;
    }

    private sealed class StayCounter : ScriptComponent
    {
        public int Stays;

        protected override void OnOverlapStay(Collider other) => Stays++;
    }
}
