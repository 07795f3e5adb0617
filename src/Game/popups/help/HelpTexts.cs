namespace CrystalNebula.Popups.Help;

/// <summary>Text numbers of the help window: its title, and per page the tab's caption, the heading and the text.</summary>
internal static class HelpTexts
{
    public const int Title = 312107;

    public const int TabBase = 312311;
    public const int HeadingBase = 312321;
    public const int TextBase = 312331;

    public const int PageCount = 4;
}
