using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.TemplateGameplay;

/// <summary>
/// The template's configuration tables and tutorial steps: a row read from a cached table (the path
/// every later request takes), the first read of a 500-row table of seven columns, and one frame of a
/// scene with 50 tutorial steps that show (each checks its conditions and switches its objects).
/// </summary>
[MemoryDiagnoser]
public class TemplateTableBenchmarks
{
    private HeadlessHost? _host;
    private TextAsset? _text;
    private int _index;
    private bool _other;

    public sealed class BenchRow : CostUpgradeData
    {
        public bool Flag;
        public Vector3 Offset;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var text = new StringBuilder("ID,Value,Description,CostCoin,CostDiamond,Flag,Offset\n");
        for (int i = 1; i <= 500; i++)
        {
            text.Append(i.ToString(CultureInfo.InvariantCulture)).Append(",1.5,row,").Append((i * 10).ToString(CultureInfo.InvariantCulture)).Append(",0,TRUE,(1 2 3)\n");
        }

        _text = new TextAsset(text.ToString());
        UpgradeManager.Load(typeof(BenchRow), _text);

        for (int i = 0; i < 50; i++)
        {
            var root = new SceneObject("Step" + i);
            root.SetActive(false);
            var hint = new SceneObject("Hint");
            hint.Transform.SetParent(root.Transform, false);
            Guide step = root.AddComponent<Guide>();
            step.Key = "Bench" + i;
            step.GuideList.Add(hint);
            step.ShowConditionList.Add(new GuideTrue());
            step.CompleteConditionList.Add(new GuideFalse());
            root.SetActive(true);
        }

        _host.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int CachedRow()
    {
        _index = (_index + 7) % 500;
        return UpgradeManager.GetData<BenchRow>(_index)!.CostCoin;
    }

    [Benchmark]
    public int ParseTable()
    {
        // Another prefix each time, so the cached table is replaced and the text read again.
        _other = !_other;
        return UpgradeManager.Load(typeof(BenchRow), _text, _other ? "a" : string.Empty)!.Count;
    }

    [Benchmark]
    public void FrameWithFiftySteps() => _host!.Step(0.02f);
}
