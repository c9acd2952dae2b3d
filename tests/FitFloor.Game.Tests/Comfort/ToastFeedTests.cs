/*
 * Exercises the toast feed in two settings: a feed built by hand in a bare test world, and the
 * feed found inside a full session that plays itself. The hand-built tests step the world once
 * before the first post, then post and let time pass in measured amounts. They compare two views
 * of the same posts: what is showing now, which empties with time, and the history, which outlives
 * it and also feeds the history panel.
 */
using FitFloor.Game.Tests.Startup;
using FitFloor.Testing;
using _Game.Comfort.Options;
using _Game.Comfort.Toasts;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class ToastFeedTests
{
    [Fact]
    public void Toasts_of_one_kind_join_up_a_switched_off_kind_stays_silent_and_toasts_go_after_their_time()
    {
        using var scope = new TestWorld();
        var feed = ToastFeed.Build(scope.World, new ComfortOptions { ToastWorkerHired = false });
        scope.Step();

        feed.Post(ToastKind.MachineBlocked, "A machine is blocked");
        feed.Post(ToastKind.MachineBlocked, "A machine is blocked");
        feed.Post(ToastKind.ZoneAffordable, "You can buy a new machine: $50");
        feed.Post(ToastKind.WorkerHired, "A worker was hired");

        // History runs newest first. The two blocked posts share one entry with a count, and the
        // worker post leaves no entry because its option is off.
        Assert.Equal(["You can buy a new machine: $50", "A machine is blocked  x2"], feed.History.Select(e => e.Line));
        Assert.Equal(2, feed.Showing.Count());

        scope.StepSeconds(ToastFeed.ShowSeconds + 0.1f);
        Assert.Empty(feed.Showing);
        Assert.Equal(2, feed.History.Count);
    }

    [Fact]
    public void The_feed_never_shows_more_than_its_slots_and_keeps_a_short_history()
    {
        using var scope = new TestWorld();
        var feed = ToastFeed.Build(scope.World, new ComfortOptions());
        scope.Step();
        var kinds = new[] { ToastKind.ZoneAffordable, ToastKind.MachineBlocked, ToastKind.WorkerHired, ToastKind.ExpansionReady, ToastKind.Notice };
        // Five kinds in turn, half a show time apart, so a kind comes back after 2.5 show times,
        // when its earlier toast has expired and cannot absorb it. Twelve separate posts then
        // overrun the history.
        for (int i = 0; i < 12; i++)
        {
            feed.Post(kinds[i % kinds.Length], "toast " + i);
            scope.StepSeconds(ToastFeed.ShowSeconds / 2);
        }
        // The last toast is only half way through its time here, hence the lower bound of 1.
        Assert.InRange(feed.Showing.Count(), 1, ToastFeed.Slots);
        Assert.Equal(ToastFeed.HistoryLength, feed.History.Count);
        Assert.Equal("toast 11", feed.History[0].Text);

        var panel = ToastHistoryPanel.Build(scope.World, feed);
        panel.Toggle();
        // Drops everything up to two characters past the start of the first space, so the panel's
        // prefix may not contain a space itself.
        Assert.Equal(feed.History.Select(e => e.Line), panel.Lines.Select(l => l[(l.IndexOf(' ') + 2)..]));
    }

    [Fact]
    public void A_played_session_posts_the_zones_its_money_can_buy_without_errors()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true, Autoplay = true });
        // 3600 steps, one minute at 60 steps a second.
        for (int i = 0; i < 60 * 60; i++) session.Step();
        var feed = session.World.FindObjectOfType<ToastFeed>()!;
        Assert.Contains(feed.History, e => e.Kind == ToastKind.ZoneAffordable);
        Assert.Empty(scope.Errors);
    }
}
