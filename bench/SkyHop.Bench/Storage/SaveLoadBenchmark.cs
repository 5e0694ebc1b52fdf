using System.Text;
using BenchmarkDotNet.Attributes;
using SkyHop.Platform.Core;
using SkyHop.Platform.Storage;
using SkyHop.TestKit;

namespace SkyHop.Bench.Storage;

/// <summary>
/// Opening a save of 600,000 keys (about 14 MB, near the read cap) written in reverse order, the worst order for a
/// store that keeps its keys sorted, and writing it back once.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private const int Keys = 600_000;

    private TempDataFolder _dir = null!;
    private string _path = null!;
    private byte[] _save = null!;
    private readonly Log _log = new(null, toConsole: false);

    [GlobalSetup]
    public void Setup()
    {
        _dir = new TempDataFolder("skyhop-bench-");
        _path = _dir["prefs.json"];
        var json = new StringBuilder("{\"format\":1,\"values\":{");
        for (int i = Keys - 1; i >= 0; i--) json.Append('"').Append(i.ToString("D6")).Append("\":{\"int\":").Append(i).Append(i > 0 ? "}," : "}");
        _save = Encoding.UTF8.GetBytes(json.Append("}}").ToString());
    }

    [IterationSetup]
    public void PutSaveBack() => File.WriteAllBytes(_path, _save);

    [Benchmark]
    public int OpenReverseOrderedSave() => new PreferenceStore(_path, _log).Count;

    [Benchmark]
    public void OpenAndWriteBack()
    {
        var store = new PreferenceStore(_path, _log);
        store.SetInt("totalScore", 1);
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => _dir.Dispose();
}
