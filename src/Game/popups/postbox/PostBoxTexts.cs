namespace CrystalNebula.Popups.PostBox;

/// <summary>Text numbers of the post box window and its cells.</summary>
internal static class PostBoxTexts
{
    public const int Title = 311101;
    public const int TimeLeft = 311102;
}
