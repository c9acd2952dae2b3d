using System.Numerics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// A master-class spot: the character who joins is placed on <see cref="interactionPoint"/>, puts its stack away,
/// plays the lesson (animator layer "Interaction") and earns money pieces while it stays: the first after
/// 5 s, then one every 10 s, laid on the money spots in turn.
/// </summary>
public class DefaultInteractionZone : PlayerInteractionZone
{
    public const string LayerKey = "Interaction";

    public Transform? interactionPoint;
    public Transform? moneyParentTransform;
    /// <summary>The money piece laid out (a collectable money template).</summary>
    public SceneTemplate? moneyBlueprint;
    public List<Transform> moneySpawnPointList = new();

    private float _currentSpawnTime;
    private readonly float _firstTargetSpawnTime = 5f;
    private readonly float _targetSpawnTime = 10f;
    private bool _firstSpawnMoney;
    private float _playerDefaultYPos;
    private readonly List<SceneObject> _moneyInstanceList = new();
    private float _interactionTimer;
    private Action<SceneObject>? _moneyCollectAction;

    /// <summary>Pieces laid out and not picked up yet.</summary>
    public IReadOnlyList<SceneObject> MoneyInstanceList => _moneyInstanceList;

    public override void Interact()
    {
        base.Interact();
        var player = Player;
        if (player == null) return;
        _firstSpawnMoney = true;
        _currentSpawnTime = 0f;
        _playerDefaultYPos = player.Transform.Position.Y;
        if (interactionPoint != null) player.Transform.SetPositionAndRotation(interactionPoint.Position, interactionPoint.Rotation);
        player.InInteraction = true;
        player.HideStuffPacks();
        player.SetAnimatorLayerWeight(LayerKey, 1f, 0f, false);
        _interactionTimer = Time.GameTime;
        PublisherEvents.TalvexEvent(EventKeys.OnMasterclassInteractionStarted, new EventParameters().Add("lesson_type", lessonType.ToString()));
    }

    public override void ExitInteract()
    {
        base.ExitInteract();
        var player = Player;
        if (player == null) return;
        player.InInteraction = false;
        var p = player.Transform.Position;
        player.Transform.Position = new Vector3(p.X, _playerDefaultYPos, p.Z);
        player.ShowStuffPacks();
        player.SetAnimatorLayerWeight(LayerKey, 0f, 0f, false);
        _interactionTimer = Time.GameTime - _interactionTimer;
        PublisherEvents.TalvexEvent(EventKeys.OnMasterclassInteractionEnded, new EventParameters()
            .Add("lesson_type", lessonType.ToString())
            .Add("interaction_time", (double)_interactionTimer));
    }

    public override void TrigStayPlayer()
    {
        base.TrigStayPlayer();
        if (!_canInteract) return;
        _currentSpawnTime += Time.DeltaTime;
        float wait = _firstSpawnMoney ? _firstTargetSpawnTime : _targetSpawnTime;
        if (_currentSpawnTime < wait) return;
        _firstSpawnMoney = false;
        _currentSpawnTime = 0f;
        SpawnMoney(1);
    }

    public virtual void SpawnMoney(int targetCount)
    {
        if (moneyBlueprint == null || moneySpawnPointList.Count == 0) return;
        _moneyCollectAction ??= MoneyCollectAction;
        for (int i = 0; i < targetCount; i++)
        {
            var spot = moneySpawnPointList[_moneyInstanceList.Count % moneySpawnPointList.Count];
            var piece = Instantiate(moneyBlueprint, spot.Position, spot.Rotation, moneyParentTransform);
            piece.AddComponent<PickedUpNotifier>(n => n.onGone = _moneyCollectAction);
            _moneyInstanceList.Add(piece);
        }
    }

    /// <summary>A piece was picked up (or otherwise removed): its spot is free again.</summary>
    public virtual void MoneyCollectAction(SceneObject piece) => _moneyInstanceList.Remove(piece);

    /// <summary>A zone switched off while the character is in it lets the character go.</summary>
    protected override void OnDisable()
    {
        if (_canInteract) ExitInteract();
    }
}
