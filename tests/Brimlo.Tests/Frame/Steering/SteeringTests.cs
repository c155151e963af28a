/*
 * Checks how a Navigator turns detector scores into a heading. Two helpers build the navigator and
 * the walls; a test then steps a frame so that the probes run and reads the result. TargetValue is
 * the sum of the probe directions, each scaled by its group's score, and Direction is that sum
 * normalised, or zero when the scores cancel out. With eight probes 45 degrees apart, equal scores
 * cancel, so the expected sums can be worked out from the probes that differ.
 */
using System;
using Engine;
using Engine.Physics;

namespace Quv.Frame.Tests;

public sealed class SteeringTests : GamingTestBase
{
    private static Navigator Navigator(int count, params Detector[] detectors)
    {
        var obj = new SceneObject("Navigator");
        // The object is inactive while the count and the detectors are filled in, so the probe
        // groups are built on activation from the final settings.
        obj.SetActive(false);
        Navigator navigator = obj.AddComponent<Navigator>();
        navigator.DetectorCount = count;
        navigator.DetectorList.AddRange(detectors);
        obj.SetActive(true);
        return navigator;
    }

    /// <summary>A box whose near face lies <paramref name="distance"/> from the origin along <paramref name="direction"/>, narrow enough for one probe of eight.</summary>
    private static BoxCollider Wall(Vector3 direction, float distance, int layer = 0)
    {
        var wall = new SceneObject("Wall") { Layer = layer };
        // The box is 1 deep, so its centre goes half a unit beyond the wanted distance of the near
        // face.
        wall.Transform.Position = direction * (distance + 0.5f);
        wall.Transform.Rotation = Quaternion.LookRotation(direction);
        BoxCollider box = wall.AddComponent<BoxCollider>();
        // Half the width is 1, which at distance 3 spans about 18 degrees to each side; the
        // neighbouring probes at 45 degrees pass by.
        box.Size = new Vector3(2f, 2f, 1f);
        return box;
    }

    [Fact]
    public void TheProbeFan_StartsAtPlusZ_AndGoesRoundThroughPlusX()
    {
        Navigator navigator = Navigator(8, new ObstacleDetector());
        Assert.Equal(8, navigator.DetectorGroupList.Count);
        for (int i = 0; i < 8; i++)
        {
            // Probe i points i × 45 degrees round from +z, so i = 2 gives (1, 0, 0).
            float radians = i * MathF.PI / 4f;
            Vector3 direction = navigator.DetectorGroupList[i].Direction;
            Assert.Equal(MathF.Sin(radians), direction.X, 5);
            Assert.Equal(MathF.Cos(radians), direction.Z, 5);
            // The groups share the navigator's own list instead of holding copies, so a detector
            // changed there counts for each probe.
            Assert.Same(navigator.DetectorList, navigator.DetectorGroupList[i].DetectorList);
        }

        Assert.Empty(Navigator(0, new ObstacleDetector()).DetectorGroupList);
    }

    [Fact]
    public void OpenSpace_ScoresEveryProbeAlike_SoThereIsNoWayToGo()
    {
        Navigator navigator = Navigator(8, new ObstacleDetector());
        Host.Step(Frame);
        // Eight equal unit vectors cancel only up to float rounding, hence the tolerance;
        // Direction must still be exactly zero and not a normalised residue.
        Assert.True(navigator.TargetValue.Magnitude < 1e-5f);
        Assert.Equal(Vector3.Zero, navigator.Direction);
        Assert.False(navigator.Movable);
    }

    [Fact]
    public void AWallHalfAProbeAhead_ScoresThatProbeHalf_AndSteersAway()
    {
        Wall(Vector3.Forward, 5f);
        Navigator navigator = Navigator(8, new ObstacleDetector());
        Host.Step(Frame);
        Assert.Equal(0.5f, navigator.DetectorGroupList[0].GetValue(), 4);
        Assert.Equal(1f, navigator.DetectorGroupList[1].GetValue(), 4);
        // Full scores all round would sum to zero; the probe ahead lacks 0.5, which leaves 0.5
        // pointing backwards.
        Assert.Equal(-0.5f, navigator.TargetValue.Z, 4);
        Assert.Equal(0f, navigator.TargetValue.X, 4);
        Assert.Equal(-1f, navigator.Direction.Z, 4);
        Assert.True(navigator.Movable);
    }

    [Fact]
    public void AWallOnALayerTheProbesDoNotHit_IsNotSeen()
    {
        Wall(Vector3.Forward, 5f, layer: 8);
        // The mask holds each layer except 8, the one the wall is on.
        Navigator navigator = Navigator(8, new ObstacleDetector { Layer = ~(1 << 8) });
        Host.Step(Frame);
        Assert.False(navigator.Movable);
    }

    [Fact]
    public void WeightsScaleTheScores_AndNoDetectorsScoreNothing()
    {
        Wall(Vector3.Forward, 5f);
        Navigator weighed = Navigator(8, new ObstacleDetector { Weight = 0f }, new ObstacleDetector { Weight = 2f });
        Navigator empty = Navigator(8);
        Host.Step(Frame);
        // The detector of weight 0 adds nothing and the other gives 2 × 0.5 = 1. Open probes score
        // 2, so the one ahead lacks 1 and the sum is -1 along z.
        Assert.Equal(1f, weighed.DetectorGroupList[0].GetValue(), 4);
        Assert.Equal(-1f, weighed.TargetValue.Z, 4);
        Assert.Equal(0f, empty.DetectorGroupList[0].GetValue());
        Assert.Equal(Vector3.Zero, empty.TargetValue);
    }

    [Fact]
    public void APathSurface_ScoresByItsAngleToTheOwnersForward()
    {
        Wall(Vector3.Forward, 3f);
        Wall(Vector3.Back, 3f);
        Wall(Vector3.Right, 3f);
        Navigator navigator = Navigator(8, new PathDetector());
        var detector = (PathDetector)navigator.DetectorList[0];
        // The score falls with the angle between probe and forward: 1 at 0 degrees, 0.5 at 90 and
        // 0 at 180.
        Assert.Equal(1f, detector.GetValue(navigator, Vector3.Forward), 4);
        Assert.Equal(0.5f, detector.GetValue(navigator, Vector3.Right), 4);
        Assert.Equal(0f, detector.GetValue(navigator, Vector3.Back), 4);
        // A probe that hits nothing scores 0 here, whereas for an ObstacleDetector open space
        // scores 1.
        Assert.Equal(0f, detector.GetValue(navigator, Vector3.Left));   // nothing hit
        Host.Step(Frame);
        // Ahead scores 1, the right side 0.5: the sum leans right of straight on.
        Assert.Equal(0.5f, navigator.TargetValue.X, 4);
        Assert.Equal(1f, navigator.TargetValue.Z, 4);
        // The sum (0.5, 0, 1) has length √1.25, so its normalised z is 1 / √1.25 = 2 / √5.
        Assert.Equal(2f / MathF.Sqrt(5f), navigator.Direction.Z, 4);
    }

    [Fact]
    public void TheLastResultStands_OutsidePlay_OrWhileDisabled()
    {
        BoxCollider wall = Wall(Vector3.Forward, 5f);
        Navigator navigator = Navigator(8, new ObstacleDetector());
        Host.Step(Frame);
        Assert.True(navigator.Movable);
        // With the wall gone a fresh scoring would find no way to go, so Movable staying true
        // proves that nothing was scored meanwhile.
        EngineObject.Destroy(wall.SceneObject);

        navigator.Disable();
        Host.Step(2, Frame);
        Assert.True(navigator.Movable);
        navigator.Enable();
        Manager.GamePhase = GamePhaseType.Pause;
        Host.Step(2, Frame);
        Assert.True(navigator.Movable);
        Manager.GamePhase = GamePhaseType.Gaming;
        Host.Step(Frame);
        Assert.False(navigator.Movable);

        navigator.AutoRun = false;
        navigator.SceneObject.SetActive(false);
        navigator.SceneObject.SetActive(true);
        // With AutoRun off, activating the object again does not set the navigator running.
        Assert.False(navigator.IsRunning);
        Assert.Equal(Vector3.Zero, navigator.Direction);
    }
}
