using CrystalNebula.Engine.UI;
using Space_Data;

namespace CrystalNebula.Text;

/// <summary>The title picture of one country on the title page.</summary>
public sealed class TitleInfo
{
    /// <summary>The authored name of the entry; the game does not read it.</summary>
    public string? Country { get; set; }

    public CountryCode CountryCode { get; set; }

    public Sprite? Img_Title { get; set; }

    public CountryCode Language => CountryCode;

    public Sprite? TitleImage => Img_Title;
}
