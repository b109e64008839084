using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LanternKitchen.Game.Sound;

namespace LanternKitchen.Bench;

/// <summary>
/// Start-up synthesis of every clip and the music (target: 300 ms). The cold job is the real start-up: a fresh
/// process each launch, its first call, compilation included; the warm job shows the synthesis alone.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10, id: "Warm")]
public class SoundBankBenchmark
{
    [Benchmark]
    public SoundBank Synthesise() => SoundBank.Synthesise();
}
