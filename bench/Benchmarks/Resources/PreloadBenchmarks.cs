using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Serialization;
using Framework.Fsm;
using Framework.Localization;
using Framework.Procedure;
using Framework.Resource;
using GameSpace;
using Lua.Runtime;
using ResourceBuilder;
using Shell.Tests.Core;

namespace Benchmarks.Resources;

/// <summary>
/// The preload of the start set from the demo game's built resources: the localization and atlas tables, the
/// current language's dictionary, the binding layer's support scripts and the five start scripts, the shader
/// variants and the main font, each loaded through the resource component as <see cref="ProcedurePreload"/> loads
/// them, until every item is counted: the binding of the Lua state the scripts are read into is part of it, the
/// launch screen's minimum time and the run of the start scripts are not.
/// Against a floor: the same files read from disk with File.ReadAllBytes, one after the other. Each preload runs
/// in a new start scene, booted and torn down outside the timed method.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class PreloadBenchmarks
{
    private const int MaxFrames = 100_000;
    private readonly ECDsa _signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private string _root = "";
    private List<string> _files = [];
    private ShellHost? _shell;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("preload-bench-").FullName;
        var content = Path.Combine(Path.GetDirectoryName(ShellHost.BuiltinFolder)!, "content");
        ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = content,
            OutputFolder = Path.Combine(_root, "server"),
            SigningKeyPem = _signer.ExportPkcs8PrivateKeyPem(),
            PackageFolder = Shipped,
        });

        // The same items as loose files: the content's own, and the support scripts written out as the build packs them.
        var localization = DataAsset.Parse<LocalizationConfig>(File.ReadAllText(Path.Combine(content, ProcedurePreload.LocalizationConfigPath)), "LocalizationConfig");
        _files = [Path.Combine(content, ProcedurePreload.LocalizationConfigPath), Path.Combine(content, ProcedurePreload.AtlasConfigPath)];
        _files.AddRange(localization.DictionariesOf(Language.ChineseSimplified).Select(d => Path.Combine(content, d.Value)));
        var support = Path.Combine(_root, "support");
        foreach (var (name, bytes) in LuaSupportScripts.All)
        {
            var path = Path.Combine(support, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            _files.Add(path);
        }
        _files.AddRange(ProcedurePreload.StartScripts.Select(s => Path.Combine(content, LuaComponent.ScriptRoot + s + LuaComponent.LuaAssetExtInBundle)));
        _files.Add(Path.Combine(content, ProcedurePreload.ShaderVariantCollectionPath));
        _files.Add(Path.Combine(content, AssetUtility.GetFontAsset(ProcedurePreload.MainFontName)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _signer.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    private string Shipped => Path.Combine(_root, "shipped");

    /// <summary>A start scene with the built resources installed, its procedures waiting in front of the preload.</summary>
    [IterationSetup(Target = nameof(Preload))]
    public void Boot()
    {
        _shell = new ShellHost(_signer.ExportSubjectPublicKeyInfoPem());
        var root = _shell.LoadStartScene();
        var procedures = root.GetComponent<ProcedureComponent>()!;
        procedures.AvailableProcedureTypeNames = [typeof(PreloadGate).FullName!, typeof(ProcedurePreload).FullName!];
        procedures.EntranceProcedureTypeName = typeof(PreloadGate).FullName!;
        root.GetComponent<LocalizationComponent>()!.Language = Language.ChineseSimplified;
        var resources = root.GetComponent<ResourceComponent>()!;
        resources.ReadOnlyPath = Shipped;
        resources.ReadWritePath = Path.Combine(_root, "rw");
        var checkedNow = false;
        resources.CheckResources((_, _, _, _, _) => checkedNow = true);
        if (!_shell.Host.RunUntilPosted(() => checkedNow && GameMain.Procedure?.CurrentProcedure is PreloadGate) || resources.AssetCount == 0)
            throw new InvalidOperationException("The built resources are not installed: " + string.Join("\n", _shell.Errors));
        GameMain.BuiltinData!.GameLaunch.ShowLogin(); // the launch screen the earlier procedures leave, with its bar
        _shell.Host.RunFrame();
    }

    [IterationCleanup(Target = nameof(Preload))]
    public void TearDown()
    {
        _shell?.Dispose();
        _shell = null;
        Directory.Delete(Path.Combine(_root, "rw"), recursive: true);
    }

    [Benchmark(Baseline = true, Description = "File.ReadAllBytes of the same files")]
    public long ReadFromDisk()
    {
        var total = 0L;
        foreach (var file in _files) total += File.ReadAllBytes(file).Length;
        return total;
    }

    [Benchmark(Description = "ProcedurePreload through the resource component")]
    public int Preload()
    {
        PreloadGate.Open = true;
        // Frames back to back, as a headless run steps them: no frame pacing, no waiting for posted work.
        if (!_shell!.Host.RunUntil(() => GameMain.Procedure?.CurrentProcedure is ProcedurePreload { PreloadCount: > 0 } p && p.AssetResNum == p.PreloadCount, MaxFrames))
            throw new InvalidOperationException("The preload did not finish: " + string.Join("\n", _shell.Errors));
        PreloadGate.Open = false;
        if (_shell.Errors.Count > 0) throw new InvalidOperationException("The preload logged errors: " + string.Join("\n", _shell.Errors));
        return ((ProcedurePreload)GameMain.Procedure!.CurrentProcedure!).AssetResNum;
    }

    /// <summary>The entrance of the benchmark's procedure machine: waits, then changes to the preload.</summary>
    public sealed class PreloadGate : GameSpace.ProcedureBase
    {
        public static bool Open;

        public override bool UseNativeDialog => true;

        protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
        {
            base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
            if (Open) ChangeState<ProcedurePreload>(procedureOwner);
        }
    }
}
