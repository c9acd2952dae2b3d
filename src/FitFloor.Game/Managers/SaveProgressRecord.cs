using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Managers;

/// <summary>The analytics wrapper's view of the game manager's save record and save manager.</summary>
internal sealed class SaveProgressRecord(GameManager gameManager) : IProgressRecord
{
    public int ExpandLevel => gameManager.ActiveSaveData.expandLevel;

    public bool RatingPopupShown
    {
        get => gameManager.ActiveSaveData.ratingPopupShown;
        set => gameManager.ActiveSaveData.ratingPopupShown = value;
    }

    public void WriteSaveFile() => gameManager.WriteSaveFile();
}
