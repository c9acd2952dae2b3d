/*
 * Keeps progress in memory and copies the rating flag at each save, so a test can tell whether it
 * was set before saving.
 */
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Core.Tests.Publisher;

public sealed class FakeProgressRecord : IProgressRecord
{
    public int ExpandLevel { get; set; }
    public bool RatingPopupShown { get; set; }
    public int SaveCount { get; private set; }
    public bool RatingPopupShownAtLastSave { get; private set; }

    public void WriteSaveFile()
    {
        SaveCount++;
        RatingPopupShownAtLastSave = RatingPopupShown;
    }
}
