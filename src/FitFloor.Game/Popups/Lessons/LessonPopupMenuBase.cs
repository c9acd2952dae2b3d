using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _Game.Scripts.Studios;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Popups.Lessons;

/// <summary>
/// The lesson menu: a card for every lesson of <see cref="lessonCatalog"/>, each with its saved unlock progress
/// (a lesson without a record gets one at 0). Opened for a studio, it shows only the lessons that studio runs and
/// lets the money buttons be pressed where the money reaches the price. Prices and rewards follow the money while open.
/// </summary>
public class LessonPopupMenuBase : PopupMenuBase
{
    public SceneTemplate? lessonCardTemplate;
    public LessonCatalogData? lessonCatalog;
    public Transform? spawnRoot;
    /// <summary>What the menu says when the studio it was opened for runs none of the listed lessons.</summary>
    public SceneObject? emptyHint;

    private EventHandler? _onMoneyChanged;
    private ScoreManager? _money;

    public List<LessonCard> SpawnedLessonCardsList { get; } = new();

    public BaseStudio? BaseStudio { get; set; }

    public override void BuildPopup()
    {
        base.BuildPopup();
        SetLessons();
    }

    public void SetLessons()
    {
        foreach (var card in SpawnedLessonCardsList)
            if (!card.IsDestroyed) Destroy(card.SceneObject);
        SpawnedLessonCardsList.Clear();
        if (lessonCatalog == null || lessonCardTemplate == null) return;
        var record = Singleton.Get<GameManager>()?.ActiveSaveData;
        foreach (var lesson in lessonCatalog.LessonList)
        {
            var saved = record?.allLessonSaveData.Find(entry => entry.id == lesson.ID);
            if (saved == null)
            {
                saved = new LessonSaveData(lesson.ID, 0);
                record?.SetLessonData(saved);
            }
            var obj = World.Instantiate(lessonCardTemplate, spawnRoot ?? Transform);
            var card = obj.GetComponent<LessonCard>() ?? throw new InvalidOperationException("The lesson card template makes no lesson card.");
            card.SetCard(lesson, saved);
            SpawnedLessonCardsList.Add(card);
        }
    }

    public void SetBaseStudio()
    {
        foreach (var card in SpawnedLessonCardsList) card.SetBaseStudio(BaseStudio);
    }

    public void EnableBaseStudioLessons()
    {
        int money = Singleton.Get<ScoreManager>()?.GameScore ?? 0;
        var offered = BaseStudio?.PopUpCatalogData;
        int shown = 0;
        foreach (var card in SpawnedLessonCardsList)
        {
            var lesson = card.LessonData;
            bool runs = lesson != null && offered != null && Offers(offered.LessonList, lesson.ID);
            card.SceneObject.SetActive(runs);
            if (!runs) continue;
            shown++;
            card.SetNormalButtonStatus(money >= card.CurrentUpgradePrice);
        }
        ArrangeCards();
        emptyHint?.SetActive(shown == 0);
    }

    // Heard for as long as the menu lives (a listener added and removed at every opening would make a new list each
    // time); only an open menu's cards follow the money.
    public void UpdateLessonCards(object? sender, EventArgs args)
    {
        if (!IsOpen) return;
        foreach (var card in SpawnedLessonCardsList) card.UpdateCard();
    }

    /// <summary>The card of <paramref name="lesson"/>'s id, or null.</summary>
    public LessonCard? CardOf(BaseLessonData lesson) => SpawnedLessonCardsList.Find(c => c.LessonData?.ID == lesson.ID);

    public override void OnPopupOpened()
    {
        base.OnPopupOpened();
        var money = Singleton.Get<ScoreManager>();
        if (ReferenceEquals(money, _money)) return;
        StopListening();
        _money = money;
        if (_money == null) return;
        _onMoneyChanged ??= UpdateLessonCards;
        _money.OnScoreIncreased += _onMoneyChanged;
        _money.OnScoreDecreased += _onMoneyChanged;
    }

    protected override void OnDestroy() => StopListening();

    // The cards shown stand side by side, centred in the well.
    private void ArrangeCards()
    {
        int count = 0;
        foreach (var card in SpawnedLessonCardsList)
            if (card.SceneObject.ActiveSelf) count++;
        int i = 0;
        foreach (var card in SpawnedLessonCardsList)
        {
            if (!card.SceneObject.ActiveSelf) continue;
            int at = i++;
            if (card.GetComponent<FitFloor.Engine.Ui.UiRect>() is not { } rect) continue;
            float x = (at - (count - 1) * 0.5f) * (rect.SizeDelta.X + LessonCardTemplate.Gap);
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    private static bool Offers(IReadOnlyList<BaseLessonData> lessons, string id)
    {
        for (int i = 0; i < lessons.Count; i++)
            if (lessons[i].ID == id) return true;
        return false;
    }

    private void StopListening()
    {
        if (_money == null || _onMoneyChanged == null) return;
        _money.OnScoreIncreased -= _onMoneyChanged;
        _money.OnScoreDecreased -= _onMoneyChanged;
        _money = null;
    }
}
