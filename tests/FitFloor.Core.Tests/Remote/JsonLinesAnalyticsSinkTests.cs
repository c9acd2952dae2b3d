/*
 * Checks the way of an analytics event from the static publisher calls to the JSON Lines log, and
 * how the sink starts, restarts and gives up on that file. RemoteTestScope supplies the data
 * folder and collects warnings and sent events. Tests of the publisher read the events from the
 * scope, except the first, which restores the default sink and reads the file. The others build
 * sinks, events or parameters directly.
 */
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
        // The call above names no level, which the line shows as the number -1.
        Assert.Equal(-1, root.GetProperty("level").GetInt32());
        Assert.True(root.GetProperty("time").TryGetDateTimeOffset(out _));
        var parameters = root.GetProperty("params").EnumerateArray()
            .Select(p => (p.GetProperty("name").GetString(), p.GetProperty("type").GetString(), ValueText(p.GetProperty("value"))))
            .ToArray();
        // The double 2.0 is written as plain 2, so only the type field tells it from the int 2.
        // The quotes inside the lesson name survive the round trip.
        Assert.Equal([("swim_time", "double", "2"), ("lesson_name", "string", "Yoga \"Flow\""), ("remaining_count", "int", "2")], parameters);

        using var started = JsonDocument.Parse(lines[1]);
        // Missing parameters take two forms: null for a started level, an empty array for a
        // completed one. A reader of the log has to accept both.
        Assert.Equal(JsonValueKind.Null, started.RootElement.GetProperty("params").ValueKind);
        using var completed = JsonDocument.Parse(lines[2]);
        Assert.Equal(0, completed.RootElement.GetProperty("params").GetArrayLength());
    }

    /// <summary>
    /// Raw text of a JSON string would keep its quotes and escapes, so strings are decoded while
    /// numbers are compared exactly as written.
    /// </summary>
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

        // Two sinks wrote to this file, yet the mark stands only at its start, so a sink adds it
        // to a new file and not to an existing one. Each line ends in a bare line feed, whatever
        // the platform.
        byte[] expected = [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(
            JsonLinesAnalyticsSink.ToJsonLine(first) + "\n" + JsonLinesAnalyticsSink.ToJsonLine(second) + "\n" + JsonLinesAnalyticsSink.ToJsonLine(first) + "\n")];
        Assert.Equal(expected, File.ReadAllBytes(path));
    }

    [Fact]
    public void The_log_kept_open_between_events_is_started_again_when_it_was_removed_and_follows_the_data_folder()
    {
        using var sink = new JsonLinesAnalyticsSink();
        var first = AnalyticsEvent.Create(AnalyticsEventKind.Custom, "first", 1, null);
        var second = AnalyticsEvent.Create(AnalyticsEventKind.Custom, "second", 2, null);
        var log = Path.Combine(_scope.DataPath, JsonLinesAnalyticsSink.DefaultFileName);
        sink.Send(first);
        // The sink is still alive here, so it must hold the file in a way that allows deletion; on
        // Windows that takes delete sharing.
        File.Delete(log);
        sink.Send(second);
        byte[] bom = [0xEF, 0xBB, 0xBF];
        // The new file has its own mark and only the second event, so the sink noticed the removal
        // and did not go on writing to the deleted file.
        Assert.Equal([.. bom, .. System.Text.Encoding.UTF8.GetBytes(JsonLinesAnalyticsSink.ToJsonLine(second) + "\n")], File.ReadAllBytes(log));

        var elsewhere = Path.Combine(_scope.DataPath, "elsewhere");
        // A sink built without a path looks the folder up again on a later send, so this change
        // moves its log. The test does not create the new folder itself.
        FitFloor.Engine.Platform.DataFolder.PersistentDataPath = elsewhere;
        sink.Send(first);
        Assert.Equal([.. bom, .. System.Text.Encoding.UTF8.GetBytes(JsonLinesAnalyticsSink.ToJsonLine(first) + "\n")],
            File.ReadAllBytes(Path.Combine(elsewhere, JsonLinesAnalyticsSink.DefaultFileName)));
        // The log in the former folder keeps its one line: the last event went only to the new
        // place.
        Assert.Single(File.ReadAllLines(log));
    }

    [Fact]
    public void A_bag_filled_again_for_the_next_event_leaves_the_events_sent_before_as_they_were()
    {
        // Both events are filled from this one bag. An event must keep its own copy of the
        // parameters, or the second Clear would turn the first event's count and share into the
        // name "juice".
        var bag = new EventParameters();
        PublisherEvents.TalvexEvent("first", bag.Clear().Add("count", 1).Add("share", 0.5));
        PublisherEvents.TalvexEvent("second", bag.Clear().Add("name", "juice"));

        Assert.Equal([new AnalyticsParameter("count", 1), new AnalyticsParameter("share", 0.5)], _scope.Events.Sent[0].Parameters);
        Assert.Equal([new AnalyticsParameter("name", "juice")], _scope.Events.Sent[1].Parameters);
    }

    /// <summary>
    /// Int, double and string have a type of their own; a long such as 7L falls under Other but
    /// still gives its value back.
    /// </summary>
    [Theory]
    [InlineData(3, AnalyticsParameterType.Int)]
    [InlineData(2.5, AnalyticsParameterType.Double)]
    [InlineData("text", AnalyticsParameterType.String)]
    [InlineData(7L, AnalyticsParameterType.Other)]
    public void A_parameter_keeps_the_type_of_its_value_and_gives_the_value_back(object value, AnalyticsParameterType type)
    {
        var parameter = new AnalyticsParameter("p", value);
        Assert.Equal(type, parameter.Type);
        Assert.Equal(value, parameter.Value);
        // The value is declared as object above. Matching it to int, double or string lets the
        // compiler choose the constructor for that type, and both ways must give equal parameters.
        // The long row has no typed form and is compared with itself.
        var typed = value switch
        {
            int i => new AnalyticsParameter("p", i),
            double d => new AnalyticsParameter("p", d),
            string t => new AnalyticsParameter("p", t),
            _ => parameter,
        };
        Assert.Equal(typed, parameter);
    }

    [Fact]
    public void Unwritable_log_drops_events_with_a_single_warning()
    {
        var sink = new JsonLinesAnalyticsSink(_scope.DataPath); // a directory, so every append fails
        var analyticsEvent = AnalyticsEvent.Create(AnalyticsEventKind.Custom, "x", 1, null);

        sink.Send(analyticsEvent);
        sink.Send(analyticsEvent);

        // Two sends fail, yet there is one warning and no exception, so an unwritable log neither
        // stops the caller nor floods the warnings.
        Assert.Single(_scope.Warnings);
    }

    [Fact]
    public void Ad_impression_is_logged_twice_with_the_seven_parameters_in_order()
    {
        AdImpressionForwarder.OnImpressionSuccess(new AdImpression("sim_network", "rewarded_video", "DefaultRewarded", 0.0125, "estimated"));

        // One impression gives two events, which differ in name but carry the same parameters.
        Assert.Equal(["ad_impression", "custom_ad_impression"], _scope.Events.Names);
        Assert.All(_scope.Events.Sent, e =>
        {
            // These events have a null level, unlike level events, which carry a number.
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
