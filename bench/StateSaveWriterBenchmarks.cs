using BenchmarkDotNet.Attributes;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// Saving the late-game player of <see cref="LateGameSave"/> (both player files: serialise, LZ4, encipher, then the
/// backup copy, temporary file, flush, read-back and move of each), against a plain write of the same two files
/// with one flush each. <see cref="MainThread"/> is what a direct save pays: gather and build, then the hand-over to
/// the writer's thread; <see cref="HandOver"/> is what a frame's end pays, the build left to the writer's thread;
/// <see cref="Total"/> waits until both files have landed; <see cref="Synchronous"/> is the same disk work done on the
/// calling thread, as the save did before it moved off the main thread.
/// </summary>
/// <remarks>64 saves an iteration, so the writer's queue stays short while the main-thread cost is measured.</remarks>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(64)]
public class StateSaveWriterBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-bench-writer-" + Guid.NewGuid().ToString("N"));
    private GameDataManager manager = null!;
    private string plain01 = null!, plain02 = null!;
    private byte[] image01 = [], image02 = [];

    [GlobalSetup]
    public void Setup()
    {
        manager = LateGameSave.Create(folder);
        image01 = File.ReadAllBytes(Path.Combine(folder, SaveTexts.UserData01File));
        image02 = File.ReadAllBytes(Path.Combine(folder, SaveTexts.UserData02File));
        plain01 = Path.Combine(folder, "plain01.sav");
        plain02 = Path.Combine(folder, "plain02.sav");
    }

    [GlobalCleanup]
    public void Cleanup() => LateGameSave.Delete(manager, folder);

    /// <summary>The two files' bytes written as they are, each flushed to the disk once.</summary>
    [Benchmark(Baseline = true)]
    public long PlainWriteWithFlushes() => WriteFlushed(plain01, image01) + WriteFlushed(plain02, image02);

    [Benchmark]
    public bool MainThread() => manager.Save_UserData();

    /// <summary>The save at a frame's end: both records gathered and handed over, built on the writer's thread.</summary>
    [Benchmark]
    public int HandOver()
    {
        manager.LocalSave.Save_UserData(onWriter: true);
        return 0;
    }

    [IterationCleanup(Targets = [nameof(MainThread), nameof(HandOver)])]
    public void LetTheSavesLand() => manager.FinishSaves();

    [Benchmark]
    public bool Total()
    {
        bool handed = manager.Save_UserData();
        manager.FinishSaves();
        return handed;
    }

    /// <summary>An empty job handed to the writer and waited for: what the thread hand-over itself costs.</summary>
    [Benchmark]
    public int RoundTrip()
    {
        manager.SaveWriter.Post(static () => { });
        manager.FinishSaves();
        return 0;
    }

    [Benchmark]
    public bool Synchronous()
    {
        var codec = manager.FileCodecs![0];
        bool second = SaveFileIO.WriteFileWithBackup(Local(SaveTexts.UserData02File), Local(SaveTexts.UserData02Backup),
            manager.Get_UserGameData(), SaveTexts.UserData02UserText, SaveFileIO.DefaultCallerCode, codec.Encipher, codec.Decipher);
        bool first = SaveFileIO.WriteFileWithBackup(Local(SaveTexts.UserData01File), Local(SaveTexts.UserData01Backup),
            manager.Get_GameData(), SaveTexts.UserData01UserText, SaveFileIO.DefaultCallerCode, codec.Encipher, codec.Decipher);
        return first && second;
    }

    private string Local(string name) => Path.Combine(folder, name);

    private static long WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
        return stream.Length;
    }
}
