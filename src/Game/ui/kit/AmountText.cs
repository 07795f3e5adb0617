using CrystalNebula.Text;
using DataKit;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The "+amount" of a sign in the short number format. A planet pays the same amount collection after collection,
/// so the text is made again only when the amount changes, and showing it every collection allocates nothing.
/// </summary>
public sealed class AmountText
{
    private XInt last;
    private string? text;

    public string Of(XInt amount)
    {
        if (text is null || amount != last)
        {
            last = amount;
            text = "+" + BuiltInStringTable.Get_ShortNumber(amount, 1, 1);
        }
        return text;
    }
}
