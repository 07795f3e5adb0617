/*
 * Labels look their text up by these numbers, so it follows the language, and each number must
 * match its entry in the text table; the numbers have gaps, so never derive one from its
 * neighbour.
 */
namespace CrystalNebula.Screens.Skills;

/// <summary>The table text numbers and built-in words of the skill and satellite screens.</summary>
public static class SatelliteSkillTexts
{
    /// <summary>
    /// Joined in code to the level, so level 3 shows as "Lv.3" in any language; at the skill's top
    /// level a word replaces both.
    /// </summary>
    public const string LevelPrefix = "Lv.";

    public const int MenuTitle = 264900;
    public const int TabReinforcement = 264901;
    public const int TabBattle = 264902;
    public const int TabProduction = 264903;
    public const int Untrain = 264904;
    public const int Train = 264905;
    public const int Requires = 264906;
    public const int UntrainTitle = 264907;
    public const int UntrainDesc = 264908;
    public const int UntrainPrice = 264909;
    public const int UntrainRefund = 264910;
    public const int NextLevelPrice = 264911;
    public const int NotLearnt = 264912;
    /// <summary>
    /// Shown with the required level as its placeholder value, as is SkillRequirement.
    /// </summary>
    public const int ManagerRequirement = 264913;
    public const int SkillRequirement = 264914;
    /// <summary>
    /// Fallback for other requisite kinds, shown without a value.
    /// </summary>
    public const int OtherRequirement = 264917;
    public const int Upgrade = 264918;
    public const int ReachedExpFormat = 264919;
    public const int RankUp = 264921;
    public const int Before = 264922;
    public const int After = 264923;
    public const int OnceMore = 264924;
    public const int MaxLevelFormat = 264925;
    public const int ExpFormat = 264926;
    public const int NextExpFormat = 264927;
    public const int PromotionPrice = 264928;
    public const int RankUpTitle = 264929;
    public const int SummonTitle = 264930;
}
