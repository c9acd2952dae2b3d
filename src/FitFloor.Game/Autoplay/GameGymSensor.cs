using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Managers;

namespace _Game.Autoplay;

/// <summary>
/// Reads the running game the way a player reads the screen: the character and its stuff stack, the money
/// counter, the camera's heading, and the money lying about (pieces and promotion piles). It only reads; the bot
/// acts through the joystick and the UI.
/// </summary>
public sealed class GameGymSensor : IGymSensor
{
    private Player? _player;
    private ScoreManager? _score;
    private Camera? _camera;

    public void Read(World world, GymView view)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(view);
        view.Clear();
        var player = FindPlayer(world);
        if (player == null) return;
        view.HasPlayer = true;
        view.PlayerPosition = player.Transform.Position;
        if (player.stuffCollector is { } stack)
        {
            view.StuffCarried = stack.CollectedCollectableList.Count;
            view.StuffCapacity = stack.CurrentMaxCount;
        }
        view.Money = FindScore(world)?.GameScore ?? 0;
        view.CameraForward = FindCamera(world) is { } camera ? Vec.Flat(camera.Transform.Forward) : Vector3.Zero;

        foreach (var piece in world.FindObjectsOfType<CollectableMoney>())
            if (piece.IsActiveAndEnabled && !piece.IsCollected) view.MoneyPieces.Add(new Sight(piece, piece.Transform.Position, piece.MoneyValue));
        foreach (var pile in world.FindObjectsOfType<PromotionMoney>())
            if (pile.IsActiveAndEnabled && !pile.IsPaid) view.MoneyPieces.Add(new Sight(pile, pile.Transform.Position, pile.MoneyValue));
    }

    public Vector3? PlayerPosition(World world) => FindPlayer(world)?.Transform.Position;

    private Player? FindPlayer(World world)
    {
        if (_player == null || _player.IsDestroyed || !_player.IsActiveAndEnabled) _player = world.FindObjectOfType<Player>();
        return _player;
    }

    private ScoreManager? FindScore(World world)
    {
        if (_score == null || _score.IsDestroyed) _score = world.FindObjectOfType<ScoreManager>();
        return _score;
    }

    private Camera? FindCamera(World world)
    {
        if (_camera != null && !_camera.IsDestroyed && _camera.IsMain && _camera.IsActiveAndEnabled) return _camera;
        _camera = null;
        foreach (var camera in world.FindObjectsOfType<Camera>())
        {
            if (!camera.IsMain) continue;
            _camera = camera;
            break;
        }
        return _camera;
    }
}
