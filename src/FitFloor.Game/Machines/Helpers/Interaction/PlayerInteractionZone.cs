using FitFloor.Engine.Scene;
using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines.Helpers;

/// <summary>
/// A spot the character joins by standing still in it: while it stands still the ring charges for about a second
/// (one physics step of time per step) and then <see cref="Interact"/> runs; moving ends the interaction and
/// empties the ring. Driven by a <see cref="TriggerPlayer"/> bound to the three trigger operations.
/// </summary>
public class PlayerInteractionZone : Behaviour
{
    public InteractionRing? loadingImage;
    /// <summary>The hint that invites the character to stand here; hidden during the interaction.</summary>
    public SceneObject? hologram;
    public LessonType lessonType;

    protected bool _canInteract;
    private float _fill;
    private Player? _player;

    /// <summary>The character is in the interaction.</summary>
    public bool CanInteract => _canInteract;

    /// <summary>How far the ring has charged, 0..1.</summary>
    public float Fill => _fill;

    /// <summary>The registered player character, or null when there is none.</summary>
    protected Player? Player
    {
        get
        {
            if (_player == null || _player.IsDestroyed) _player = Singleton.Get<Player>();
            return _player;
        }
    }

    public virtual void TrigEnterPlayer() => InitializePopUp();

    public virtual void TrigStayPlayer()
    {
        var player = Player;
        if (player == null) return;
        if (player.PlayerStopped)
        {
            if (_canInteract) return;
            loadingImage?.SetShown(_fill > 0f);
            SetFill(MathF.Min(1f, _fill + Time.DeltaTime));
            if (MathF.Abs(_fill - 1f) <= 0.01f) Interact();
        }
        else
        {
            if (_canInteract) ExitInteract();
            SetFill(0f);
        }
    }

    public virtual void TrigExitPlayer()
    {
        // Leaving without a step inside the zone (a teleport) still ends the interaction properly.
        if (_canInteract) ExitInteract();
        InitializePopUp();
    }

    public virtual void Interact()
    {
        _canInteract = true;
        hologram?.SetActive(false);
        loadingImage?.SetShown(false);
    }

    public virtual void ExitInteract()
    {
        _canInteract = false;
        hologram?.SetActive(true);
    }

    public virtual void InitializePopUp()
    {
        _canInteract = false;
        SetFill(0f);
        loadingImage?.SetShown(false);
    }

    protected override void Start() => InitializePopUp();

    private void SetFill(float fill)
    {
        _fill = fill;
        if (loadingImage != null) loadingImage.FillAmount = fill;
    }
}
