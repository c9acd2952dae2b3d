using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Looks;

namespace _Game.Scripts.AI.Spawning;

/// <summary>
/// Builds customers of the everyday kinds (men and women) ahead of need, a few a frame, until each kind's pool
/// holds as many as the gym may have live at once: a customer handed out beyond the most there ever were then comes
/// ready instead of being built in that frame (a whole person, about 33 KB). One built ahead looks and behaves
/// exactly as one built when it is first handed out (see <see cref="World.Prepare"/>), so the game is the same.
/// </summary>
/// <remarks>
/// How many the gym may have live is not fixed: besides those at the machines there are those walking in and out
/// and those at the bar. It is taken as one and a half times the machine jobs plus the idle spots plus <see cref="Margin"/>, or the
/// scene's own figure when that is larger (the crowd load sets one), split by the shuffle bag's six women and four
/// men in ten with a tenth more of each kind.
/// </remarks>
public sealed class CustomersBuiltAhead
{
    /// <summary>Customers built ahead in one frame at most.</summary>
    public const int PerFrame = 2;

    /// <summary>Customers counted beyond those the jobs and idle spots hold.</summary>
    public const int Margin = 10;

    /// <summary>Customers of both kinds the gym may have live at once, given its jobs and idle spots.</summary>
    public static int LiveAtMost(int machineJobs, int idleSpots, int sceneFigure) =>
        Math.Max(sceneFigure, machineJobs + machineJobs / 2 + idleSpots + Margin);

    /// <summary>How many of <paramref name="type"/> to have built when <paramref name="liveAtMost"/> customers may be live.</summary>
    public static int TargetFor(CustomerType type, int liveAtMost) => type switch
    {
        CustomerType.Female => (int)MathF.Ceiling(liveAtMost * 0.6f * 1.1f),
        CustomerType.Male => (int)MathF.Ceiling(liveAtMost * 0.4f * 1.1f),
        _ => 0,
    };

    /// <summary>Builds up to <see cref="PerFrame"/> customers ahead for the kinds whose pools are short of their target.</summary>
    /// <returns>How many were built.</returns>
    public static int Step(World world, CustomerTypeCatalogData catalog, int liveAtMost)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalog);
        int built = 0;
        built += Fill(world, catalog, CustomerType.Female, liveAtMost, PerFrame - built);
        built += Fill(world, catalog, CustomerType.Male, liveAtMost, PerFrame - built);
        return built;
    }

    private static int Fill(World world, CustomerTypeCatalogData catalog, CustomerType type, int liveAtMost, int room)
    {
        if (room <= 0 || !CustomerTemplates.CanBeBuiltAhead(type)) return 0;
        var template = catalog.GetCustomer(type)?.CustomerBlueprint;
        if (template == null) return 0;
        var pool = world.Pools.For(template);
        int have = pool.CreatedCount + pool.PreparedCount;
        int missing = TargetFor(type, liveAtMost) - have;
        if (missing <= 0) return 0;
        int count = Math.Min(missing, room);
        pool.Prepare(pool.PreparedCount + count);
        return count;
    }
}
