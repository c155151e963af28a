using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class TrackSceneTests : GameTestBase
{
    private const float Frame = 1f / 32f;

    /// <summary>The alpha a wall is drawn with: its property block's when a fade has written one, else its material's.</summary>
    internal static float WallAlpha(Renderer wall)
    {
        var block = new MaterialPropertyBlock();
        wall.GetPropertyBlock(block, 0);
        return block.HasColor("_Color") ? block.GetColor("_Color").A : wall.SharedMaterial!.GetColor("_Color").A;
    }

    [Fact]
    public void ARunnerOnTheTrack_AlwaysHasRoadUnderfoot_AndTheWallItPassesFadesWhileInTheWay_ThenComesBack()
    {
        TrackScene scene = TrackScene.Build();
        (float from, float to) = TrackScene.Occluded;
        float lowest = 1f;
        bool seenBack = false;
        for (int frame = 0; frame < 320; frame++)
        {
            scene.Run(Frame);
            Host.Step(Frame);
            float run = scene.Track.CurrentMoveLength;
            Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Down, 2f), "road under the runner at " + run);

            float alpha = WallAlpha(scene.Wall);
            // The wall is 0.4 deep, so the ray meets it a little before and after its centre plane.
            if (run < from - 0.5f)
            {
                Assert.Equal(1f, alpha);
            }
            else if (run > from + 2f && run < to - 0.5f)
            {
                // A fade takes 0.15 s, 1.2 m of the run.
                Assert.Equal(0.5f, alpha, 5);
            }
            else if (run > to + 2f)
            {
                Assert.Equal(1f, alpha, 5);
                seenBack = true;
            }

            lowest = System.MathF.Min(lowest, alpha);
        }

        Assert.True(seenBack);
        Assert.Equal(0.5f, lowest, 5);
        Assert.Single(OcclusionTranslucency.OcclusionDic);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }
}
