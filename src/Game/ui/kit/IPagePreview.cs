using CrystalNebula.Core.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// A page builder that can fill its page with what a caller would typically send it, for the page preview and the
/// tour: a dialog's message, a toast's text. Called once the page is shown, over the demo player. Pages that fill
/// themselves from the game's state need nothing of this.
/// </summary>
public interface IPagePreview
{
    void Preview(UIPage page);
}
