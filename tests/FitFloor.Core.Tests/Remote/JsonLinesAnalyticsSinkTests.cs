using System.Text.Json;
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Core.Tests.Publisher;

[Collection(RemoteStaticsCollection.Name)]
public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    private readonly RemoteTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Default_sink_appends_one_line_per_event_to_the_data_folder_log_with_types_and_order_kept()
    {
        PublisherExtension.ResetForTests(); // back to the default sink
        PublisherEvents.TalvexEvent(EventKeys.OnSwimEnded, new EventParameters()
            .Add("swim_time", 2.0).Add("lesson_name", "Yoga \"Flow\"").Add("remaining_count", 2));
        PublisherEvents.LevelStarted(1);
        PublisherEvents.LevelCompleted(1);

        var lines = File.ReadAllLines(Path.Combine(_scope.DataPath, JsonLinesAnalyticsSink.DefaultFileName));
        Assert.Equal(3, lines.Length);

        using var custom = JsonDocument.Parse(lines[0]);
        var root = custom.RootElement;
        Assert.Equal("custom", root.GetProperty("kind").GetString());
        Assert.Equal("swim_end", root.GetProperty("name").GetString());
        Assert.Equal(-1, root.GetProperty("level").GetInt32());
        Assert.True(root.GetProperty("time").TryGetDateTimeOffset(out _));
        var parameters = root.GetProperty("params").EnumerateArray()
            .Select(p => (p.GetProperty("name").GetString(), p.GetProperty("type").GetString(), ValueText(p.GetProperty("value"))))
            .ToArray();
        Assert.Equal([("swim_time", "double", "2"), ("lesson_name", "string", "Yoga \"Flow\""), ("remaining_count", "int", "2")], parameters);

        using var started = JsonDocument.Parse(lines[1]);
        Assert.Equal(JsonValueKind.Null, started.RootElement.GetProperty("params").ValueKind);
        using var completed = JsonDocument.Parse(lines[2]);
        Assert.Equal(0, completed.RootElement.GetProperty("params").GetArrayLength());
    }

    private static string? ValueText(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();

    [Fact]
    public void A_new_log_starts_with_one_byte_order_mark_and_each_event_appends_its_line()
    {
        var path = Path.Combine(_scope.DataPath, "appended.jsonl");
        var first = AnalyticsEvent.Create(AnalyticsEventKind.Custom, "first", 1, null);
        var second = AnalyticsEvent.Create(AnalyticsEventKind.LevelStarted, "second", 2, null);

        new JsonLinesAnalyticsSink(path).Send(first);
        var again = new JsonLinesAnalyticsSink(path); // a later run appends to the same log
        again.Send(second);
        again.Send(first);

        byte[] expected = [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(
            JsonLinesAnalyticsSink.ToJsonLine(first) + "\n" + JsonLinesAnalyticsSink.ToJsonLine(second) + "\n" + JsonLinesAnalyticsSink.ToJsonLine(first) + "\n")];
        Assert.Equal(expected, File.ReadAllBytes(path));
    }

    [Fact]
    public void Unwritable_log_drops_events_with_a_single_warning()
    {
        var sink = new JsonLinesAnalyticsSink(_scope.DataPath); // a directory, so every append fails
        var analyticsEvent = AnalyticsEvent.Create(AnalyticsEventKind.Custom, "x", 1, null);

        sink.Send(analyticsEvent);
        sink.Send(analyticsEvent);

        Assert.Single(_scope.Warnings);
    }

    [Fact]
    public void Ad_impression_is_logged_twice_with_the_seven_parameters_in_order()
    {
        AdImpressionForwarder.OnImpressionSuccess(new AdImpression("sim_network", "rewarded_video", "DefaultRewarded", 0.0125, "estimated"));

        Assert.Equal(["ad_impression", "custom_ad_impression"], _scope.Events.Names);
        Assert.All(_scope.Events.Sent, e =>
        {
            Assert.Equal((AnalyticsEventKind.Analytics, (int?)null), (e.Kind, e.Level));
            Assert.Equal(
                [
                    new AnalyticsParameter("ad_platform", AdImpressionForwarder.AdPlatform),
                    new AnalyticsParameter("ad_source", "sim_network"),
                    new AnalyticsParameter("ad_unit_name", "rewarded_video"),
                    new AnalyticsParameter("ad_format", "DefaultRewarded"),
                    new AnalyticsParameter("value", 0.0125),
                    new AnalyticsParameter("currency", "USD"),
                    new AnalyticsParameter("precision", "estimated"),
                ],
                e.Parameters);
        });
    }
}
