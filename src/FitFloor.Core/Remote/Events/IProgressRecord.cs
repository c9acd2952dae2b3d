namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// What the analytics wrapper needs of the save record and its save manager: the gym's expansion level that
/// stamps every custom event, the review-requested flag, and a way to write the save file.
/// The game manager provides it (over <c>ActiveSaveData.expandLevel</c>, <c>ActiveSaveData.ratingPopupShown</c>
/// and its save manager) through <see cref="PublisherEvents.ProgressLookup"/>.
/// </summary>
public interface IProgressRecord
{
    int ExpandLevel { get; }
    bool RatingPopupShown { get; set; }
    void WriteSaveFile();
}
