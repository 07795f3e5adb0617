using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// The shared OK/Cancel question box. One class serves the windows <c>PopNotifyDouble</c>, <c>FailFirstLogin</c> and
/// <c>PopRegSelect</c>, each its own page. A caller resets it, shows it, sends its texts under <see cref="Option"/>
/// and binds its actions to <see cref="Report.Click_OK"/> and <see cref="Report.Click_Cancel"/>; a click runs the
/// action and hides the dialog. The keys are fixed here; the page comes with the shared dialogs.
/// </summary>
public sealed partial class TwoButtonDialog : UIPage
{
    /// <summary>Keys of the values a caller sends. A local-text flag goes before its number, a text function after it.</summary>
    public enum Option
    {
        /// <summary>A picture for the icon.</summary>
        Img_Icon = 0,

        /// <summary>Text number of the OK caption.</summary>
        Label_OK = 1,

        /// <summary>Flag: the OK caption comes from the built-in local texts.</summary>
        Label_OK_LocalText = 2,

        /// <summary>Text number of the Cancel caption.</summary>
        Label_Cancel = 3,

        /// <summary>Flag: the Cancel caption comes from the built-in local texts.</summary>
        Label_Cancel_LocalText = 4,

        /// <summary>Text number of the title.</summary>
        Label_Subject = 5,

        /// <summary>Text function (number, text) to text for the title.</summary>
        Label_Subject_Custom = 6,

        /// <summary>Flag: the title comes from the built-in local texts.</summary>
        Label_Subject_LocalText = 7,

        /// <summary>Text number of the question; the frame is fitted to it.</summary>
        Label_Desc = 8,

        /// <summary>Text function (number, text) to text for the question.</summary>
        Label_Desc_Custom = 9,

        /// <summary>Flag: the question comes from the built-in local texts.</summary>
        Label_Desc_LocalText = 10,

        /// <summary>Flag: true switches the back panel's click off.</summary>
        No_BlackPanelClick = 11,
    }

    /// <summary>Keys of the dialog's reports.</summary>
    public enum Report
    {
        /// <summary>OK was clicked.</summary>
        Click_OK = 0,

        /// <summary>Cancel or the back panel was clicked.</summary>
        Click_Cancel = 1,

        /// <summary>Never reported; the back panel reports <see cref="Click_Cancel"/>.</summary>
        Click_BackPanel = 2,
    }
}
