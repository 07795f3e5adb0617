/*
 * Ready, Waiting and NoNetwork take turns on the subject label at each check; the builder binds
 * the others once.
 */
namespace CrystalNebula.Popups.AdGift;

/// <summary>Text numbers of the advert gift window.</summary>
internal static class AdGiftTexts
{
    public const int Ready = 170101;
    public const int Waiting = 170115;
    public const int NoNetwork = 170117;
    public const int Title = 311301;
    public const int Watch = 311302;
    public const int Later = 311303;
    public const int Advertisement = 311304;
    /// <summary>
    /// Formatted with the seconds left, rounded up: 4.2 gives 5.
    /// </summary>
    public const int AdvertEnds = 311305;
    public const int Interval = 311306;
    public const int Close = 263005;
}
