/*
 * Follows the quality level through a series of changes and records what the static change event
 * reports for this test's own world.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Graphics;
using Engine.Logging;

namespace Engine.Tests.Graphics;

public sealed class QualitySettingsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Level_starts_at_the_top_clamps_out_of_range_and_reports_changes_per_world()
    {
        var changes = new List<(World, int, bool)>();
        void OnChanged(World w, int level, bool expensive)
        {
            // The event is static, so a handler also hears of other worlds; without this filter
            // their changes could end up in the list.
            if (ReferenceEquals(w, _host.World)) changes.Add((w, level, expensive));
        }
        QualitySettings.LevelChanged += OnChanged;
        using var log = new LogCapture(currentThreadOnly: true);
        try
        {
            Assert.Equal(5, QualitySettings.GetQualityLevel());
            // Setting 2 reports (2, false), setting 2 again reports nothing, and 9 is clamped to
            // 5, which differs from 2 and so reports (5, true), the flag's default.
            QualitySettings.SetQualityLevel(2, applyExpensiveChanges: false);
            QualitySettings.SetQualityLevel(2);
            QualitySettings.SetQualityLevel(9);

            Assert.Equal([(_host.World, 2, false), (_host.World, 5, true)], changes);
            Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("Quality level 9 does not exist"));
        }
        finally
        {
            // A static event would otherwise keep this handler, and the host it refers to, alive
            // after the test.
            QualitySettings.LevelChanged -= OnChanged;
        }
    }
}
