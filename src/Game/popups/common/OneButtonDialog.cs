using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The shared message box with one button (window <c>PopNotifySingle</c>). A caller resets it, shows it, sends its
/// texts with <see cref="UIForm.UpdateValue{K, T}(K, T)"/> under <see cref="Option"/> and binds its action to
/// <see cref="Report.Click"/>; the click runs the action and hides the dialog. The keys are fixed here; the page comes
/// with the shared dialogs.
/// </summary>
public sealed partial class OneButtonDialog : UIPage
{
    /// <summary>Keys of the values a caller sends. A local-text flag goes before the number of the same label.</summary>
    public enum Option
    {
        /// <summary>No handler: a value sent under it is ignored.</summary>
        Init_Default = 0,

        /// <summary>A picture for the icon.</summary>
        Img_Icon = 1,

        /// <summary>Text number of the button caption.</summary>
        Label_OK = 2,

        /// <summary>Flag: the caption comes from the built-in local texts.</summary>
        Label_OK_LocalText = 3,

        /// <summary>Text number of the title.</summary>
        Label_Subject = 4,

        /// <summary>Text function (number, text) to text for the title.</summary>
        Label_Subject_Custom = 5,

        /// <summary>Text number of the message; the frame is fitted to it.</summary>
        Label_Desc = 6,

        /// <summary>Flag: the message comes from the built-in local texts.</summary>
        Label_Desc_LocalText = 7,

        /// <summary>Text function (number, text) to text for the message.</summary>
        Label_Desc_Custom = 8,
    }

    /// <summary>Keys of the dialog's reports.</summary>
    public enum Report
    {
        /// <summary>The button or the back panel was clicked.</summary>
        Click = 0,
    }
}
