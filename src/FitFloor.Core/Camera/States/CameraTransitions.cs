/*
 * Maps the value requested on the camera manager to the state object that drives the matching
 * animator bool. The base constructor calls the overrides here, creating the states first so the
 * default state and the conditions can refer to them. A machine loaded with the table then polls
 * the conditions, and a switch turns the old bool off before the new one on.
 */
using _TalvexCore.Scripts.Fsm;

namespace _TalvexCore.Scripts.Managers.CameraStates;

/// <summary>
/// The camera's table: no per-state transitions, one any-transition per requested value, so the machine is in
/// the state matching <see cref="CameraManager.CameraStateHelper"/> after the next tick. Starts in the game state.
/// </summary>
public sealed class CameraTransitions(CameraManager cameraManager) : BaseTransitions<CameraManager>(cameraManager)
{
    private CameraPreparingState _preparingState = null!;
    private CameraStartState _startState = null!;
    private CameraGameState _gameState = null!;
    private CameraBeforeBonusState _beforeBonusState = null!;
    private CameraBonusState _bonusState = null!;
    private CameraFinishState _finishState = null!;
    private CameraShotState1 _specialState1 = null!;
    private CameraShotState2 _specialState2 = null!;
    private CameraShotState3 _specialState3 = null!;
    private CameraManager _cameraManager = null!;

    protected override void InitStatesObjects()
    {
        // The base constructor sets Context before this call, and the null initialisers have
        // already run, so they don't overwrite these assignments.
        _cameraManager = Context;
        _preparingState = new CameraPreparingState(_cameraManager);
        _startState = new CameraStartState(_cameraManager);
        _gameState = new CameraGameState(_cameraManager);
        _beforeBonusState = new CameraBeforeBonusState(_cameraManager);
        _bonusState = new CameraBonusState(_cameraManager);
        _finishState = new CameraFinishState(_cameraManager);
        _specialState1 = new CameraShotState1(_cameraManager);
        _specialState2 = new CameraShotState2(_cameraManager);
        _specialState3 = new CameraShotState3(_cameraManager);
    }

    protected override IState GetDefaultState() => _gameState;

    protected override void DefineTransitions() { }

    protected override void DefineAnyTransitions()
    {
        // With the game state active and Bonus requested, the fifth condition is the first to
        // hold. On later ticks it still holds, but the machine ignores a switch to the already
        // active object, so OnEnter isn't repeated.
        AddAnyTransition(_startState, () => Is(CameraStateHelper.Start));
        AddAnyTransition(_gameState, () => Is(CameraStateHelper.Game));
        AddAnyTransition(_preparingState, () => Is(CameraStateHelper.Preparing));
        AddAnyTransition(_beforeBonusState, () => Is(CameraStateHelper.BeforeBonus));
        AddAnyTransition(_bonusState, () => Is(CameraStateHelper.Bonus));
        AddAnyTransition(_finishState, () => Is(CameraStateHelper.Finish));
        AddAnyTransition(_specialState1, () => Is(CameraStateHelper.Special1));
        AddAnyTransition(_specialState2, () => Is(CameraStateHelper.Special2));
        AddAnyTransition(_specialState3, () => Is(CameraStateHelper.Special3));
    }

    /// <summary>
    /// Reads the manager at each poll, so a changed request needs no notification.
    /// </summary>
    private bool Is(CameraStateHelper value) => _cameraManager.CameraStateHelper == value;
}
