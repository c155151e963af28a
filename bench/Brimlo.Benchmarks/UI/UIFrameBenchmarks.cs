/*
 * Measures what a headless UI frame costs, using a scene built once and then stepped repeatedly.
 * Setup creates the host first, then a canvas holding one column of 20 rows, each with 13 images
 * and 2 labels, and keeps the labels in an array. Both benchmarks step that same host by a
 * sixtieth of a second, so they share its scene and depend on Setup having run; Cleanup disposes
 * it.
 */
using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Brimlo.Benchmarks.UI;

/// <summary>
/// One headless frame of a screen of 300 graphics (260 images in rows of a vertical layout, 40 texts) on a
/// scaled overlay canvas with an event system: the cost when nothing changed (layout and meshes cached by
/// their dirty flags; the steady frame must allocate nothing) and when one text changes every frame.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmarks
{
    /// <summary>
    /// Split over the 20 rows by integer division, 260 / 20 = 13 each, so a count that isn't a
    /// multiple of 20 would lose the remainder.
    /// </summary>
    private const int Images = 260;
    /// <summary>
    /// Must equal 20 rows times 2 labels: a smaller value overruns the array in Setup, a larger one
    /// leaves null entries for OneTextChanges to hit.
    /// </summary>
    private const int Texts = 40;

    private HeadlessHost? _host;
    private Text[] _texts = Array.Empty<Text>();
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        canvasObject.AddComponent<Canvas>();
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540, 960);
        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var column = (RectTransform)new SceneObject("Column", typeof(RectTransform)).Transform;
        column.SetParent(canvasObject.Transform, false);
        // Anchors on opposite corners with a zero size delta stretch the column over the whole
        // canvas.
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = Vector2.One;
        column.SizeDelta = Vector2.Zero;
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        _texts = new Text[Texts];
        for (int row = 0; row < 20; row++)
        {
            var line = (RectTransform)new SceneObject("Row", typeof(RectTransform)).Transform;
            line.SetParent(column, false);
            line.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
            for (int i = 0; i < Images / 20; i++)
            {
                var cell = new SceneObject("Cell", typeof(RectTransform));
                cell.Transform.SetParent(line, false);
                cell.AddComponent<Image>().Color = new Color(i / 13f, row / 20f, 0.5f, 1f);
            }

            for (int t = 0; t < 2; t++)
            {
                var label = new SceneObject("Label", typeof(RectTransform));
                label.Transform.SetParent(line, false);
                Text text = label.AddComponent<Text>();
                text.FontSize = 18;
                text.Value = "Score " + ((row * 2) + t);
                // Row 3, label 1 lands at index 7 and reads "Score 7"; the last, row 19, fills
                // index 39.
                _texts[(row * 2) + t] = text;
            }
        }

        // Runs the first frames here, keeping the initial layout and mesh building out of the
        // measurements.
        _host.Step(1f / 60f);
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true, Description = "UI frame, nothing changed")]
    public void Unchanged() => _host!.Step(1f / 60f);

    [Benchmark(Description = "UI frame, one text changes")]
    public void OneTextChanges()
    {
        _counter++;
        _texts[_counter % Texts].Value = (_counter & 1) == 0 ? "Score 1234" : "Score 4321";
        _host!.Step(1f / 60f);
    }
}
