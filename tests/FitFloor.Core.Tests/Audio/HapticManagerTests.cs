/*
 * Checks that each haptic request of HapticManager plays its own pattern and announces it once
 * through OnHaptic, and that nothing is played or announced while vibration is off. Each test adds
 * the manager to a fresh world, subscribes first and only then makes its requests, so the
 * announcements can be counted.
 */
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;
using FitFloor.Core.Tests.Services;

namespace FitFloor.Core.Tests.Audio;

[Collection(ServicesCollection.Name)]
public sealed class HapticManagerTests : IDisposable
{
    private readonly ServicesScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each row holds the call itself as a delegate, so one theory can cover all these request
    /// methods. A new request method needs a row here to be tested.
    /// </summary>
    public static TheoryData<Action<HapticManager>, HapticPattern> Patterns => new()
    {
        { h => h.GiveSuccessHaptic(), HapticPattern.Success },
        { h => h.GiveSoftHaptic(), HapticPattern.SoftImpact },
        { h => h.GiveFailureHaptic(), HapticPattern.Failure },
        { h => h.GiveMediumHaptic(), HapticPattern.MediumImpact },
        { h => h.GiveHardHaptic(), HapticPattern.HeavyImpact },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_request_plays_its_pattern_and_announces_it(Action<HapticManager> give, HapticPattern expected)
    {
        var haptics = _scope.Create("Haptics").AddComponent<HapticManager>();
        var heard = new List<HapticPattern>();
        haptics.OnHaptic += heard.Add;

        give(haptics);

        Assert.Equal(expected, haptics.LastPattern);
        // Comparing the whole list also catches a second announcement or a wrong one.
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void Vibration_off_records_and_announces_nothing()
    {
        var haptics = _scope.Create("Haptics").AddComponent<HapticManager>();
        var heard = 0;
        haptics.OnHaptic += _ => heard++;
        // The off state comes in through a saved record, the way a stored choice does, and
        // IsDisable below confirms that it was taken over.
        haptics.SetButtonStatusOnInitialize(new ActiveSaveData { hapticDisabled = true });

        haptics.GiveSuccessHaptic();
        haptics.GiveFailureHaptic();

        Assert.True(haptics.IsDisable);
        Assert.Null(haptics.LastPattern);
        Assert.Equal(0, haptics.PlayedCount);
        Assert.Equal(0, heard);
    }
}
