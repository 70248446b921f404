using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Engine.UI;
using Framework.Assets;
using Framework.UI;
using GameSpace;

namespace Benchmarks.UI;

/// <summary>
/// A form of 200 widgets (images, texts, buttons) from a template: opening its pooled instance through the UI form
/// manager, a frame shown, closing it and the frame that recycles it, against instantiating the same template and
/// destroying it around the same two frames (the peer). Fades are off, so each close completes at once.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class FormOpenBenchmarks
{
    public const int WidgetCount = 200;
    private const string GroupName = "Layer1";
    private const string AssetName = "Form200.tpl";

    private string _folder = null!;
    private EngineHost _host = null!;
    private UIComponent _ui = null!;
    private Template _template = null!;
    private Transform _groupNode = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _folder = Directory.CreateTempSubdirectory("form-bench").FullName;
        UGuiForm.SetMainFont(BenchFonts.Latin());
        var form = BuildForm();
        File.WriteAllText(Path.Combine(_folder, AssetName), Template.Save(form));
        EngineObject.DestroyImmediate(form);
        _template = Template.Parse(File.ReadAllText(Path.Combine(_folder, AssetName)), AssetName);

        var root = new GameObject("UI Root", rectTransform: true);
        root.AddComponent<Canvas>();
        _ui = root.AddComponent<UIComponent>();
        _ui.UIGroupHelperType = typeof(UGuiGroupHelper);
        _ui.UIGroups = [new UIGroupConfig { Name = GroupName, Depth = 1 }];
        _ui.AssetLoader = new LooseFileAssetLoader(_folder);
        _host.RunFrame();
        _groupNode = _ui.GetUIGroup(GroupName)!.Helper.Transform;

        // The first open loads the asset and fills the pool; the benchmark opens the pooled instance from then on.
        var serial = _ui.OpenUIForm(AssetName, GroupName);
        for (var i = 0; i < 100 && !_ui.HasUIForm(serial); i++) _host.RunFrame();
        if (!_ui.HasUIForm(serial)) throw new InvalidOperationException("The form did not open.");
        _ui.CloseUIForm(serial);
        _host.RunFrame();
        if (_ui.PooledInstanceCount != 1) throw new InvalidOperationException($"Expected the closed form in the pool, found {_ui.PooledInstanceCount}.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "instantiate the template, a frame, destroy, a frame")]
    public void InstantiateAndDestroy()
    {
        var node = _template.Instantiate(_groupNode);
        _host.RunFrame();
        EngineObject.Destroy(node);
        _host.RunFrame();
    }

    /// <summary>Opens so far, the first (loading) one included.</summary>
    public int OpenCount { get; private set; } = 1;

    [Benchmark(Description = "open the pooled form, a frame, close, a frame")]
    public void OpenPooledAndClose()
    {
        var serial = _ui.OpenUIForm(AssetName, GroupName);
        _host.RunFrame();
        _ui.CloseUIForm(serial);
        _host.RunFrame();
        OpenCount++;
    }

    /// <summary>One more open and close, with the bytes each step allocated.</summary>
    public (string Step, long Bytes)[] MeasureOpen()
    {
        var steps = new (string, long)[4];
        var serial = 0;
        steps[0] = ("open", Allocated(() => serial = _ui.OpenUIForm(AssetName, GroupName)));
        steps[1] = ("shown frame", Allocated(_host.RunFrame));
        steps[2] = ("close", Allocated(() => _ui.CloseUIForm(serial)));
        steps[3] = ("recycling frame", Allocated(_host.RunFrame));
        OpenCount++;
        return steps;
    }

    private static long Allocated(Action step)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The form: a root with its canvas and form logic, and 200 widgets in rows of ten.</summary>
    public static GameObject BuildForm()
    {
        var root = new GameObject("Form200", rectTransform: true);
        root.AddComponent<Canvas>();
        root.AddComponent<UGuiForm>().m_OpenFade = false;
        for (var i = 0; i < WidgetCount; i++)
        {
            var node = new GameObject("w" + i, rectTransform: true);
            node.Transform.SetParent(root.Transform, worldPositionStays: false);
            node.RectTransform!.SizeDelta = new Vector2(90, 40);
            node.RectTransform.AnchoredPosition = new Vector2(i % 10 * 100 - 450, i / 10 * 50 - 500);
            switch (i % 4)
            {
                case 0:
                case 1:
                    node.AddComponent<UGF_Image>();
                    break;
                case 2:
                    var text = node.AddComponent<UGF_Text>();
                    text.m_UseLocalization = false;
                    text.FontSize = 20;
                    text.Content = "Label " + i;
                    break;
                default:
                    node.AddComponent<UGF_Image>();
                    node.AddComponent<UGF_Button>();
                    break;
            }
        }
        return root;
    }
}
