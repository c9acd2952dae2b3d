using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Lessons;
using _Game.Scripts.Popups.PoolShop;
using static _Game.Hosting.UiKit;

namespace _Game.Scripts.Popups.Building;

/// <summary>
/// Builds the popup manager: its own canvas over the game screen and under the settings window, the templates of
/// the popups the game has, and, on a canvas just above, the column at the top right where cooldown notices stack.
/// </summary>
public static class PopupManagerBuilder
{
    public const int PopupSortOrder = 50;
    /// <summary>Cooldown notices draw over an open popup's dimmed background: they are news, not part of it.</summary>
    public const int CooldownSortOrder = 51;

    public static IReadOnlyList<PopupTemplate> Templates { get; } =
    [
        new(PopupType.PopupUpgrade, UpgradePopupTemplate.Template),
        new(PopupType.Offer, OfferPopupTemplate.Template, MadeAhead: 1),
        // A claimed item or two and a rack's unlock may count down at once.
        new(PopupType.CooldownPopup, CooldownPopupTemplate.Template, MadeAhead: 3),
        new(PopupType.PopupClaim, ClaimPopupTemplate.Template),
        new(PopupType.ReminderMenu, ReminderPopupTemplate.Template),
        new(PopupType.LessonMenu, LessonPopupTemplate.Template),
        new(PopupType.PoolShopMenu, PoolShopPopupTemplate.Template),
        new(PopupType.ReviewPrompt, _Game.Scripts.Monetization.Review.ReviewPopupTemplate.Template),
    ];

    public static PopupManager Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var canvas = Canvas(world, "PopupManager", PopupSortOrder);
        // Under the money counter and the round buttons at the top right.
        var cooldowns = Canvas(world, "CooldownCanvas", CooldownSortOrder);
        var column = Element(cooldowns, "Cooldowns", TopRight, new Vector2(300, 400), new Vector2(-20, 96));
        canvas.AddComponent<_Game.Scripts.Monetization.Review.StoreReviewLink>();
        return canvas.AddComponent<PopupManager>(m =>
        {
            m.popupBaseList.AddRange(Templates);
            m.cooldownSpawnTransform = column.Transform;
        });
    }
}
