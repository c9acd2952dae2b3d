/*
 * Measures what popups cost by running the game scene three times through Measure: with no popup,
 * with the upgrade menu and with an offer popup. Run subtracts the popup-free run's allocation
 * from the other two to get bytes per opening, and the menu run's stats are the report's main
 * figures. MenuCycles then checks separately for growth in objects and heap over many openings.
 * Each run has its own session and temporary data folder, and turns off the shared Log.Verbose
 * flag until it ends.
 */
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Popups;
using _Game.Scripts.Popups.Offers;
using _Game.Scripts.Upgrades;

namespace FitFloor.Benchmarks.Game;

/// <summary>
/// The popups in the game scene, opened and closed over and over: the persistent upgrade menu (built once, shown
/// again with its opening each time) and the offer popup (made from its template and destroyed each time), one
/// opening every <see cref="FramesPerToggle"/> frames, against the same scene with no popup.
/// </summary>
public sealed class PopupsBenchmark : IBenchmark
{
    public const int FramesPerToggle = 30;
    private const float FrameSeconds = 1f / 60f;

    public string Name => "popups";
    public string Description => $"the upgrade menu and the offer popup opened and closed every {FramesPerToggle} frames in the game scene, 1/60 s frames";

    public IBenchmarkResult Run(BenchmarkOptions options)
    {
        // A null opener makes this the scene alone, the figure the other runs are compared with.
        var baseline = Measure(options, null);
        var menu = Measure(options, popups => popups.OpenUpgradePopup());
        var offer = Measure(options, popups => popups.OpenOfferPopup(new BenchOffer()));
        var cycles = MenuCycles(1000);
        // Toggles alternate between opening and closing, so a popup opens once per two toggles:
        // 0.5 / 30 is one opening in 60 frames. An extra 10 bytes per frame over the baseline thus
        // reads as 600 bytes per opening.
        double opensPerFrame = 0.5 / FramesPerToggle;
        return new BenchmarkReport(Name, menu.Stats, TargetFrameMs: 2.0, TargetBytesPerFrame: 64, new Dictionary<string, double>
        {
            ["noPopupMeanMs"] = baseline.Stats.MeanMs,
            ["noPopupBytesPerFrame"] = baseline.Stats.AllocatedBytesPerFrame,
            ["upgradeMenuObjects"] = menu.Objects,
            ["upgradeMenuBytesPerOpening"] = (menu.Stats.AllocatedBytesPerFrame - baseline.Stats.AllocatedBytesPerFrame) / opensPerFrame,
            ["offerMeanMs"] = offer.Stats.MeanMs,
            ["offerBytesPerOpening"] = (offer.Stats.AllocatedBytesPerFrame - baseline.Stats.AllocatedBytesPerFrame) / opensPerFrame,
            ["menuCycles"] = cycles.Cycles,
            ["menuCyclesObjectGrowth"] = cycles.ObjectGrowth,
            ["menuCyclesHeapGrowthBytes"] = cycles.HeapGrowth,
        });
    }

    private static (FrameStats Stats, int Objects) Measure(BenchmarkOptions options, Func<PopupManager, PopupBase>? open)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-popups-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            using var session = new GameSession(new GameOptions { DataDir = dataDir, Seed = 1 });
            session.World.IsPresented = false;
            // Sixty steps go by before sampling, so the scene's first frames stay out of the
            // figures.
            for (int i = 0; i < 60; i++) session.Step();
            var popups = session.World.FindObjectOfType<PopupManager>()
                ?? throw new InvalidOperationException("The game scene has no popup manager.");
            int frame = 0;
            PopupBase? shown = null;
            var stats = FrameSampler.Measure(() =>
            {
                // The null test comes first, so the baseline run does not even count frames.
                // Otherwise frames 30, 60, 90 and so on toggle the popup.
                if (open != null && ++frame % FramesPerToggle == 0)
                {
                    // The popup's own state decides, not a parity count: if none was opened yet,
                    // or the last one has already closed, this toggle opens one.
                    if (shown is { IsOpen: true }) shown.OnPopupClosed();
                    else shown = open(popups);
                }
                // Stepping after the toggle puts the work of opening or closing in the same sample
                // as the frame that follows it.
                session.Step(FrameSeconds);
            }, options);
            return (stats, session.World.Objects.Count);
        }
        finally
        {
            Log.Verbose = verbose;
            // The session is declared inside the try block, so it is disposed before this delete
            // runs. An IOException only leaves the temporary folder behind; other exceptions
            // propagate.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Opens and closes the upgrade menu <paramref name="cycles"/> times and tells how many scene objects and how many
    /// bytes of live managed heap (after a full collection) it left behind: a persistent popup leaves none.
    /// </summary>
    private static (int Cycles, int ObjectGrowth, long HeapGrowth) MenuCycles(int cycles)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-bench-popups-" + Guid.NewGuid().ToString("N"));
        var verbose = Log.Verbose;
        Log.Verbose = false;
        try
        {
            using var session = new GameSession(new GameOptions { DataDir = dataDir, Seed = 1 });
            session.World.IsPresented = false;
            var popups = session.World.FindObjectOfType<PopupManager>()
                ?? throw new InvalidOperationException("The game scene has no popup manager.");
            // One cycle is 40 frames: 20 with the menu opened and 20 after closing it, a third of
            // a second each at 1/60 s.
            void Cycle()
            {
                var menu = popups.OpenUpgradePopup();
                for (int f = 0; f < 20; f++) session.Step(FrameSeconds);
                menu.OnPopupClosed();
                for (int f = 0; f < 20; f++) session.Step(FrameSeconds);
            }
            for (int i = 0; i < 60; i++) session.Step(FrameSeconds);
            // The first opening builds the menu; the count starts after it.
            Cycle();
            int objects = session.World.Objects.Count;
            // Both readings force a full collection, so garbage waiting to be collected is not
            // counted as growth. The session is still alive at the second reading, so what it
            // retains does count.
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            for (int i = 0; i < cycles; i++) Cycle();
            return (cycles, session.World.Objects.Count - objects, GC.GetTotalMemory(forceFullCollection: true) - heap);
        }
        finally
        {
            Log.Verbose = verbose;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// An offer with fixed answers and no callbacks or scene object. A new one is made for each
    /// opening, so its own allocation is part of the offer's bytes per opening.
    /// </summary>
    private sealed class BenchOffer : IOffer
    {
        public string GetOfferName() => "Stuff Zone";
        public string GetOfferSprite() => "stuff";
        public Action? OnOfferDeclinedAction() => null;
        public Action? OnOfferClaimedAction() => null;
        public Action? OnOfferRewardedFinishedAction() => null;
        public Action? OnOfferUnlockRewardedEndAction() => null;
        public SceneObject? GetOfferObject() => null;
        public int GetDuration() => 60;
        public RewardedPopupButtonPurchaseType GetRewardedPopupPurchaseType() => RewardedPopupButtonPurchaseType.Single;
        public int GetRewardedCountToUnlock() => 1;
        public bool CanPurchaseWithMoney() => true;
        public int GetPurchaseMoneyAmount() => 250;
    }
}
