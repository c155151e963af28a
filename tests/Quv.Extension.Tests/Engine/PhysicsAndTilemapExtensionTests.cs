/*
 * Checks the extensions that read and write single components of rigid bodies, set polygon
 * collider paths, and list, compare and clear tiles of a tilemap. Each test creates its own scene
 * objects and compares the engine's state after a run of calls, so an assertion reflects the calls
 * before it as well. The two private types at the end serve the tests: a tile type that is never
 * placed, and a comparer for angles.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class PhysicsAndTilemapExtensionTests : EngineTestBase
{
    public PhysicsAndTilemapExtensionTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Bodies_PerAxisSettersKeepTheOtherComponents()
    {
        SceneObject obj = new("Body");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.Position = new Vector3(1, 2, 3);
        body.SetPositionY(5);
        Assert.Equal(new Vector3(1, 5, 3), body.Position);
        body.Velocity = new Vector3(1, 1, 1);
        body.AddVelocityZ(2);
        // Starting from (1, 1, 1), adding 2 to Z and then overwriting X gives (-1, 1, 3).
        body.SetVelocityX(-1);
        Assert.Equal(new Vector3(-1, 1, 3), body.Velocity);
        body.SetAngularVelocityY(4);
        Assert.Equal(4f, body.GetAngularVelocityY());
        body.SetEulerAnglesZ(90);
        Assert.Equal(90f, body.GetEulerAnglesZ(), 3);
        body.SetEulerAnglesX(30);
        // Setting X must leave the 90 degrees on Z alone. Rotation maths can leave small rounding
        // errors, so the pair is compared with a tolerance.
        Assert.Equal((30f, 90f), (body.GetEulerAnglesX(), body.GetEulerAnglesZ()), new ToleranceComparer());
        body.ClearMomentum();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (body.Velocity, body.AngularVelocity));
        Assert.True(obj.HasRigidbody());
        Assert.False(new SceneObject("Plain").HasRigidbody());

        Rigidbody2D flat = new SceneObject("Flat").AddComponent<Rigidbody2D>();
        flat.Velocity = new Vector2(1, 2);
        // In 2D the angular velocity is a single number, so clearing the momentum resets it to 0
        // and not to a vector.
        flat.AngularVelocity = 3f;
        flat.AddVelocityY(1);
        Assert.Equal(new Vector2(1, 3), flat.Velocity);
        flat.SetPositionX(7);
        Assert.Equal(7f, flat.GetPositionX());
        flat.ClearMomentum();
        Assert.Equal((Vector2.Zero, 0f), (flat.Velocity, flat.AngularVelocity));
    }

    [Fact]
    public void PolygonPath_IsACopyOfThePoints_WhateverTheWidth()
    {
        PolygonCollider2D collider = new SceneObject("Poly").AddComponent<PolygonCollider2D>();
        List<Vector2> points = new() { Vector2.Zero, new Vector2(1, 0), new Vector2(1, 1) };
        collider.SetColliderWithPath(5f, points);
        // Changing the caller's list afterwards must not reach the collider, which has to hold its
        // own copy.
        points[0] = new Vector2(9, 9);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(1, 0), new Vector2(1, 1) }, collider.GetPath(0));
    }

    [Fact]
    public void UsedTiles_WalkXThenYThenZ_Lazily()
    {
        Tilemap map = new SceneObject("Map").AddComponent<Tilemap>();
        Assert.Empty(map.GetUsedTiles());
        Tile a = new() { Name = "A" };
        Tile b = new() { Name = "B" };
        map.SetTile(new Vector3Int(0, 1, 0), a);
        map.SetTile(new Vector3Int(1, 0, 0), b);
        map.SetTile(new Vector3Int(0, 0, 0), a);
        IEnumerable<(Vector3Int Position, TileBase Tile)> walk = map.GetUsedTiles();
        // Placed after the call but before enumeration. The tile still appears in the walk, so
        // both the cells and the bounds are read when the sequence is enumerated.
        map.SetTile(new Vector3Int(2, 2, 0), b);
        // X runs fastest, then Y, then Z, so (1, 0, 0) comes before (0, 1, 0) although it was
        // placed later.
        Assert.Equal(new[] { new Vector3Int(0, 0, 0), new Vector3Int(1, 0, 0), new Vector3Int(0, 1, 0), new Vector3Int(2, 2, 0) }, walk.Select(t => t.Position));
        Assert.Equal(4, map.GetUsedTiles<Tile>().Count());
        // The type argument filters the tiles, and no tile of this type was placed.
        Assert.Empty(map.GetUsedTiles<OtherTile>());
        Assert.Single(((ITilemap)map).GetUsedTiles(), t => t.Tile == b && t.Position.X == 1);
    }

    [Fact]
    public void IsTile_EmptyCellsMatchNone_AndComparersDecide()
    {
        Tilemap map = new SceneObject("Map").AddComponent<Tilemap>();
        Tile a = new();
        map.SetTile(Vector3Int.Zero, a);
        Assert.True(map.IsTile(Vector3Int.Zero, a));
        // Null stands for an empty cell: it does not match an occupied one, but matches a cell
        // that was never set or has been cleared.
        Assert.False(map.IsTile(Vector3Int.Zero, null));
        Assert.True(map.IsTile(Vector3Int.One, null));
        // The new tile is a different instance, so the match comes from the supplied comparer
        // alone.
        Assert.True(map.IsTile(Vector3Int.Zero, new Tile(), (x, y) => x is Tile && y is Tile));
        map.ClearTile(Vector3Int.Zero);
        Assert.True(map.IsTile(Vector3Int.Zero, null));
    }

    private sealed class OtherTile : TileBase
    {
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => System.MathF.Abs(a.Item1 - b.Item1) < 1e-3f && System.MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code. Under a tolerance, neighbouring
        /// values could hash differently, so a constant is used.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
