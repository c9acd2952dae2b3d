namespace _Game.Scripts.Zones.Seams;

/// <summary>An open popup as a zone sees it.</summary>
public interface IZonePopup
{
    /// <summary>The limited offer popup has a title that a zone may change.</summary>
    bool IsLimitedOfferPopup { get; }

    void ChangeTitle(string newTitle);

    void Close();
}
