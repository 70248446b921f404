/*
 * Checks how FlushSchedule cuts draws so that a flush falls after each full interval of indices.
 */
using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Graphics;

public sealed class FlushScheduleTests
{
    [Fact]
    public void Draws_are_cut_where_each_interval_of_indices_ends_across_draws_and_frames()
    {
        var schedule = new FlushSchedule(6);
        var pieces = new List<(int Count, bool Flush)>();
        foreach (var draw in new[] { 4, 4, 9, 3, 6 })
            for (var remaining = draw; remaining > 0;)
            {
                var piece = schedule.Take(remaining, out var flush);
                pieces.Add((piece, flush));
                remaining -= piece;
            }

        // The count carries over between draws: the first 4 leave 2 of the 6 open, so the second
        // draw is cut into 2 with a flush and 2 without.
        Assert.Equal([(4, false), (2, true), (2, false), (4, true), (5, false), (1, true), (2, false), (4, true), (2, false)], pieces);

        // Two indices are pending here; without the reset the next piece would be 4, not 6.
        schedule.Reset();
        Assert.Equal(6, schedule.Take(7, out var first));
        Assert.True(first);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(8)]
    public void Intervals_that_could_cut_a_triangle_are_refused(int interval) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FlushSchedule(interval));
}
