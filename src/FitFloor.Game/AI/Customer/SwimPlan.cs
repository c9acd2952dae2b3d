namespace _Game.Scripts.AI.Customer;

/// <summary>
/// Where a swimmer pauses and where it starts swimming fast on a route of N points: the pause index R is drawn
/// from 3 … N−3; fast swimming starts at R + 1 when that leaves room before the way out (R &lt; N − 4), otherwise
/// there is none (0).
/// </summary>
public static class SwimPlan
{
    public const int MinimumRouteLength = 6;

    public static (int Pause, int FastStart) Draw(int routeLength, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (routeLength < MinimumRouteLength)
            throw new ArgumentOutOfRangeException(nameof(routeLength), routeLength, $"A swim route needs at least {MinimumRouteLength} points.");
        int pause = random.Next(3, routeLength - 2);
        return (pause, FastStartFor(routeLength, pause));
    }

    public static int FastStartFor(int routeLength, int pause) => pause < routeLength - 4 ? pause + 1 : 0;
}
