/*
 * Checks that the money stays between 0 and int.MaxValue under increases, decreases and sets, and
 * how a change reaches the game manager and the listeners. Fixture pairs a ScoreManager with a
 * RecordingGameManager, which reads GameScore when a copy is requested and so logs the money as it
 * stood at that moment. The names of raised events go to a separate list.
 */
using FitFloor.Core.Tests.Registry;
using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Money;

[Collection(ManagerStaticsCollection.Name)]
public sealed class ScoreManagerTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly RegistryScope _scope = new();

        public Fixture(int startMoney)
        {
            Money = _scope.World.CreateObject("ScoreManager").AddComponent<ScoreManager>();
            // The money must exist first, because the recorder reads its score for each copy.
            GameManager = _scope.World.CreateObject("GameManager").AddComponent<RecordingGameManager>(g => g.Money = Money);
            // SetScore makes no copy and raises no event, and the handlers are attached only
            // afterwards, so both logs start empty.
            Money.SetScore(startMoney);
            Money.OnScoreIncreased += (_, _) => Events.Add(nameof(ScoreManager.OnScoreIncreased));
            Money.OnScoreDecreased += (_, _) => Events.Add(nameof(ScoreManager.OnScoreDecreased));
            Money.OnScoreChanged += (_, _) => Events.Add(nameof(ScoreManager.OnScoreChanged));
        }

        public ScoreManager Money { get; }
        public RecordingGameManager GameManager { get; }
        public List<string> Events { get; } = new();

        public void Dispose() => _scope.Dispose();
    }

    /// <summary>
    /// 100 plus -300 stops at 0 and is still announced as an increase: the event follows the method
    /// called, not the direction. int.MaxValue - 5 plus 10 stops at int.MaxValue instead of
    /// wrapping to a negative number. Decreasing by int.MinValue, whose negation does not fit an
    /// int, also ends at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("increase", 100, 50, true, 150, "OnScoreIncreased")]
    [InlineData("increase", 100, 0, false, 100, "OnScoreIncreased")]
    [InlineData("increase", 100, -300, false, 0, "OnScoreIncreased")]
    [InlineData("increase", int.MaxValue - 5, 10, false, int.MaxValue, "OnScoreIncreased")]
    [InlineData("increase", int.MaxValue, int.MaxValue, true, int.MaxValue, "OnScoreIncreased")]
    [InlineData("decrease", 100, 30, true, 70, "OnScoreDecreased")]
    [InlineData("decrease", 100, 0, false, 100, "OnScoreDecreased")]
    [InlineData("decrease", 100, 250, true, 0, "OnScoreDecreased")]
    [InlineData("decrease", 100, int.MinValue, false, int.MaxValue, "OnScoreDecreased")]
    [InlineData("set", 100, 40, false, 40, "OnScoreChanged")]
    [InlineData("set", 100, -40, false, 0, "OnScoreChanged")]
    public void Every_change_stays_in_0_to_int_max_is_copied_with_the_save_choice_then_announced_once(
        string operation, int start, int amount, bool save, int expected, string expectedEvent)
    {
        using var fixture = new Fixture(start);

        switch (operation)
        {
            case "increase": fixture.Money.IncreaseScore(amount, save); break;
            case "decrease": fixture.Money.DecreaseScore(amount, save); break;
            // This call takes no save choice, so the "set" rows have to carry false.
            default: fixture.Money.SetScoreWithEvent(amount); break;
        }

        Assert.Equal(expected, fixture.Money.GameScore);
        // The copy is made before the event, with the new money; setting with an event never writes the file.
        Assert.Equal([(expected, save)], fixture.GameManager.Copies);
        Assert.Equal([expectedEvent], fixture.Events);
    }

    [Fact]
    public void Set_score_changes_the_money_only()
    {
        using var fixture = new Fixture(10);

        fixture.Money.SetScore(500);
        // The lower bound holds on the silent path too: -1 is stored as 0.
        fixture.Money.SetScore(-1);

        Assert.Equal(0, fixture.Money.GameScore);
        Assert.Empty(fixture.GameManager.Copies);
        Assert.Empty(fixture.Events);
    }

    [Fact]
    public void A_change_without_a_game_manager_fails_with_a_clear_error()
    {
        using var scope = new RegistryScope();
        var money = scope.World.CreateObject("ScoreManager").AddComponent<ScoreManager>();

        var error = Assert.Throws<InvalidOperationException>(() => money.IncreaseScore(5, false));
        Assert.Contains("No game manager", error.Message);
    }
}
