/*
 * Checks a row that spawns pooled copies of a template under an anchor and places each one by its
 * index. NewRow builds the row, anchor and template; Spawn then takes copies from the pool, lays
 * them out and hands them to the callback, and DeSpawn returns copies from the end and lays out
 * the rest. The pool outlives the copies in use, so a later Spawn gets the same objects back.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Game.Tests;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class EntityRowTests : GameTestBase
{
    public sealed class Bead : EmptyEntity
    {
    }

    /// <summary>Beads one unit apart along x from the anchor, each turned a further 10 degrees and half as large again.</summary>
    public sealed class BeadRow : EntityListRender<Bead>
    {
        /// <summary>
        /// Reads the anchor on each call, so the next layout follows an anchor that has moved.
        /// Index 2 gives 2 units along x, 20 degrees and scale 2.
        /// </summary>
        public override (Vector3 Position, Vector3 EulerAngles, Vector3 Scale) GetTransInfo(int index)
            => (Anchor.Position + new Vector3(index, 0f, 0f), new Vector3(0f, 0f, 10f * index), Vector3.One * (1f + (index * 0.5f)));
    }

    /// <summary>
    /// Overrides nothing, so it shows the layout of the base class.
    /// </summary>
    public sealed class PlainRow : EntityListRender<Bead>
    {
    }

    private static T NewRow<T>()
        where T : EntityListRender<Bead>
    {
        var row = new SceneObject("Row");
        row.Transform.Position = new Vector3(5f, 2f, 0f);
        var anchor = new SceneObject("Anchor");
        anchor.Transform.SetParent(row.Transform, false);
        // With the row at (5, 2, 0) this puts the anchor at (5, 3, 0) in the world, where the
        // first bead is expected.
        anchor.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        T render = row.AddComponent<T>();
        render.RenderTrans = anchor.Transform;
        render.Template = Template.Create("Bead", root => root.AddComponent<Bead>()).GetComponent<Bead>();
        return render;
    }

    [Fact]
    public void Spawning_LaysTheRowOutByIndex_BeforeHandingEachCopyOver()
    {
        BeadRow row = NewRow<BeadRow>();
        var seen = new List<Vector3>();
        // The callback records the position at the moment of hand-over; a layout done afterwards
        // would leave other values in the recorded list.
        List<Bead> beads = row.Spawn(3, bead => seen.Add(bead.Position));

        Assert.Equal(beads, row.InsList);
        Assert.All(beads, bead => Assert.Same(row.RenderTrans, bead.Transform.Parent));
        Assert.Equal(new[] { new Vector3(5f, 3f, 0f), new Vector3(6f, 3f, 0f), new Vector3(7f, 3f, 0f) }, beads.Select(b => b.Position));
        // The angles are rounded to three decimals, since reading them back from a rotation can
        // leave small float errors.
        Assert.Equal(new[] { 0f, 10f, 20f }, beads.Select(b => b.EulerAngles.Z).Select(z => (float)System.Math.Round(z, 3)));
        Assert.Equal(new[] { 1f, 1.5f, 2f }, beads.Select(b => b.LocalScale.X));
        Assert.Equal(new[] { new Vector3(5f, 3f, 0f), new Vector3(6f, 3f, 0f), new Vector3(7f, 3f, 0f) }, seen);

        // Removing from the end lays the rest out again; the anchor moved meanwhile.
        row.RenderTrans!.Position = Vector3.Zero;
        // Without a count it removes one copy. The list returned by Spawn is separate from
        // InsList, so beads[2] still reaches the removed copy below.
        row.DeSpawn();
        Assert.Equal(2, row.InsList.Count);
        Assert.Equal(new[] { Vector3.Zero, new Vector3(1f, 0f, 0f) }, row.InsList.Select(b => b.Position));
        Assert.False(beads[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheDefaultLayout_PutsEveryEntityOnTheAnchor_Unturned_AtScaleOne()
    {
        PlainRow row = NewRow<PlainRow>();
        // The anchor is turned and enlarged on purpose: an entity must undo the turn to be
        // unrotated in the world, while its scale of one is local.
        row.RenderTrans!.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        row.RenderTrans.LocalScale = new Vector3(3f, 3f, 3f);
        foreach (Bead bead in row.Spawn(2))
        {
            Assert.Equal(row.RenderTrans.Position, bead.Position);
            Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, bead.Rotation), 3);
            Assert.Equal(Vector3.One, bead.LocalScale);
        }
    }

    [Fact]
    public void RemovingMoreThanTheRowHolds_EmptiesIt_AndTheRowReusesItsPooledCopies()
    {
        BeadRow row = NewRow<BeadRow>();
        var first = new HashSet<Bead>(row.Spawn(3));
        // Asks for 5 out of 3; the row stops when it is empty, and the final check wants no error
        // logged for it.
        row.DeSpawn(5);
        Assert.Empty(row.InsList);
        EntityPoolList copies = PoolManager.Ins!["Game"][row.Template!.SceneObject];
        // None is in use any more, but the pool still holds the three copies.
        Assert.Equal(0, copies.SpawnCopiesCount);
        Assert.Equal(3, copies.AllCopiesCount);

        row.Spawn(3);
        // Compared as sets, because the pool may hand the copies out in another order.
        Assert.Equal(first, new HashSet<Bead>(row.InsList));
        row.Init();
        Assert.Empty(row.InsList);
        Assert.Equal(0, CountLogged(LogKind.Error) + CountLogged(LogKind.Exception));
    }

    [Fact]
    public void ARowWithoutATemplate_SpawnsNothing_AndSaysWhy()
    {
        PlainRow row = NewRow<PlainRow>();
        row.Template = null;
        // A single spawn answers null and a counted one an empty list, so a caller can loop over
        // the latter without a null check.
        Assert.Null(row.Spawn());
        Assert.Empty(row.Spawn(2));
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("No Template", System.StringComparison.Ordinal));
    }
}
