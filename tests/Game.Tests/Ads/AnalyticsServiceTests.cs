/*
 * Tests AnalyticsService directly, without a game host, using a fixed clock, an in-memory recorder
 * and a JSON lines file in a temporary folder. Events logged before CheckAndFixDependenciesAsync
 * are held back; the check then either releases them in order or, when dependencies are missing,
 * drops them along with later ones.
 */
using System.Text.Json;
using LanternKitchen.Platform;

namespace LanternKitchen.Game.Tests.Ads;

public class AnalyticsServiceTests
{
    [Fact]
    public async Task Events_become_json_lines_and_early_ones_wait_for_the_dependency_check()
    {
        using var data = new TempFolder();
        var file = JsonLinesAnalyticsSink.InDataFolder(data.Path);
        var recorder = new AnalyticsRecorder();
        // The offset is two hours, so 05:06:07.890 local time must be written as 03:06:07.890Z.
        var time = new DateTimeOffset(2026, 3, 4, 5, 6, 7, 890, TimeSpan.FromHours(2));
        var analytics = new AnalyticsService(DependencyStatus.Available, () => time, file, recorder);

        analytics.LogEvent("AdmobInitializing");
        Assert.Empty(recorder.Names);
        Assert.Null(analytics.DefaultInstance);
        Assert.Equal(DependencyStatus.Available, await analytics.CheckAndFixDependenciesAsync());
        Assert.NotNull(analytics.DefaultInstance);
        analytics.LogEvent("Admob_iAd_NoInventery_H_Ecpm");
        // A quote and a backslash would break a line that was not escaped; parsing the file below
        // must give back the same text.
        analytics.LogEvent("quote\" and \\ back");

        Assert.Equal(["AdmobInitializing", "Admob_iAd_NoInventery_H_Ecpm", "quote\" and \\ back"], recorder.Names);
        var lines = File.ReadAllLines(file.Path);
        Assert.Equal("""{"time":"2026-03-04T03:06:07.890Z","name":"AdmobInitializing"}""", lines[0]);
        Assert.Equal(recorder.Names, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }

    [Fact]
    public async Task When_the_dependencies_are_missing_events_are_dropped()
    {
        var recorder = new AnalyticsRecorder();
        var analytics = new AnalyticsService(DependencyStatus.UnavailableMissing, null, recorder);
        analytics.LogEvent("before");
        Assert.Equal(DependencyStatus.UnavailableMissing, await analytics.CheckAndFixDependenciesAsync());
        analytics.LogEvent("after");
        Assert.Empty(recorder.Names);
        Assert.Null(analytics.DefaultInstance);
    }
}
