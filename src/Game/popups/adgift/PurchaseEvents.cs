namespace CrystalNebula.Popups.AdGift;

/// <summary>The names the advert gift window reports to the event reporter.</summary>
internal static class PurchaseEvents
{
    public const string AdGift = "ad_gift";
    public const string Accepted = "yes";
    public const string Declined = "no";
}
