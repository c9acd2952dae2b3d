namespace _TalvexCore.Scripts.Managers;

/// <summary>The camera state that game code asks for; the camera manager's state machine follows it within a frame.</summary>
public enum CameraStateHelper
{
    Preparing = 0,
    Start = 1,
    Game = 2,
    BeforeBonus = 3,
    Bonus = 4,
    Finish = 5,
    Special1 = 6,
    Special2 = 7,
    Special3 = 8,
}
