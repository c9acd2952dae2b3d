using System.Numerics;
using _Game.Hosting;
using System.Globalization;
using FitFloor.Desktop.Hosting;
using FitFloor.Engine;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Demo;

/// <summary>
/// The coin load scene behind the hidden <c>--load coins</c> flag: the real game session, with
/// <see cref="CoinsInFlight"/> coins kept flying into the money counter from <see cref="MoneyPieces"/> money
/// pieces lying in a grid on the gym floor around the camera's focus. The coins are real money. On quitting it
/// logs what the last frame carried, so a measurement shows the load it ran under.
/// </summary>
public sealed class CoinLoadSession : IFrameSession
{
    public const int CoinsInFlight = 500;
    public const int MoneyPieces = 300;
    public const int Columns = 20;
    /// <summary>Distance between neighbouring pieces, in world units.</summary>
    public const float Spacing = 0.8f;

    private readonly GameFrameSession _game;
    private bool _reported;

    public CoinLoadSession(GameOptions options)
    {
        _game = new GameFrameSession(options);
        // The character starts where the grid lies; with its colliders on it would pick the pieces up at once, and
        // the measured load would be the pick-ups' coin bursts rather than the steady 500.
        foreach (var collider in _game.World.FindObjectOfType<_Game.Scripts.Players.Player>()?.GetComponentsInChildren<FitFloor.Engine.Physics.Collider>() ?? [])
            collider.Enabled = false;
        Driver = _game.World.CreateObject("Coin Load").AddComponent<CoinLoadDriver>(d =>
        {
            d.Target = CoinsInFlight;
            d.Spots = Spots(MoneyPieces, GameSceneBuilder.CameraFocus);
        });
    }

    public World World => _game.World;
    public CoinLoadDriver Driver { get; }

    public void Step(float seconds) => _game.Step(seconds);
    public void Quit()
    {
        if (!_reported && World.Time.FrameCount > 0)
        {
            _reported = true;
            Log.Info(Report());
        }
        _game.Quit();
    }

    public void Dispose() => Quit();

    /// <summary>One line on the load of the last frame.</summary>
    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"Coin load: {Driver.InFlightAfterTopUp} coins in flight, {Driver.PiecesOnFloor} money pieces on the floor " +
        $"({Driver.PiecesReplaced} put back), {Driver.Sent} money sent by coins.");

    /// <summary><paramref name="count"/> floor spots in rows of <see cref="Columns"/>, centred on <paramref name="centre"/>.</summary>
    public static Vector3[] Spots(int count, Vector3 centre)
    {
        int rows = (count + Columns - 1) / Columns;
        var spots = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float x = (i % Columns - (Columns - 1) * 0.5f) * Spacing;
            float z = (i / Columns - (rows - 1) * 0.5f) * Spacing;
            spots[i] = new Vector3(centre.X + x, 0f, centre.Z + z);
        }
        return spots;
    }
}
