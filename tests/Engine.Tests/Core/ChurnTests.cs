using System;
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// Objects that switch, re-parent, add and destroy one another from inside their own callbacks: the
/// per-frame lists must stay consistent (each running script called at most once per frame, none
/// called after deactivation or destruction) and nothing may escape the loop.
/// </summary>
public sealed class ChurnTests : EngineTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void RandomChurnFromCallbacks_KeepsThePerFrameListsConsistent(int seed)
    {
        Log.ConsoleEnabled = false;
        Random random = new(seed);
        List<SceneObject> objects = new();
        for (int i = 0; i < 40; i++)
        {
            SceneObject obj = new("O" + i);
            obj.AddComponent<Churner>().Setup(random, objects);
            objects.Add(obj);
        }

        for (int frame = 0; frame < 200; frame++)
        {
            Host.Step(0.016f);
            foreach (SceneObject obj in objects.ToArray())
            {
                if (obj.IsMissing())
                {
                    continue;
                }

                foreach (Churner churner in obj.GetComponents<Churner>())
                {
                    Assert.True(churner.CallsThisFrame <= 1, "called twice in one frame");
                    Assert.False(churner.CalledWhileOff, "called while not running");
                    churner.CallsThisFrame = 0;
                }
            }
        }

        Assert.Equal(0, CountLogged(LogKind.Exception));
    }

    private sealed class Churner : ScriptComponent
    {
        private Random? _random;
        private List<SceneObject>? _world;

        public int CallsThisFrame { get; set; }

        public bool CalledWhileOff { get; private set; }

        public void Setup(Random random, List<SceneObject> world)
        {
            _random = random;
            _world = world;
        }

        protected override void OnFrame()
        {
            CallsThisFrame++;
            if (!IsActiveAndEnabled || IsMissing(this))
            {
                CalledWhileOff = true;
            }

            if (_random is null || _world is null)
            {
                return;
            }

            SceneObject other = _world[_random.Next(_world.Count)];
            if (other.IsMissing())
            {
                SceneObject fresh = new("N");
                fresh.AddComponent<Churner>().Setup(_random, _world);
                _world[_world.IndexOf(other)] = fresh;
                return;
            }

            switch (_random.Next(7))
            {
                case 0:
                    other.SetActive(!other.ActiveSelf);
                    break;
                case 1:
                    other.Transform.SetParent(_random.Next(2) == 0 ? null : Transform, _random.Next(2) == 0);
                    break;
                case 2:
                    Churner? script = other.GetComponent<Churner>();
                    if (script is not null)
                    {
                        script.Enabled = !script.Enabled;
                    }

                    break;
                case 3:
                    other.AddComponent<Churner>().Setup(_random, _world);
                    break;
                case 4:
                    if (_random.Next(4) == 0)
                    {
                        EngineObject.Destroy(other);
                    }

                    break;
                case 5:
                    Churner? victim = other.GetComponent<Churner>();
                    if (victim is not null && _random.Next(3) == 0)
                    {
                        EngineObject.DestroyImmediate(victim);
                    }

                    break;
                default:
                    if (!other.ActiveSelf)
                    {
                        other.SetActive(true);
                    }

                    break;
            }
        }

        private static bool IsMissing(EngineObject obj) => obj.IsMissing();
    }
}
