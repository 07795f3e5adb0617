/*
 * Keeps the text numbers in one place, so that builders and popups pass a constant to the kit or a
 * label instead of a literal, and the text is looked up by number.
 */
namespace CrystalNebula.Popups.Reset;

/// <summary>Text numbers of the reset road's windows.</summary>
internal static class ResetTexts
{
    public const int AdventTitle = 312001;
    public const int AdventReady = 312002;
    public const int AdventWaiting = 312003;
    public const int ArrivesIn = 312004;
    public const int Call = 312005;
    public const int CallNow = 312006;

    /// <summary>"{0}  Lv.{1}": the command ship's name and level.</summary>
    public const int NameAndLevel = 271107;

    public const int ResetPoints = 225014;

    public const int EmptyTitle = 312011;
    public const int EmptyDesc = 312012;
    public const int NextPointIn = 312013;
    public const int SendShip = 312014;
    public const int BuyPoints = 312015;

    /// <summary>
    /// ResetPurchasePopup.Open picks the positive pair for target 1 and the negative pair for
    /// target 2.
    /// </summary>
    public const int PositiveTitle = 160108;
    public const int PositiveDesc = 160109;
    public const int NegativeTitle = 160112;
    public const int NegativeDesc = 160113;
    public const int CollectedGas = 309803;

    /// <summary>
    /// ResetEffectPageBuilder gives the first pair to the warp reset and the second to the
    /// reset-save effect.
    /// </summary>
    public const int EffectTitle = 312021;
    public const int EffectDesc = 312022;
    public const int SaveEffectTitle = 312023;
    public const int SaveEffectDesc = 312024;

    /// <summary>
    /// Shared by several windows, so a change of number shows in each of them.
    /// </summary>
    public const int Ok = 251091;
    public const int Cancel = 251092;

    /// <summary>Before the cube price of the immediate call.</summary>
    public const string CubePrefix = "× ";
}
