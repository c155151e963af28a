/*
 * Builds the whole showcase scene, runs it for ten frames of 1/60 s, and checks that no error was
 * logged, that the items and crates are in place, and that the gate text reached the frame's draw
 * list.
 */
using Engine;
using Engine.Rendering;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class ItemShowcaseTests : GameTestBase
{
    [Fact]
    public void TheShowcase_DrawsEveryItemAndTheStack_WithoutAComplaint()
    {
        ItemShowcase scene = ItemShowcase.Build();
        Host.Step(10, 1f / 60f);
        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.Equal(11, scene.Items.Count);
        Assert.All(scene.Items, item => Assert.True(item.Active && item.SceneObject.ActiveInHierarchy));
        Assert.Equal(4, scene.Stack.Count);

        // The gate labels are drawn with their font's atlas.
        Texture? atlas = ((ItemPoint)scene.Items[0]).Text!.MainTexture;
        // With a null atlas the loop below would count the draws that have no texture.
        Assert.NotNull(atlas);
        int labelDraws = 0;
        foreach (DrawCommand command in Graphics.FrameDrawList.Commands)
        {
            if (command.Kind == DrawCommandKind.Draw && ReferenceEquals(command.Texture, atlas))
            {
                labelDraws++;
            }
        }

        Assert.True(labelDraws >= 1, "label draws: " + labelDraws);
    }
}
