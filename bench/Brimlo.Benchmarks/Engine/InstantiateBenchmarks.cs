/*
 * Times copying a tree of scene objects whose scripts refer to one another. Setup builds the
 * template once, each benchmark call copies it and records the copy, and the iteration cleanup
 * destroys the recorded copies outside the measured time.
 */
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Brimlo.Benchmarks.EngineFrame;

/// <summary>
/// Instantiating a window-sized template (one root, 40 children, a script per object holding references
/// into the tree and an event): the cost pools pay when they grow, and what a copy allocates.
/// </summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private HeadlessHost? _host;
    private SceneObject? _template;
    private readonly List<SceneObject> _copies = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _template = Template.Create("Window", root =>
        {
            Cell rootCell = root.AddComponent<Cell>();
            for (int i = 0; i < 40; i++)
            {
                var child = new SceneObject("Cell" + i);
                child.Transform.SetParent(root.Transform, false);
                Cell cell = child.AddComponent<Cell>();
                cell.Owner = rootCell;
                // The references run both ways: the root lists its 40 cells and each cell names
                // the root as Owner, so a copy has cycles to deal with.
                rootCell.Cells.Add(cell);
                // The listener's target is the cell itself, so the event also holds a reference
                // into the tree.
                cell.Clicked.AddListener(cell.Press);
            }
        });
    }

    [IterationCleanup]
    public void DestroyCopies()
    {
        foreach (SceneObject copy in _copies)
        {
            EngineObject.DestroyImmediate(copy);
        }

        // Without this the next cleanup would go over copies that are already destroyed, and the
        // list would keep growing.
        _copies.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "instantiate a 41-object template with redirected references")]
    public SceneObject Instantiate()
    {
        SceneObject copy = EngineObject.Instantiate(_template!);
        _copies.Add(copy);
        return copy;
    }

    public sealed class Cell : ScriptComponent
    {
        public Cell? Owner;
        public List<Cell> Cells = new();
        public EngineEvent Clicked = new();
        public Color Tint = Color.White;
        public int Presses;

        public void Press() => Presses++;
    }
}
